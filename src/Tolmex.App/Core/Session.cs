using Tolmex.Engine.Scenes;
using Tolmex.Rules;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>The state of a signed-in run. Loading fills it, and each answer of the backend replaces a record whole.</summary>
public sealed class Session : Singleton<Session>
{
    public enum EnterMode { RANDOM, SPECIFIC }

    private const long FallbackMinBuyIn = 1000;

    public Player? player;
    public Team? team;
    public Settings settings = new();
    public Configuration configuration = new();
    public ServerInfo? serverInfo;

    /// <summary>Whether the next table is any of <see cref="tableSchemeID"/>, or that of <see cref="enterGameID"/>.</summary>
    public EnterMode enterMode;
    public string enterGameID = "";
    public int tableSchemeID;

    /// <summary>Set on the first return from a game, after which loading skips what only a cold start needs.</summary>
    public bool showGameImage;

    /// <summary>Set by a return from a table that the server's absence forced, so the lobby then shows no advert.</summary>
    public bool cameBackWithoutChoice;

    /// <summary>The bonuses claimed last.</summary>
    public List<Bonus> bonuses = [];
    public SignInBonusInfo signInBonusInfo = new();
    public TrophyInfo trophyInfo = new();
    public CollectCardInfo collectCardInfo = new();
    public GiftItemInfo giftItemInfo = new();
    public InAppPurchaseInfo inAppPurchaseInfo = new();
    public Dictionary<Prize, long> miniGamePrizes = [];
    public Boss? currentBoss;
    public Boss? nextBoss;

    /// <summary>What each natural is worth in the two games of thirteen cards; the rules pages show them.</summary>
    public ChinesePokerRules chinesePokerRules = new();
    public TWRules twRules = new();

    /// <summary>The chat history of the current table.</summary>
    public readonly List<Message> chatMessages = [];

    /// <summary>The stake levels of each game by its code, element i being level i.</summary>
    public readonly Dictionary<string, List<TableScheme>> tableSchemes = [];

    public readonly DateTimeOffset startTime = Now;
    public DateTimeOffset lastInterstitialTime;

    public TableScheme? GetTableScheme(Settings.GameType gameType, int index) =>
        Enum.IsDefined(gameType) && gameType != Settings.GameType.UNDEFINED
            ? tableSchemes.GetValueOrDefault(GameCodes.Of(gameType))?.ElementAtOrDefault(index)
            : null;

    public long GetMinBuyIn(Settings.GameType gameType, int index) =>
        GetTableScheme(gameType, index)?.minBuyIn ?? FallbackMinBuyIn;
}
