/*
 * Maps the voice-over setting to a button tag for marking, and a tapped tag back to the setting.
 */
namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>The chooser of the voice that announces the games.</summary>
public sealed class SelectVoiceOverController : LanguageChooser
{
    /// <summary>
    /// Any voice other than Mandarin or Cantonese marks the English button, tag 0.
    /// </summary>
    public SelectVoiceOverController()
        : base(T("Voice-over")) => SetLabels(T("English"), T("Mandarin"), T("Cantonese"), MySettings.GetVoiceOver() switch
        {
            Settings.VoiceOver.MANDARIN => 1,
            Settings.VoiceOver.CANTONESE => 2,
            _ => 0,
        });

    protected override void Choose(int tag) => MySettings.voiceOver = tag switch
    {
        0 => Settings.VoiceOver.ENGLISH,
        1 => Settings.VoiceOver.MANDARIN,
        _ => Settings.VoiceOver.CANTONESE,
    };
}
