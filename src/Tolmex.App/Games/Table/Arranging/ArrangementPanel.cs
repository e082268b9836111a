using System.Numerics;

namespace Tolmex.App.Games.Table;

/// <summary>
/// Where the user arranges the own hand before the time runs out: a tap on one piece and a tap on another swap them.
/// It shows what each row makes and a natural, counts down, and confirms by the button or when the time is over. It
/// never changes the list that it was given, and confirms each opening once.
/// </summary>
public sealed partial class ArrangementPanel : Node
{
    private const float RowGap = 14;

    private readonly HandShape _shape;
    private readonly bool _iconSwitchHides;
    private readonly ClickButton[] _pieces;
    private readonly RowBadge[] _icons;
    private readonly Node _highlight;
    private readonly Label _hint = new("", Theme.Type.OnGold with { Size = 22 })
    {
        Name = "Hint",
        Anchor = Anchor.Top,
        Position = new(-90, 18),
        Padding = new(18, 4),
        Background = Theme.Boxes.GoldButton,
        Visible = false,
    };

    private readonly Label _note = new("", Theme.Type.Strong with { Fill = Theme.Colors.Gold })
    {
        Name = "Arrangement note",
        Anchor = Anchor.Bottom,
        Margin = new(0, 0, 0, 18),
        Visible = false,
    };

    private readonly Label _timerText = new("", Theme.Type.LargeAmount) { Name = "Seconds left", Width = 64 };
    private readonly ProgressBarController _timeBar = new(240, 14);
    private readonly TextButton _iconButton;
    private List<int> _cards = [];
    private int? _selected;
    private int _timeLimit;
    private double _openedAt;
    private bool _settingsHaveChanged;
    private Func<Node>? _players;
    private IReadOnlyList<int> _previousCards = [];
    private Node? _popUp;

    /// <summary>Raised once an opening with the arrangement, a copy that the panel no longer touches.</summary>
    public Action<List<int>>? ConfirmCardEvent;

    /// <summary>Raised after <see cref="ConfirmCardEvent"/> when the user has used the icon switch.</summary>
    public Action? ChangeSettingsEvent;

    /// <param name="iconSwitchHides">Whether the icon switch shows and hides what the rows make.</param>
    public ArrangementPanel(HandShape shape, Func<Node> createRulesPanel, bool iconSwitchHides)
    {
        (_shape, _iconSwitchHides, CreateRulesPanel) = (shape, iconSwitchHides, createRulesPanel);
        (Width, Height, BlocksInput, Background, Name) = (960, 600, true, Theme.Boxes.Window, "Arrangement panel");
        var isTiles = shape == HandShape.FourTiles;
        var pieceHeight = isTiles ? 220f : 128f;
        var pieceWidth = pieceHeight * shape.PieceWidth;
        var step = isTiles ? pieceWidth + 8 : pieceWidth + 8;
        var table = new Node { Position = new(-100, 30) };
        _pieces = new ClickButton[shape.HandSize];
        _icons = new RowBadge[shape.Rows.Count];
        var trays = new List<Node>();
        foreach (var (row, (start, count)) in shape.Rows.Index())
        {
            var centre = isTiles
                ? new Vector2((row - 0.5f) * (2 * step + 70), -20)
                : new Vector2(60, (row - 1) * (pieceHeight + RowGap));

            // Black tiles are lost on the navy panel, so each hand lies on felt, as it would at the table.
            if (isTiles)
            {
                trays.Add(new Node
                {
                    Name = "Tile tray",
                    Width = count * step + 28,
                    Height = pieceHeight + 24,
                    Position = centre,
                    Background = Theme.Boxes.FeltTray,
                    Interactive = false,
                });
            }
            for (var k = 0; k < count; k++)
            {
                var position = start + k;
                _pieces[position] = new ClickButton
                {
                    Name = $"Card {position}",
                    Width = pieceWidth,
                    Height = pieceHeight,
                    Position = centre + new Vector2((k - (count - 1) / 2f) * step, 0),
                    Clicked = () => OnCardDown(position),
                };
                _pieces[position].Add(new Image { Width = Length.Fill, Height = Length.Fill });
            }

            _icons[row] = new RowBadge(150, 36)
            {
                Name = "Row icon",
                Position = isTiles ? centre + new Vector2(0, pieceHeight / 2 + 34) : new(centre.X - 2.5f * step - 100, centre.Y),
            };
        }

        _highlight = new Node
        {
            Width = pieceWidth + 10,
            Height = pieceHeight + 10,
            Background = Theme.Boxes.SelectionFrame with { BorderWidth = 5 },
            Interactive = false,
            Visible = false,
        };
        table.Children.Add([.. trays, .. _pieces, _highlight, .. _icons]);

        _iconButton = Button("Show icons", "Show Icon", OnIconSwitch, Theme.Boxes.InformationButton);
        var buttons = new Column { Anchor = Anchor.Right, Margin = new(0, 40, 32, 0), Gap = 14, Width = 200 };
        buttons.Children.Add([
            Button("Show rules", "Rules", OpenRules, Theme.Boxes.InformationButton),
            Button("Show players", "Players", OpenPlayers, Theme.Boxes.InformationButton),
            Button("Show previous cards", isTiles ? "Previous Tiles" : "Previous Cards", OpenPreviousCards, Theme.Boxes.InformationButton),
            _iconButton,
            Button("Confirm cards", "Confirm", Confirm, Theme.Boxes.ConfirmButton),
        ]);
        var clock = new Row { Anchor = Anchor.TopRight, Margin = new(0, 30, 36, 0), Gap = 12 };
        clock.Children.Add([_timeBar, _timerText]);
        var title = new Label(T(isTiles ? "Arrange your tiles" : "Arrange your cards"), Theme.Type.Subtitle) { Anchor = Anchor.TopLeft, Margin = new(36, 22, 0, 0) };
        Children.Add([title, clock, _hint, table, buttons, _note]);
        Visible = false;

        TextButton Button(string name, string key, Action clicked, BoxStyle look) =>
            new(T(key), clicked, look) { Name = name, Width = Length.Fill, Height = 56 };
    }

