using Microsoft.Extensions.Logging;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Text;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>Gives texts in the language of the settings. Texts already on screen stay until their screen sets them again.</summary>
public sealed class TextManager : Singleton<TextManager>
{
    public const string ENGLISH = "English";
    public const string T_CHINESE = "繁體中文";
    public const string S_CHINESE = "简体中文";
    public const string INDONESIAN = "Indonesia";
    public const string CHINESE = "中文";

    /// <summary>A language's own name for itself.</summary>
    public static string GetLanguageString(Settings.Language language) => language switch
    {
        Settings.Language.S_CHINESE => S_CHINESE,
        Settings.Language.T_CHINESE => T_CHINESE,
        Settings.Language.INDONESIAN => INDONESIAN,
        _ => ENGLISH,
    };

    /// <summary>Makes the stage draw Chinese in the forms of the display language. Reading a text does this too.</summary>
    public void Refresh() =>
        Stage.HanScript = MySettings.language == Settings.Language.T_CHINESE ? HanScript.Traditional : HanScript.Simplified;

    /// <summary>The text of a key. An empty key gives the empty text; so does an unknown one, which is logged.</summary>
    public string GetText(string key)
    {
        Refresh();
        var text = TextTables.Find(key, MySettings.GetLanguageIndex());
        if (text is null && key != "")
            Stage.Log.LogWarning("There is no text \"{Key}\".", key);
        return text ?? "";
    }
}
