using Tolmex.App.Shell.Lobby;

namespace Tolmex.App.Tests.Shell.Lobby;

/// <summary>How the lobby's tests reach it: signed in, with the loading scene standing in as a plain way back.</summary>
internal static class LobbyDriver
{
    /// <param name="signedInToday">Whether the day's sign-in bonus counts as claimed, so that its calendar does not pop up.</param>
    /// <param name="offerMade">Whether the pack offer counts as just made, so that it does not pop up either.</param>
    public static AppDriver OpenLobby(
        this AppDriver app, Settings.GameType gameType = Settings.GameType.UNDEFINED, bool signedInToday = true, bool offerMade = true)
    {
        if (app.Stage.Scenes.Current is null)
            app.SignIn();
        // On the server too, since the lobby reloads the player.
        if (signedInToday)
        {
            var (playerID, now) = app.Do(() => (Session.Instance.player!.playerID, Shorthands.NowMs));
            app.Do(() => Session.Instance.player!.rewardInfo.lastSignInBonusTime = now);
            app.World.Backend.Store.WriteAsync(tx => tx.Players.Get(playerID).rewardInfo.lastSignInBonusTime = now).GetAwaiter().GetResult();
        }
        if (offerMade)
        {
            var (playerID, now) = app.Do(() => (Session.Instance.player!.playerID, Shorthands.NowMs));
            app.Do(() => Session.Instance.player!.rewardInfo.lastAskPromotionTime = now);
            app.World.Backend.Store.WriteAsync(tx => tx.Players.Get(playerID).rewardInfo.lastAskPromotionTime = now).GetAwaiter().GetResult();
        }

        // Loading is not what these tests are about: it brings the player straight back.
        app.Stage.Scenes.Register(AppScenes.LoadUser, () => new ReturningScene());
        app.Do(() => Session.Instance.settings.gameType = gameType);
        app.Stage.Scenes.Load(AppScenes.Main);
        app.Wait(0.1);
        return app;
    }

    public static MainController Lobby(this AppDriver app) =>
        app.Stage.Scenes.Current as MainController ?? throw new InvalidOperationException("The lobby is not on show.");

    private sealed class ReturningScene : AppScene
    {
        protected override void OnStart() => Stage.Scenes.Load(AppScenes.Main);
    }
}