    /// <summary>Makes the rules window, which the table opens too.</summary>
    public Func<Node> CreateRulesPanel { get; }

    /// <summary>The arrangement as it lies.</summary>
    public IReadOnlyList<int> Cards => _cards;

    public bool IsConfirmed { get; private set; }

    /// <summary>Starts an opening on a copy of the dealt hand.</summary>
    /// <param name="players">Makes the list of who sits where.</param>
    /// <param name="countDown">Seconds until the arrangement is confirmed as it lies.</param>
    public void SetUp(IReadOnlyList<int> cards, Func<Node> players, IReadOnlyList<int> previousCards, int countDown)
    {
        (_cards, _players, _previousCards, _timeLimit) = ([.. cards], players, previousCards, countDown);
        (_settingsHaveChanged, _selected, IsConfirmed, _openedAt) = (false, null, false, Stage.Time);
        _timerText.Text = $"{countDown}";
        _highlight.Visible = false;
        UpdateScreen();
    }

    /// <summary>A line under the pieces that stays for the opening, such as that the user leaves after this round; none hides it.</summary>
    public void SetNote(string? note)
    {
        _note.Text = note ?? "";
        _note.Visible = note is not null;
    }

    /// <summary>Lets a refused arrangement be confirmed again, with the time that is left.</summary>
    public void Rearm() => IsConfirmed = false;

    /// <summary><see cref="_timeLimit"/> less the whole seconds gone; negative once the time is over.</summary>
    public int GetTimeLeft() => _timeLimit - (int)(Stage.Time - _openedAt);

    /// <summary>Lays the pieces out as the automatic arrangement does.</summary>
    public void AutoArrange()
    {
        if (IsConfirmed || !_shape.IsComplete(_cards))
            return;

        _cards = _shape.Arrange([.. _cards]);
        UpdateScreen();
    }

    public void Confirm()
    {
        if (IsConfirmed)
            return;

        ClosePopUp();
        ConfirmCardEvent?.Invoke([.. _cards]);
        if (_settingsHaveChanged)
            ChangeSettingsEvent?.Invoke();
        (IsConfirmed, _highlight.Visible) = (true, false);
    }

    protected override void Update()
    {
        if (!Visible || IsConfirmed)
            return;

        var elapsed = Stage.Time - _openedAt;
        if (elapsed <= _timeLimit)
        {
            _timerText.Text = $"{_timeLimit - (int)elapsed}";
            _timeBar.SetProgress(_timeLimit <= 0 ? 1 : (float)(elapsed / _timeLimit));
        }
        else
        {
            Confirm();
        }
    }

    private void OnCardDown(int index)
    {
        // A confirmed arrangement is on its way and stays as it was sent.
        if (IsConfirmed)
            return;
        if (_selected is { } first)
        {
            (_cards[first], _cards[index]) = (_cards[index], _cards[first]);
            _selected = null;
        }
        else
        {
            _selected = index;
        }

        _highlight.Position = _pieces[index].Position;
        _highlight.Visible = _selected is not null;
        UpdateScreen();
    }

    private void UpdateScreen()
    {
        if (!_shape.IsComplete(_cards))
            return;

        foreach (var (piece, card) in _pieces.Zip(_cards))
            ((Image)piece.Children[0]).Picture = _shape.Face(card);
        var showIcons = !_iconSwitchHides || MySettings.paiGowSettings.iconOn;
        foreach (var (row, icon) in _icons.Index())
        {
            var category = _shape.CategoryOf(_cards, row);
            icon.ShowCategory(_shape.CategoryName(category), _shape.CategoryStrength(category));
            icon.Visible = showIcons;
        }

        _iconButton.SetText(T(MySettings.paiGowSettings.iconOn ? "Icons on" : "Icons off"));
        var hint = _shape.Hint(_cards);
        _hint.Visible = hint is not null;
        _hint.Text = hint is null ? "" : T(hint);
    }
}
