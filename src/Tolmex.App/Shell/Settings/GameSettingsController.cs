namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>The Game tab: whether the Pai Gow set-up screen shows the icons of the combinations.</summary>
public sealed class GameSettingsController : Column
{
    /// <summary>Raised whenever <see cref="hasChanged"/> is set.</summary>
    public Action? ChangedEvent;

    public bool hasChanged;

    private readonly MenuTitleController _menuTitle = new();
    private readonly Label _iconTitleText = new("", Theme.Type.Quiet) { Width = Length.Fill, Align = TextAlign.Left, Margin = new(8, 6, 0, 0) };
    private readonly Label _showIconText = new("", Theme.Type.Strong);
    private readonly SwitchButton _showIconSwitch;

    public GameSettingsController()
    {
        Width = Length.Fill;
        Anchor = Anchor.Top;
        Padding = new(32, 20);
        Gap = 12;
        _showIconSwitch = new(() => OnButton(0)) { Name = "Show icon switch" };
        Children.Add([_menuTitle, _iconTitleText, new SettingRow(_showIconText, _showIconSwitch)]);
        UpdateUIs();
    }

    public void SetUp() => hasChanged = false;

    public void OnButton(int tag)
    {
        if (tag == 0)
            MySettings.paiGowSettings.iconOn = !MySettings.paiGowSettings.iconOn;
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
    }

    protected override void OnShown() => UpdateUIs();
}
