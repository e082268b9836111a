/*
 * Takes the pictures for a table where the player bets against the dealer and then plays or folds.
 * ThreeCardPokerAlbum hands its game type, side chip and rule tabs to PlayOrFoldPages.Shoot, which
 * plays one hand by clicks, visits the rules, and then lets robot mode carry the game on to its
 * results.
 */
using Tolmex.App.Core;
using Tolmex.App.Games.Table;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>A Three Card Poker table from the first bet to the results, and its rules.</summary>
internal sealed class ThreeCardPokerAlbum : Album
{
    public override void Shoot(Camera camera) => PlayOrFoldPages.Shoot(camera, Settings.GameType.THREE_CARD_POKER, sideChip: 0, ["Rank", "Special", "Bonus", "Straight Rank"]);
}

/// <summary>The pictures that both games against the dealer take.</summary>
internal static class PlayOrFoldPages
{
    public static void Shoot(Camera camera, Settings.GameType gameType, int sideChip, IReadOnlyList<string> tabs)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.OpenTable(gameType);
        // Both bets are placed before Confirm bet is clicked; sideChip picks the chip for the side
        // spot, while the ante takes chip 0.
        app.PlaceChip("SIDE spot", sideChip);
        app.PlaceChip("ANTE spot", 0);
        app.Wait(4);
        camera.Save(app, "bet");

        app.Click("Confirm bet");
        app.WaitFor("Own hand", 60);
        app.Wait(1);
        camera.Save(app, "decision");

        app.Click("Play");
        app.WaitUntil(() => app.Shown.Any(node => node.Name == "Hand name"), 60);
        // Both pictures count from the first hand name: compare comes about 2.5 seconds after it
        // and settle about 7.
        app.Wait(2.5);
        camera.Save(app, "compare");
        app.Wait(4.5);
        camera.Save(app, "settle");

        app.Click("Show rules");
        app.Wait(1);
        camera.Save(app, "rules");
        foreach (var tab in tabs)
        {
            app.Click(app.Do(() => Shorthands.T(tab)));
            app.Wait(0.5);
            camera.Save(app, $"rules-{tab.ToLowerInvariant().Replace(' ', '-')}");
        }

        app.Click("Close");
        app.Click("Robot mode");
        // Robot mode has to play on until the results list shows the player's own row, hence the
        // long limit.
        app.WaitFor("Own row", seconds: 240);
        app.Wait(1.9);
        camera.Save(app, "results");
    }
}
