/*
 * Plays the four battle games in one session, starting with Dice and moving on through SwitchTo,
 * which needs the round before it to be over. Each round waits for a sign on the screen and mostly
 * a short fixed time before its picture. The last part empties the boss in the store and opens the
 * battle again, so it has to follow the rounds.
 */
using Tolmex.App.Core;
using Tolmex.App.Games.Battle;
using Tolmex.App.UiKit;
using Tolmex.Backend.Rewards;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The team's boss battle: the choice of game, then a round of each of the four games.</summary>
internal sealed class BattleAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.FoundTeam();
        app.OpenBattle();
        app.WaitUntil(() => app.Shown.OfType<Tolmex.App.Shell.Lobby.SelectGamePanel>().Any());
        app.Wait(1);
        camera.Save(app, "choice");

        app.ChooseBattleGame("Dice");
        app.Wait(1);
        camera.Save(app, "dice-set-up");
        app.Click("Start");
        app.WaitUntil(() => app.Shown.OfType<BigWinController>().Any());
        app.Wait(1.2);
        camera.Save(app, "dice-result");

        SwitchTo(app, "Card War");
        app.Click("Start");
        app.WaitUntil(() => app.Sees("Boss card"));
        app.Wait(2.3);
        camera.Save(app, "card-war-draw");
        app.WaitUntil(() => app.Shown.OfType<BigWinController>().Any());
        app.Wait(1.2);
        camera.Save(app, "card-war-result");

        SwitchTo(app, "Blackjack");
        app.Click("Start");
        app.WaitUntil(() => app.Sees("Player points"));
        app.Wait(2.5);
        camera.Save(app, "blackjack-deal");
        app.Click("Stand", seconds: 10);
        app.WaitUntil(() => app.Shown.OfType<BigWinController>().Any());
        app.Wait(1.2);
        camera.Save(app, "blackjack-result");

        SwitchTo(app, "Hi Lo");
        app.Click("Start");
        // The button can be on stage while it is still disabled, so the wait asks for Enabled and
        // not just for its presence.
        app.WaitUntil(() => app.Do(() => app.Stage.Root.Descendants().OfType<SimpleButtonController>().Last(button => button.Name == "Hi").Enabled));
        camera.Save(app, "hi-lo-deal");
        app.Click("Hi");
        app.WaitFor("Player mark");
        camera.Save(app, "hi-lo-guess");

        // A team-mate's last blow: the battle opens on its end.
        var boss = app.Do(() => Session.Instance.currentBoss!);
        boss.noOfCoins = 0;
        // Zeroing the session's object does not write it to the store, so the boss is saved in a
        // transaction. GetResult blocks until that is done, before the scene reloads.
        app.World.Backend.Store.WriteAsync(tx => Bosses.Save(tx, boss)).GetAwaiter().GetResult();
        app.Stage.Scenes.Load(AppScenes.Main);
        app.Wait(1);
        app.OpenBattle();
        app.WaitUntil(() => app.Shown.OfType<AskPanelController>().Any());
        app.Wait(1);
        camera.Save(app, "boss-defeated");
    }

    private static void SwitchTo(AppDriver app, string game)
    {
        // The 30 seconds leave time for the last round's result to clear.
        app.Click("Select Game", seconds: 30);
        app.ChooseBattleGame(game);
    }
}
