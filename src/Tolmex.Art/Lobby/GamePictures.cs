/*
 * Builds six badges of 220 by 220, keyed "game-" plus a short code. Badge paints the common
 * roundel with its rim, rays and beads, then calls the game's own painter with the origin at the
 * centre, and adds a sparkle on top. The painters are not clipped to the roundel, so cards and
 * tiles may reach past it. Within each painter, later items cover earlier ones.
 */
using SkiaSharp;
using Tolmex.Art.Cards;
using Tolmex.Art.Currency;
using Tolmex.Art.Painting;
using Tolmex.Art.Tiles;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Lobby;

/// <summary>A badge for each of the six games: a telling hand before a roundel in the game's colour.</summary>
internal static class GamePictures
{
    public static IEnumerable<(string, Picture)> All() =>
    [
        Badge("pg", 0xFFD0352E, PaiGow),
        Badge("cp", 0xFF17935C, ChinesePoker),
        Badge("tp", 0xFF2468D6, canvas =>
        {
            // The cards come first, so that the chips stand in front of their lower part.
            CardPainter.Fan(canvas, 0, -8, 0.8f, 17, 24, 25, 13);
            Chip.Blue.PaintStack(canvas, 0, 76, 0.56f, 3);
        }),
        Badge("cb", 0xFF12A3AE, canvas =>
        {
            canvas.Emoji("🌴", -30, -52, 92);
            canvas.Emoji("🌴", 40, -46, 70);
            CardPainter.Fan(canvas, 0, 26, 0.62f, 15, null, null, null, 51, 0);
        }),
        Badge("bc", 0xFF8340DC, canvas =>
        {
            CardPainter.Fan(canvas, 0, -8, 0.88f, 20, 12, 21);
            Chip.Red.PaintStack(canvas, -54, 68, 0.52f, 4);
            Chip.Golden.PaintStack(canvas, 54, 70, 0.52f, 3);
        }),
        Badge("tw", 0xFFE8801A, canvas =>
        {
            canvas.Emoji("🐲", 0, -46, 96);
            CardPainter.Fan(canvas, 0, 36, 0.56f, 12, 33, 47, 9, 23, 37, 51, 0);
        }),
    ];

    private static (string, Picture) Badge(string game, SKColor color, Action<SKCanvas> hand) =>
        ($"game-{game}", Picture.Drawn(220, 220, canvas =>
        {
            using var centred = canvas.At(110, 110);
            var roundel = Shape.Circle(0, 0, 92);
            canvas.Shadow(roundel, 5, 7);
            canvas.Edged(roundel, Ink.Radial(color.Lighter(0.35f), color, color.Darker(0.5f)), Metal.Gold.Sheen, 5);
            canvas.Rays(0, 0, 92, 16, Colors.White(0.45f));
            // Thirty-six beads, one every 10 degrees, sit just inside the rim of radius 92.
            canvas.Fill(Shape.Circle(0, 85, 1.6f).Around(36), Metal.Gold.Light);
            hand(canvas);
            canvas.Sparkle(68, -66, 13);
        }));

    /// <summary>
    /// Four tiles fan out round a point 190 below the centre, with coins in front.
    /// </summary>
    private static void PaiGow(SKCanvas canvas)
    {
        int[] faces = [19, 20, 1, 0];
        foreach (var (place, face) in faces.Index())
        {
            // The turns are -18.75, -6.25, 6.25 and 18.75 degrees, even about the upright. The
            // scope ends with each pass, so the turns do not add up.
            using var turned = canvas.At(0, 190, 0.78f, (place - 1.5f) * 12.5f);
            // Runs in the turned and scaled space: it centres the tile on its own axis and lifts
            // its top 316 units above the pivot, about 246 after scaling.
            canvas.Translate(-TilePainter.Width / 2, -316);
            canvas.Shadow(Shape.Box(0, 0, TilePainter.Width, TilePainter.Height, 8), 3, 3);
            TilePainter.Face(canvas, face);
        }

        Treasure.CoinStack(canvas, 0, 76, 0.5f, 3);
    }

    /// <summary>
    /// Three rows of three, five and five cards, painted from the top down so that each row
    /// overlaps the one above.
    /// </summary>
    private static void ChinesePoker(SKCanvas canvas)
    {
        CardPainter.Fan(canvas, 0, -54, 0.5f, 14, 11, 24, 37);
        CardPainter.Fan(canvas, 0, -8, 0.5f, 13, 43, 44, 45, 46, 47);
        CardPainter.Fan(canvas, 0, 42, 0.5f, 14, 9, 10, 11, 12, 0);
    }
}
