/*
 * Lists what the app needs to open each table game and finds an entry by game type or by code. A
 * code is first turned into a game type, whose number is then used as the index into the list. The
 * entry found builds its scene through NewScene, which makes the local or the online manager, as
 * the app's options say, and passes it to the scene's constructor.
 */
using Tolmex.App.Games.Baccarat;
using Tolmex.App.Games.CaribbeanStud;
using Tolmex.App.Games.ChinesePoker;
using Tolmex.App.Games.PaiGow;
using Tolmex.App.Games.ThreeCardPoker;
using Tolmex.App.Games.TW;

namespace Tolmex.App.Games;

/// <summary>The app's part of each table game, one entry each, in the order of <see cref="GameRegistry"/>.</summary>
public static class AppGames
{
    /// <summary>
    /// The position of an entry is its key: Find takes the element at the number of the game type
    /// and does not look at Type. Entry 0 must therefore be the game whose type has the number 0,
    /// and so on; two swapped entries would open each other's tables. A number outside the list
    /// gives null instead of an exception.
    /// </summary>
    public static IReadOnlyList<AppGame> All { get; } =
    [
        new AppGame<PaiGowGame>
        {
            // Type must agree with the entry's position. The three factories are lambdas, so
            // building the list creates no manager or scene, and each NewScene call gets fresh
            // ones.
            Type = Settings.GameType.PAI_GOW,
            AdvertCloth = 2,
            Scene = "PaiGowGameScene",
            NameKey = "Pai Gow",
            Online = () => new PaiGowOnlineManager(),
            Local = () => new PaiGowOfflineManager(),
            CreateScene = manager => new PaiGowGameController(manager),
        },
        new AppGame<ChinesePokerGame>
        {
            Type = Settings.GameType.CHINESE_POKER,
            AdvertCloth = 0,
            Scene = "ChinesePokerGameScene",
            NameKey = "Chinese Poker",
            Online = () => new ChinesePokerOnlineManager(),
            Local = () => new ChinesePokerOfflineManager(),
            CreateScene = manager => new ChinesePokerGameController(manager),
        },
        new AppGame<ThreeCardPokerGame>
        {
            Type = Settings.GameType.THREE_CARD_POKER,
            AdvertCloth = 1,
            Scene = "ThreeCardPokerGameScene",
            NameKey = "Three Card Poker",
            Online = () => new ThreeCardPokerOnlineManager(),
            Local = () => new ThreeCardPokerOfflineManager(),
            CreateScene = manager => new ThreeCardPokerGameController(manager),
        },
        new AppGame<CBGame>
        {
            Type = Settings.GameType.CB,
            AdvertCloth = 4,
            Scene = "CBGameScene",
            NameKey = "Caribbean Stud Poker",
            Online = () => new CBOnlineManager(),
            Local = () => new CBOfflineManager(),
            CreateScene = manager => new CBGameController(manager),
        },
        new AppGame<BCGame>
        {
            Type = Settings.GameType.BC,
            AdvertCloth = 3,
            Scene = "BCGameScene",
            NameKey = "Baccarat",
            Online = () => new BCOnlineManager(),
            Local = () => new BCOfflineManager(),
            CreateScene = manager => new BCGameController(manager),
        },
        new AppGame<TWGame>
        {
            Type = Settings.GameType.TW,
            AdvertCloth = 5,
            Scene = "TWGameScene",
            NameKey = "TW Poker",
            Online = () => new TWOnlineManager(),
            Local = () => new TWOfflineManager(),
            CreateScene = manager => new TWGameController(manager),
        },
    ];

    /// <summary>The entry of a game; null for <c>UNDEFINED</c>.</summary>
    public static AppGame? Find(Settings.GameType type) => All.ElementAtOrDefault((int)type);

    /// <summary>The entry of a code; null for any other text.</summary>
    public static AppGame? Find(string? code) => Find(GameCodes.ToGameType(code));
}
