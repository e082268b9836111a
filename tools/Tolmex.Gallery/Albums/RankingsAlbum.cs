/*
 * Fills one shared test world with Amber and four rivals, each with an app driver of their own,
 * and takes the pictures from Amber's app. The rivals' trophies, table results, teams and
 * tournament entries must be in place before her main scene is loaded and the rankings are opened.
 * The script then goes through rankings, leaderboard, collection and tournament, where moving the
 * clock forward takes it from registration to the schedule and results.
 */
using Tolmex.App.Core;
using Tolmex.App.Rankings;
using Tolmex.App.Shell.Lobby;
using Tolmex.App.UiKit;
using Tolmex.Backend.Rankings;
using Tolmex.Engine.Widgets;
using Tolmex.Rules;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The rankings, a leaderboard, and a tournament from registration to its first round.</summary>
internal sealed class RankingsAlbum : Album
{
    // Each wears a face that fits the name.
    private static readonly (string Name, string Face)[] Rivals =
        [("Bertha Quinn", "avatar5"), ("Carlos Mendes", "avatar9"), ("Dai Wen", "avatar19"), ("Esme Laurent", "avatar26")];

    public override void Shoot(Camera camera)
    {
        // Declared before the app, so it is disposed after it; the rivals' drivers use the same
        // world.
        using var world = new TestWorld(TestWorld.WithTournaments);
        using var app = new AppDriver(world);
        app.SignIn(camera.Language);
        app.Arrange((tx, me) =>
        {
            (me.name, me.avatarID) = ("Amber", "avatar3");
            var trophies = world.Backend.Get<Trophies>();
            trophies.Award(tx, me, "tw", 4);
            trophies.Award(tx, me, "tw", Constants.TOURNAMENT_TABLE_SCHEME_ID);
            TableResults.Record(tx, me.playerID, "tw", 0, 2_400, 32_400);
        });
        var rivals = new List<AppDriver>();
        foreach (var (index, (name, face)) in Rivals.Index())
        {
            var rival = new AppDriver(world);
            rivals.Add(rival);
            rival.SignIn(camera.Language);
            rival.Arrange((tx, player) =>
            {
                (player.name, player.avatarID) = (name, face);
                var trophies = world.Backend.Get<Trophies>();
                // The number of cities falls by two with each rival: 10, 8, 6 and 4, so no two
                // have the same count.
                for (var city = 0; city <= 9 - index * 2; city++)
                    trophies.Award(tx, player, "tw", city);
                // The first two rivals also get the tournament trophy, and further down a team
                // each, so the team ranking has two entries.
                if (index < 2)
                    trophies.Award(tx, player, "tw", Constants.TOURNAMENT_TABLE_SCHEME_ID);
                // The amounts run 9,000, 6,500, 4,000, 1,500 and 40,000, 34,000, 28,000, 22,000.
                // Amber's 2,400 falls between the last two rivals, and her 32,400 between the
                // second and third.
                TableResults.Record(tx, player.playerID, "tw", 0, 9_000 - index * 2_500, 40_000 - index * 6_000);
            });
            if (index < 2)
            {
                var team = index == 0 ? "Owls" : "Dragons";
                rival.Await(() => Tolmex.App.Social.TeamManager.Instance.CreateTeam(team, "shield0", "shield-frame-gold-0", "background0", "pin0", "", 0));
            }
            // Session and managers are reached through a static Instance, so these calls go
            // through the rival's driver to act for that rival and not for Amber.
            rival.Do(() => Session.Instance.settings.gameType = Settings.GameType.TW);
            rival.Await(() => TournamentManager.Instance.JoinTournamentAsync("tw"));
        }
        app.Do(() => Session.Instance.settings.gameType = Settings.GameType.TW);
        app.Stage.Scenes.Load(AppScenes.Main);
        app.Wait(1);
        // A window may cover the lobby on arrival; Escape is pressed only if one is showing.
        if (app.Shown.OfType<WindowController>().Any())
            app.Press(Tolmex.Engine.Input.Key.Escape);
        app.Wait(0.6);
        // The trophies were awarded straight in the backend, so the session's copy is fetched
        // again for the collection panel.
        app.Do(() => Session.Instance.trophyInfo = app.Await(() => TrophyManager.Instance.GetTrophyInfoAsync(Shorthands.Me)));

        app.Do(() => ((MainController)app.Stage.Scenes.Current!).OnToolButton((int)MainController.ToolButton.RANKING));
        app.Wait(1.5);
        camera.Save(app, "ranking-players");
        app.Click(app.Do(() => Shorthands.T("Top Teams")));
        app.Wait(1);
        camera.Save(app, "ranking-teams");
        app.Click(app.Do(() => Shorthands.T("Rio Champions")));
        app.Wait(1);
        camera.Save(app, "ranking-champions");
        app.Click("More");
        app.Wait(1.5);
        camera.Save(app, "leaderboard");
        app.Do(() => app.Find<LeaderboardController>().OnTypeButton(1));
        app.Wait(1);
        camera.Save(app, "leaderboard-balance");
        app.Do(() => UIUtils.ClosePanel(app.Find<LeaderboardController>()));
        app.Do(() => UIUtils.ClosePanel(app.Find<RankingPanelController>()));
        app.Wait(0.6);

        // Set in the session alone, with nothing written to the backend: three collected cards are
        // enough to show them beside missing ones.
        app.Do(() => Session.Instance.collectCardInfo.collectCards = new() { ["c0"] = true, ["c25"] = true, ["c51"] = true });
        app.Do(() => ((MainController)app.Stage.Scenes.Current!).OnToolButton((int)MainController.ToolButton.COLLECTION));
        app.Wait(1.5);
        camera.Save(app, "collection-trophies");
        app.Click("Score info");
        app.Wait(0.8);
        camera.Save(app, "collection-score-info");
        // Closes the score info and leaves the collection panel open, which the next step looks
        // up.
        app.Press(Tolmex.Engine.Input.Key.Escape);
        app.Do(() => app.Find<CollectionPanelController>().OnButton((int)CollectionPanelController.Type.CARD));
        app.Wait(1);
        camera.Save(app, "collection-cards");
        app.Do(() => app.Find<CollectionPanelController>().OnButton((int)CollectionPanelController.Type.JEWEL));
        app.Wait(1);
        camera.Save(app, "collection-jewels");
        app.Do(() => UIUtils.ClosePanel(app.Find<CollectionPanelController>()));
        app.Wait(0.6);

        app.Click(app.Find<MainScrollViewController>().tournamentButton);
        app.Wait(1.5);
        camera.Save(app, "tournament-info");
        app.Click(app.Do(() => Shorthands.T("Register for tournament")));
        app.Wait(1);
        camera.Save(app, "tournament-register");
        app.Click("Register button");
        app.Wait(3);
        camera.Save(app, "tournament-registered");
        app.Click(app.Do(() => Shorthands.T("Rules")));
        app.Wait(1);
        camera.Save(app, "tournament-rules");

        // Registration closes at ten past; the tables open at twelve past.
        app.Clock.Advance(TimeSpan.FromMinutes(12.5));
        // The jump of 12.5 minutes passes both times even from the full hour, and this wait lets
        // the app catch up with the new time.
        app.Wait(1);
        app.Click(app.Do(() => Shorthands.T("Schedule")));
        app.Wait(1.5);
        camera.Save(app, "tournament-schedule");
        app.Click(app.Do(() => Shorthands.T("Results")));
        app.Wait(1.5);
        camera.Save(app, "tournament-results");
        // The rivals are kept until the last picture, as they take part in the tournament; Amber's
        // app and then the world are disposed after them.
        foreach (var rival in rivals)
            rival.Dispose();
    }
}
