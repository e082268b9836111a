/*
 * Paints full-window scenes of two kinds. The night scene is a backdrop of its own and also the
 * first coat under the welcome and splash scenes, which add their ornaments over it. The loading
 * screens instead hand a list of landmarks to a scenery painter, which builds them up from the sky
 * to the water. Random numbers come from fixed seeds, so each scene looks the same every time it
 * is drawn.
 */
using SkiaSharp;
using Tolmex.Art.Cards;
using Tolmex.Art.Cities;
using Tolmex.Art.Currency;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Backdrops;

/// <summary>The pictures that fill the window. None carries text, and each leaves room for what a scene puts on it.</summary>
internal static class BackdropPictures
{
    private const float Width = 1280;
    private const float Height = 720;

    // Each loading screen tours some of the cities under the sky of one of them.
    private static readonly (int Sky, int[] Cities)[] Tours = [(0, [2, 5, 0, 3]), (9, [11, 7, 10, 9]), (4, [8, 4, 13, 12])];

    public static IEnumerable<(string, Picture)> All() =>
    [
        ("main", Picture.Drawn(Width, Height, Night)),
        ("welcome-screen", Picture.Drawn(Width, Height, Welcome)),
        ("splash", Picture.Drawn(Width, Height, Splash)),
        .. Tours.Select((tour, i) =>
            ($"loading-screen-{i}", Picture.Drawn(Width, Height, canvas => Tour(canvas, tour.Sky, tour.Cities)))),
    ];

    private static void Night(SKCanvas canvas)
    {
        canvas.Fill(Shape.Box(0, 0, Width, Height), Ink.Spot(0.5f, 0.25f, 0.85f, 0xFF3B2470, 0xFF171238, 0xFF0A081C));
        // Adding, removing or moving a random call in the loop shifts all the values after it and
        // rearranges the whole sky.
        var random = new Random(11);
        for (var i = 0; i < 70; i++)
        {
            var (x, y) = (random.Between(0, Width), random.Between(0, Height));
            // This is 0 in the middle and 1 at either side, so the lights stay faint where content
            // goes: 0.04 at x 640, but up to 0.22 at the edges.
            var aside = Math.Abs(x / Width - 0.5f) * 2;
            var hue = i % 4 == 0 ? new SKColor(0xFFB070FF) : Metal.Gold.Mid;
            var light = hue.Faded(0.04f + aside * random.Between(0.04f, 0.18f));
            if (i % 2 == 0)
                canvas.Glow(x, y, random.Between(24, 64), light);
            else
                canvas.Fill(Shape.Circle(x, y, random.Between(5, 18)), Ink.Radial(light, light, light, light, light.Faded(0)));
            var dust = Metal.Gold.Light.Faded(random.Between(0.1f, 0.5f));
            canvas.Glow(random.Between(0, Width), random.Between(0, Height), 2.5f, dust);
        }
    }

    private static void Welcome(SKCanvas canvas)
    {
        Night(canvas);
        canvas.Glow(Shape.Oval(640, 190, 460, 230), 0x557A42E8);
        Shape cloth = "M0 620Q640 540 1280 620V720H0Z";
        canvas.Fill(cloth, Ink.Spot(0.5f, 0.2f, 0.9f, 0xFF17754E, 0xFF052A1D));
        canvas.Stroke("M0 612Q640 532 1280 612", 0xFF3D1F14, 18);
        canvas.Stroke("M0 621Q640 541 1280 621", Metal.Gold.Sheen, 3.5f);
        // Codes 9 to 12 and then 0 are the ten, jack, queen, king and ace of spades, fanned from
        // -26 to 26 degrees.
        CardPainter.Fan(canvas, 200, 490, 1.35f, 13, 9, 10, 11, 12, 0);
        Chip.Black.PaintStack(canvas, 96, 640, 1.1f, 6);
        Chip.Red.PaintStack(canvas, 206, 660, 1.1f, 4);
        Chip.Blue.PaintStack(canvas, 310, 650, 1.1f, 2);
        Chip.Purple.PaintStack(canvas, 1110, 610, 1.15f, 14);
        Chip.Green.PaintStack(canvas, 1010, 630, 1.15f, 8);
        Chip.Golden.PaintStack(canvas, 1200, 644, 1.15f, 10);
        Treasure.CoinStack(canvas, 1096, 668, 1, 4);
        Treasure.Diamond(canvas, 968, 664, 0.8f, -16);
        canvas.Sparkle(342, 410, 16);
        canvas.Sparkle(1160, 440, 18);
        canvas.Sparkle(946, 642, 12);
    }

    private static void Splash(SKCanvas canvas)
    {
        Night(canvas);
        canvas.Glow(Shape.Oval(640, 300, 420, 280), 0x667A42E8);
        canvas.Rays(640, 300, 640, 18, Metal.Gold.Mid.Faded(0.16f));
        Chip[] chips = [Chip.Red, Chip.Blue, Chip.Golden, Chip.Green, Chip.Purple];
        var random = new Random(5);
        for (var i = 0; i < 14; i++)
        {
            // Each even number and the odd one after it share an angle with opposite signs, from
            // 38 degrees for 0 and 1 to 128 for 12 and 13. The pairs mirror each other and keep
            // clear of the axis.
            var along = Shape.Polar(1, (i % 2 == 0 ? 1 : -1) * (38 + i / 2 * 15));
            var reach = i / 2 % 2 == 0 ? 1.12f : 0.86f;
            using var placed = canvas.At(640 + along.X * 510 * reach, 320 + along.Y * 280 * reach, random.Between(0.65f, 1),
                random.Between(-40, 40));
            // The first match wins: 3, 8 and 13 become single aces of spades, hearts and clubs,
            // though 13 would also pass the coin test. Then 4 and 11 are diamonds, 1, 5 and 9
            // coins, and the rest chips.
            if (i % 5 == 3)
                CardPainter.Fan(canvas, 0, 0, 1, 0, i / 5 * 13);
            else if (i % 7 == 4)
                Treasure.Diamond(canvas, 0, 0, 0.8f);
            else if (i % 4 == 1)
                Treasure.Coin(canvas, 0, 0, 0.7f);
            else
                chips[i / 2 % chips.Length].PaintSide(canvas);
        }
    }

    private static void Tour(SKCanvas canvas, int sky, int[] cities)
    {
        const float zoom = 1.6f;
        const float ground = 320;
        // Zoomed by 1.6, the window measures 800 by 450, so the four landmarks at x 106, 302, 498
        // and 694 span it, and the water fills the 130 below the ground line.
        using var zoomed = canvas.At(0, 0, zoom);
        var scenery = new Scenery(canvas, City.All[sky], Width / zoom, ground, seed: sky);
        scenery.Sky(new(400, City.All[sky].IsNight ? 80 : 214));
        scenery.FarTowers();
        // The list is kept because the reflections must use the same places and sizes as the
        // landmarks, and they can only be painted once the water is there.
        var sights = cities
            .Select((city, i) => (City.All[city].Landmark, X: 106 + i * 196, Scale: i is 1 or 2 ? 1.05f : 0.9f))
            .ToList();
        foreach (var (landmark, x, scale) in sights)
            scenery.Landmark(landmark, x, scale);
        scenery.NearTowers();
        scenery.Water(Height / zoom - ground, shimmer: 64);
        foreach (var (landmark, x, scale) in sights)
            scenery.Reflection(landmark, x, scale);
    }
}
