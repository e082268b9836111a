using System.Globalization;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

// The widgets that every table has, and the texts that they show.
public abstract partial class TableScene<TGame, TSeat>
{
    private readonly PlayerController[] _playerObjects =
        [.. TablePlaces.Seats.Select((centre, place) => new PlayerController(place) { Position = centre })];

    private readonly TimerController _timer = new() { Anchor = Anchor.BottomRight, Margin = new(46, 26) };
    private readonly MessageController _banner = new();
    private readonly MessageController _countDown = new() { Name = "Count-down", Position = new(-400, -316) };
    private readonly MessageMenuController _messageMenu = new() { Visible = false };

    private readonly Label _infoText = new("", Theme.Type.Quiet with { Size = 15 })
    {
        Name = "Table information",
        Anchor = Anchor.TopRight,
        Align = TextAlign.Right,
        Margin = new(24, 16),
        Wrap = true,
    };

    /// <summary>Where a game puts its cards and bets: under the seats, with positions counted from the centre.</summary>
    protected Node Cloth { get; } = new() { Width = Stage.CanvasSize.X, Height = Stage.CanvasSize.Y };

    /// <summary>Like <see cref="Cloth"/>, but over the seats: for decision screens and banners.</summary>
    protected Node Foreground { get; } = new() { Width = Length.Fill, Height = Length.Fill };

    protected void ShowMessage(string message) => _banner.ShowMessage(message);

    /// <summary>Says that the user goes once the round ends: a passing banner, unless the game has a better place for it.</summary>
    protected virtual void ShowLeaveNotice(string notice) => ShowMessage(notice);

    /// <summary>What the user was told of a move that waits for the round to end; null while none waits.</summary>
    protected string? LeaveNotice => _leaving.Notice;

    private void BuildTable()
    {
        BackgroundManager.Instance.ChooseTable(Session.Instance.tableSchemeID);
        Add(new Image(PictureOf("main")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover });
        Cloth.Background = BackgroundManager.Instance.GetSprite();
        Children.Add([Cloth, .. _playerObjects, _infoText, _betting.Menu, _compare.NextButton, _messageMenu, Foreground]);
        Children.Add([_timer, _countDown, _leaving.Menu]);

        _leaving.Menu.ClickEvent = _leaving.OnToolButton;
        _messageMenu.ClickEvent = OnMessageButton;
        _messages.MessageReceivedEvent = HandleMessage;
        foreach (var seat in _playerObjects)
        {
            seat.SetGameTypeID(Manager.Rules.Code);
            seat.SitEvent = index => Table.Run(() => _joining.Sit(index));
            seat.SendGiftEvent = PopGiftPanel;
            seat.PlayerEvent = PopOtherPlayerPanel;
        }
    }

    private void UpdateTableInfo()
    {
        if (Manager.game is not { tableScheme: var scheme } game)
        {
            _infoText.Text = "--/--";
            return;
        }

        var round = IsTournament || scheme.noOfRounds == 0 ? $"{game.roundIndex + 1}" : $"{game.roundIndex + 1}/{scheme.noOfRounds}";
        var commission = T("Commission Info", (scheme.commission * 100).ToString("0.##", CultureInfo.InvariantCulture) + "%");
        if (Banking != Banking.Dealer)
            commission += "\n" + T("In brackets", $"{T("Member1")}{T(":")}0%");
        _infoText.Text = string.Join(
            '\n', T("Round Info", round), commission, T("Min Info", Money(scheme.minBet)), T("Max Info", Money(scheme.maxBet)));
    }

    /// <summary>A tournament's clock: the time to its start, then the time to its end.</summary>
    private void UpdateCountDown()
    {
        if (Game.scheduleTime is not { } slot)
            return;

        var target = Now <= slot.GetStartTime() ? slot.GetStartTime() : slot.GetEndTime();
        var left = Now < target ? target - Now : TimeSpan.Zero;
        _countDown.SetMessage($"{left.Minutes:00}:{left.Seconds:00}");
    }
}
