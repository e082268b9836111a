/*
 * Flips the Pai Gow icon setting and shows its effect on a sample hand. The switch calls OnButton,
 * which changes MySettings directly, records and announces the change, and then calls UpdateUIs to
 * bring the switch and the sample icon in line with the setting. The sample is built once in the
 * constructor; later only its icon is shown or hidden.
 */
using Tolmex.App.Games.PaiGow;
using Tolmex.App.Games.Table;

namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>
/// The Game tab: whether the Pai Gow set-up screen shows the icons of the combinations, with a hand of tiles that shows
/// what the switch does.
/// </summary>
public sealed class GameSettingsController : Column
{
    /// <summary>Raised whenever <see cref="hasChanged"/> is set.</summary>
    public Action? ChangedEvent;

    /// <summary>
    /// Stays true until SetUp is called; showing the tab again does not reset it.
    /// </summary>
    public bool hasChanged;

    private readonly MenuTitleController _menuTitle = new();
    private readonly Label _iconTitleText = new("", Theme.Type.Quiet) { Width = Length.Fill, Align = TextAlign.Left, Margin = new(8, 6, 0, 0) };
    private readonly Label _showIconText = new("", Theme.Type.Strong);
    private readonly SwitchButton _showIconSwitch;
    private readonly Label _noteText = new("", Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left };
    private readonly RowBadge _exampleIcon = new(170, 36) { Name = "Example icon" };

    public GameSettingsController()
    {
        Width = Length.Fill;
        Anchor = Anchor.Top;
        Padding = new(32, 20);
        Gap = 12;
        _showIconSwitch = new(() => OnButton(0)) { Name = "Show icon switch" };
        Children.Add([_menuTitle, _iconTitleText, new SettingRow(_showIconText, _showIconSwitch), Example()]);
        UpdateUIs();
    }

    /// <summary>A hand as the set-up screen lays it out, whose icon comes and goes with the switch.</summary>
    private Node Example()
    {
        // The tiles, the category's name and its strength all derive from this one number, so the
        // badge matches the hand beside it.
        const int Combination = 1;
        var (first, second) = PaiGowRulesPanel.ExampleOf(Combination);
        var shape = HandShape.FourTiles;
        _exampleIcon.ShowCategory(shape.CategoryName(Combination), shape.CategoryStrength(Combination));
        var hand = new Column
        {
            Gap = 10,
            Children =
            {
                new Row
                {
                    Gap = 8,
                    Padding = new(14, 12),
                    Background = Theme.Boxes.FeltTray,
                    Children = { Tile(first), Tile(second) },
                },
                new Node { Width = 170, Height = 36, Children = { _exampleIcon } },
            },
        };
        return new Row
        {
            Width = Length.Fill,
            Gap = 28,
            Padding = new(24, 18),
            Margin = new(0, 6, 0, 0),
            Background = Theme.Boxes.Row,
            Children = { hand, _noteText },
        };

        // The width comes to 120 times PieceWidth, against a height of 120; a PieceWidth of 0.5
        // would give 60.
        Image Tile(int tile) => new(shape.Face(tile)) { Width = 60 * shape.PieceWidth * 2, Height = 120 };
    }

    public void SetUp() => hasChanged = false;

    public void OnButton(int tag)
    {
        if (tag == 0)
            MySettings.paiGowSettings.iconOn = !MySettings.paiGowSettings.iconOn;
        // Set before the event is raised, so a handler that reads it sees true.
        hasChanged = true;
        ChangedEvent?.Invoke();
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        _menuTitle.SetText(T("Game"));
        _showIconSwitch.SetOn(MySettings.paiGowSettings.iconOn);
        _iconTitleText.Text = T("Icon");
        _showIconText.Text = T("Show Icon");
        _noteText.Text = T("Show Icon note");
        _exampleIcon.Visible = MySettings.paiGowSettings.iconOn;
    }

    /// <summary>
    /// Reads the setting again, in case it was changed while the tab was hidden.
    /// </summary>
    protected override void OnShown() => UpdateUIs();
}
