using System.Text.Json.Serialization;

namespace Tolmex.Rules.Records;

/// <summary>The user's own choices, kept on the server and in the local settings file.</summary>
public sealed class Settings : IJsonOnDeserialized
{
    public enum Language { UNDEFINED, ENGLISH, S_CHINESE, T_CHINESE, INDONESIAN }

    public enum VoiceOver { UNDEFINED, ENGLISH, MANDARIN, CANTONESE, INDONESIAN, TAGALOG, CEBUANO, THAI }

    public enum GameType { UNDEFINED = -1, PAI_GOW, CHINESE_POKER, THREE_CARD_POKER, CB, BC, TW }

    public Language language;
    public VoiceOver voiceOver;
    public bool audioEffectOn = true;
    public bool backgroundMusicOn = true;
    public GameType gameType = GameType.UNDEFINED;
    public string? chatRoomID;
    public PaiGowSettings paiGowSettings = new();

    /// <summary>The position of the language's texts: English, simplified Chinese, traditional Chinese.</summary>
    public int GetLanguageIndex() => language switch
    {
        Language.S_CHINESE => 1,
        Language.T_CHINESE => 2,
        _ => 0,
    };

    public string GetGameTypeID() => GameCodes.Of(gameType);

    /// <summary>
    /// The voice that announces the games: the one chosen, or while none is, that of the display language, so that a
    /// player who picks Chinese at first start hears Chinese until setting the voice apart.
    /// </summary>
    public VoiceOver GetVoiceOver() => voiceOver != VoiceOver.UNDEFINED ? voiceOver : language switch
    {
        Language.S_CHINESE => VoiceOver.MANDARIN,
        Language.T_CHINESE => VoiceOver.CANTONESE,
        _ => VoiceOver.ENGLISH,
    };

    // A game that this version does not know, as a later one may have stored, is as none chosen: the lobby's list.
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (!GameCodes.IsKnown(gameType))
            gameType = GameType.UNDEFINED;
    }
}
