/*
 * Takes the pictures for a table of arranged hands, from arranging the cards to the rules.
 * ThirteenCardAlbum only passes its game type, rule tabs and compare moments to
 * ArrangingPages.Shoot, which plays one round in a fresh app and branches on the game type. The
 * steps follow the round itself: each wait looks for a node that marks the next phase, and the
 * pictures are timed from there.
 */
using Tolmex.App.Core;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>A thirteen-card table: arranging, the compare row by row with its shots, and the rules.</summary>
internal sealed class ThirteenCardAlbum : Album
{
    public override void Shoot(Camera camera) =>
        ArrangingPages.Shoot(camera, Settings.GameType.TW, ["Rank", "Special", "Bonus", "Straight Rank"], compareShots: [3, 6, 9, 12, 16, 20]);
}

/// <summary>The pictures that every game of arranged hands takes.</summary>
internal static class ArrangingPages
{
    /// <summary>
    /// The moments in compareShots are seconds after the first row icon appears and must be in
    /// ascending order. An empty tabs list is allowed and leads to a scrolled picture of the rules
    /// instead.
    /// </summary>
    public static void Shoot(Camera camera, Settings.GameType gameType, IReadOnlyList<string> tabs, IReadOnlyList<double> compareShots)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.OpenTable(gameType);
        if (gameType != Settings.GameType.TW)
        {
            // A user who banks first bets in the third round.
            app.WaitFor("Chip 0", 300);
            app.Click("Chip 0");
            app.Wait(2);
            camera.Save(app, "bet");
            app.Click("Confirm bet");
        }

        app.WaitUntil(() => app.Shown.Any(node => node.Name == "Arrangement panel"), 120);
        app.Wait(1.5);
        camera.Save(app, "arrange");
        app.Click("Card 0");
        camera.Save(app, "selected");
        app.Click("Card 3");
        app.Click("Show previous cards");
        app.Wait(1);
        camera.Save(app, "previous");
        app.Click("Close");
        app.Wait(0.6);
        app.Click("Confirm cards");
        app.Wait(1.5);
        camera.Save(app, "waiting");

        // The compare has begun when a row icon hangs under a node named as a hand. Comparing with
        // true also covers a node without a parent or a name.
        app.WaitUntil(() => app.Shown.Any(node => node.Name == "Row icon" && node.Parent?.Name?.StartsWith("Hand ") == true), 120);
        var elapsed = 0.0;
        foreach (var moment in compareShots)
        {
            // Waits just the rest of the way to each moment: for 3, 6, 9 it waits 3 each time, and
            // from 16 to 20 it waits 4. The names are padded to two digits, as in compare-03.
            app.Wait(moment - elapsed);
            elapsed = moment;
            camera.Save(app, $"compare-{moment:00}");
        }

        if (gameType == Settings.GameType.TW)
        {
            // A home run is rare in a short run, so its banner is called in.
            app.Do(() => app.Stage.Root.Descendants().OfType<App.Games.TW.HomeRunBanner>().Single().Cross());
            app.Wait(1.3);
            camera.Save(app, "home-run");
            app.Wait(2);
        }

        app.Click("Show rules", 60);
        app.Wait(1);
        camera.Save(app, "rules");
        foreach (var tab in tabs)
        {
            app.Click(app.Do(() => Shorthands.T(tab)));
            app.Wait(0.5);
            // The click uses the translated label, but the file name comes from the untranslated
            // one, so it is the same in each language: Straight Rank gives rules-straight-rank.
            camera.Save(app, $"rules-{tab.ToLowerInvariant().Replace(' ', '-')}");
        }

        // Without tabs the ranking is reached by turning the wheel over the rules panel.
        if (tabs.Count == 0)
        {
            app.Wheel(app.Find("Rules panel"), -12);
            app.Wait(0.5);
            camera.Save(app, "rules-ranking");
        }

        app.Click("Close");
    }
}
