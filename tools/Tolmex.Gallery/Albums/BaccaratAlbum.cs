/*
 * Plays one Baccarat round on a single app driver, so each picture shows what the earlier steps
 * left on screen. The chips must be down before the bet is confirmed, and the rules are closed
 * before robot mode starts.
 */
using Tolmex.App.Games.Baccarat;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>A Baccarat table from the first bet to the results.</summary>
internal sealed class BaccaratAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.OpenTable(Settings.GameType.BC);
        app.PlaceChip("TIE spot", 0);
        app.PlaceChip("BANKER spot", 0);
        app.Wait(4);
        camera.Save(app, "bet");

        app.Click("Confirm bet");
        app.WaitUntil(() => app.Shown.OfType<BCWinController>().Any());
        // Counted from the win controller's appearance: one picture at about 2.8 seconds, the next
        // 3 later.
        app.Wait(2.8);
        camera.Save(app, "compare");
        app.Wait(3);
        camera.Save(app, "settle");

        app.Click("Show rules");
        app.Wait(1);
        camera.Save(app, "rules");

        app.Click("Close");
        app.Click("Robot mode");
        app.WaitFor("Own row", seconds: 120);
        app.Wait(1.9);
        camera.Save(app, "results");
    }
}
