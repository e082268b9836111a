using Tolmex.Engine.Scenes;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>The scenes, by the names under which they load one another.</summary>
public static class AppScenes
{
    public const string Start = "StartScene";
    public const string Login = "LoginScene";
    public const string LoadUser = "LoadUserScene";
    public const string Main = "MainScene";
    public const string BossBattle = "BSGameScene";

    public static string TableOf(Settings.GameType gameType) => gameType switch
    {
        Settings.GameType.CHINESE_POKER => "ChinesePokerGameScene",
        Settings.GameType.THREE_CARD_POKER => "ThreeCardPokerGameScene",
        Settings.GameType.CB => "CBGameScene",
        Settings.GameType.BC => "BCGameScene",
        Settings.GameType.TW => "TWGameScene",
        _ => "PaiGowGameScene",
    };

    internal static void Register(SceneDirector scenes)
    {
        scenes.Register(Start, () => new Shell.Start.StartController());
        scenes.Register(Login, () => new Shell.Login.LoginController());
        scenes.Register(LoadUser, () => new Shell.Loading.LoadUserController());
        scenes.Register(Main, () => new Shell.Lobby.MainController());
        scenes.Register(BossBattle, () => TolmexApp.Instance.Options.LocalDealer
            ? new Games.Battle.HLGameController()
            : new Games.Battle.BSGameController());
        scenes.Register(TableOf(Settings.GameType.BC), () => new Games.Baccarat.BCGameController());
        scenes.Register(TableOf(Settings.GameType.THREE_CARD_POKER), () => new Games.ThreeCardPoker.ThreeCardPokerGameController());
        scenes.Register(TableOf(Settings.GameType.CB), () => new Games.CaribbeanStud.CBGameController());
        scenes.Register(TableOf(Settings.GameType.TW), () => new Games.TW.TWGameController());
        scenes.Register(TableOf(Settings.GameType.CHINESE_POKER), () => new Games.ChinesePoker.ChinesePokerGameController());
        scenes.Register(TableOf(Settings.GameType.PAI_GOW), () => new Games.PaiGow.PaiGowGameController());
    }
}
