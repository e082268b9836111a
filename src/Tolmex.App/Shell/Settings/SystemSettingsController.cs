/*
 * Lets the player change sound, music and the two languages, writing straight into the settings
 * object that MySettings returns. The two switches and the two language buttons all call OnButton
 * with a tag from 0 to 3; it flips a flag or opens a chooser, then marks the change and redraws.
 * UpdateUIs copies the settings back onto the controls, so the settings hold the truth and the
 * controls only mirror it. A chooser answers later through its CloseEvent, which redraws again.
 * Changes travel outward through ChangedEvent, and a newly chosen language also through
 * LanguageChangedEvent.
 */
namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>The System tab: sound effects and music on and off, and the choosers of the display and voice-over languages.</summary>
public sealed class SystemSettingsController : Column
{
    /// <summary>Raised when a language has been chosen, so that the panel can redraw itself in it.</summary>
    public Action? LanguageChangedEvent;

    /// <summary>Raised whenever <see cref="hasChanged"/> is set.</summary>
    public Action? ChangedEvent;

    /// <summary>
    /// Stays true until SetUp clears it. SettingsPanelController keeps its own flag through
    /// ChangedEvent and does not read this one.
    /// </summary>
    public bool hasChanged;

    private readonly MenuTitleController _menuTitle = new();
    private readonly Label _audioTitleText = Heading();
    private readonly Label _languageTitleText = Caption();
    private readonly Label _voiceOverTitleText = Caption();
    private readonly Label _audioText = Caption();
    private readonly Label _musicText = Caption();
    private readonly SwitchButton _audioEffectSwitch;
    private readonly SwitchButton _backgroundMusicSwitch;
    private readonly TextButton _languageButton;
    private readonly TextButton _voiceOverButton;

    public SystemSettingsController()
    {
        Width = Length.Fill;
        Anchor = Anchor.Top;
        Padding = new(32, 20);
        Gap = 12;
        // The numbers passed here must match the cases in OnButton. A switch does not move its own
        // knob when clicked; it moves when UpdateUIs reads the flipped setting.
        _audioEffectSwitch = new(() => OnButton(0)) { Name = "Audio effects switch" };
        _backgroundMusicSwitch = new(() => OnButton(1)) { Name = "Music switch" };
        _languageButton = new("", () => OnButton(2), Theme.Boxes.InformationButton) { Name = "Language button", Width = 220 };
        _voiceOverButton = new("", () => OnButton(3), Theme.Boxes.InformationButton) { Name = "Voice-over button", Width = 220 };
        Children.Add(
        [
            _menuTitle,
            _audioTitleText,
            new SettingRow(_audioText, _audioEffectSwitch),
            new SettingRow(_musicText, _backgroundMusicSwitch),
            new SettingRow(_languageTitleText, _languageButton) { Margin = new(0, 12, 0, 0) },
            new SettingRow(_voiceOverTitleText, _voiceOverButton),
        ]);
        // The labels and language buttons are built with empty texts, so this call gives them
        // their first wording and sets the switches.
        UpdateUIs();
    }

    public void SetUp() => hasChanged = false;

    public void OnButton(int tag)
    {
        var settings = MySettings;
        switch (tag)
        {
            case 0:
                // Only the setting is flipped here; the switch follows in the UpdateUIs call after
                // the switch statement.
                settings.audioEffectOn = !settings.audioEffectOn;
                break;
            case 1:
                settings.backgroundMusicOn = !settings.backgroundMusicOn;
                // The flag is flipped before these two calls, so whatever they read of it is
                // already the new value.
                AudioManager.Instance.StopBackgroundMusic();
                AudioManager.Instance.PlayBackgroundMusic("main_background");
                break;
            case 2:
                PopSelectLanguage();
                break;
            case 3:
                PopSelectVoiceOver();
                break;
        }

        MarkChanged();
        UpdateUIs();
    }

    /// <summary>
    /// Safe to repeat: it reads settings and writes controls, and raises no event. Each text is
    /// looked up afresh, which is how the tab takes on a new display language.
    /// </summary>
    public void UpdateUIs()
    {
        var settings = MySettings;
        _menuTitle.SetText(T("System"));
        _audioEffectSwitch.SetOn(settings.audioEffectOn);
        _backgroundMusicSwitch.SetOn(settings.backgroundMusicOn);
        _languageButton.SetText(TextManager.GetLanguageString(settings.language));
        // A voice-over other than Cantonese or Mandarin is shown as English.
        _voiceOverButton.SetText(settings.GetVoiceOver() switch
        {
            Settings.VoiceOver.CANTONESE => T("Cantonese"),
            Settings.VoiceOver.MANDARIN => T("Mandarin"),
            _ => T("English"),
        });
        _audioTitleText.Text = T("Audio");
        _languageTitleText.Text = T("Language");
        _voiceOverTitleText.Text = T("Voice-over");
        _audioText.Text = T("Audio Effects");
        _musicText.Text = T("Music");
    }

    protected override void OnShown() => UpdateUIs();

    private static Label Heading() => new("", Theme.Type.Quiet) { Width = Length.Fill, Align = TextAlign.Left, Margin = new(8, 6, 0, 0) };

    private static Label Caption() => new("", Theme.Type.Strong);

    private void PopSelectLanguage()
    {
        var chooser = UIUtils.PopPanel(new SelectLanguageController());
        chooser.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(chooser);
            UpdateUIs();
            if (!changed)
                return;
            // The change is reported before the language event, because SettingsPanelController
            // answers that event by refreshing the texts and redrawing its tabs; by then it
            // already knows that something changed.
            MarkChanged();
            LanguageChangedEvent?.Invoke();
        };
    }

    /// <summary>
    /// Unlike the display language, a new voice-over alters no wording, so LanguageChangedEvent is
    /// not raised and redrawing this tab is enough.
    /// </summary>
    private void PopSelectVoiceOver()
    {
        var chooser = UIUtils.PopPanel(new SelectVoiceOverController());
        chooser.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(chooser);
            UpdateUIs();
            if (changed)
                MarkChanged();
        };
    }

    private void MarkChanged()
    {
        hasChanged = true;
        ChangedEvent?.Invoke();
    }
}
