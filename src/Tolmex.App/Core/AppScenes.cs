/*
 * Maps scene names to factories that build a new controller on each call, so one scene can load
 * another by its name alone; table scenes take both name and factory from the games list.
 */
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

    /// <summary>The table scene of a game; Pai Gow's when none is chosen.</summary>
    public static string TableOf(Settings.GameType gameType) => (Games.AppGames.Find(gameType) ?? Games.AppGames.All[0]).Scene;

    internal static void Register(SceneDirector scenes)
    {
        scenes.Register(Start, () => new Shell.Start.StartController());
        scenes.Register(Login, () => new Shell.Login.LoginController());
        scenes.Register(LoadUser, () => new Shell.Loading.LoadUserController());
        scenes.Register(Main, () => new Shell.Lobby.MainController());
        // LocalDealer is read when the factory runs, not at registration, so one name leads to
        // either controller.
        scenes.Register(BossBattle, () => TolmexApp.Instance.Options.LocalDealer
            ? new Games.Battle.HLGameController()
            : new Games.Battle.BSGameController());
        // TableOf searches this same list, so a game added to it is both found and registered.
        foreach (var game in Games.AppGames.All)
            scenes.Register(game.Scene, game.NewScene);
    }
}
