using Tolmex.App.Core;
using Tolmex.App.Shell.Lobby;
using Tolmex.App.UiKit;
using Tolmex.Backend.Accounts;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The lobby: the list of games, the cities of a chosen game, the relief on arrival, and the boss battle's chooser.</summary>
internal sealed class LobbyAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        // The day's bonus is taken, so that its calendar does not cover the lobby.
        app.Arrange((tx, player) => (player.name, player.rewardInfo.lastSignInBonusTime) = ("Amber", tx.Now));
        app.Stage.Scenes.Load(AppScenes.Main);
        app.Wait(1);
        camera.Save(app, "games");

        app.Click("Game 4");
        app.Wait(1);
        camera.Save(app, "cities");

        app.Do(() => UIUtils.PopPanel(new SelectGamePanel()).SetUp());
        app.Wait(1);
        camera.Save(app, "boss-game-chooser");

        app.Arrange((tx, player) => tx.Wallet.Debit(player.playerID, Currency.Chips, 9_500, "gallery"));
        app.Stage.Scenes.Load(AppScenes.Main);

        // A player without membership sees the house advert on a later visit.
        app.Click("Close advert");
        app.WaitFor(app.Do(() => Shorthands.T("Refill balance message", Shorthands.LongMoney(10_000))));
        app.Wait(1);
        camera.Save(app, "relief");
    }
}
