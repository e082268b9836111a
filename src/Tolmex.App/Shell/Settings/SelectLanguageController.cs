/*
 * Maps the language setting to a button tag for marking, and a tapped tag back to the setting.
 */
namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>The chooser of the display language, each language named in its own script.</summary>
public sealed class SelectLanguageController : LanguageChooser
{
    /// <summary>
    /// A language outside these three gives -1, which equals no button's tag, so none is ticked.
    /// </summary>
    public SelectLanguageController()
        : base(T("Language")) => SetLabels(TextManager.ENGLISH, TextManager.S_CHINESE, TextManager.T_CHINESE, MySettings.language switch
        {
            Settings.Language.ENGLISH => 0,
            Settings.Language.S_CHINESE => 1,
            Settings.Language.T_CHINESE => 2,
            _ => -1,
        });

    protected override void Choose(int tag) => MySettings.language = tag switch
    {
        0 => Settings.Language.ENGLISH,
        1 => Settings.Language.S_CHINESE,
        _ => Settings.Language.T_CHINESE,
    };
}
