/*
 * Paints the chest, key, star, smoke and rays, and appends the jewels of JewelPictures to the same
 * list. All pairs each key with a canvas size and a painting routine, and Chest serves two
 * pictures through its open flag. Chest and Key move the origin first, so their coordinates count
 * from that point, while Smoke adds the centre of its canvas to each position.
 */
using SkiaSharp;
using Tolmex.Art.Currency;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Rewards;

/// <summary>Chests shut and open, the hunt's key, the reward star, the puff of smoke of an opening chest and the rays behind a prize.</summary>
internal static class RewardPictures
{
    private static readonly SKColor Wood = 0xFF8A4A1E, WoodDark = 0xFF4E250B, WoodLight = 0xFFC07436;

    public static IEnumerable<(string, Picture)> All() =>
    [
        ("chest-closed", Picture.Drawn(140, 120, canvas => Chest(canvas, open: false))),
        ("chest-open", Picture.Drawn(140, 120, canvas => Chest(canvas, open: true))),
        ("treasure-key", Picture.Drawn(80, 80, Key)),
        ("reward-star", Picture.Drawn(48, 48, canvas =>
        {
            using var centred = canvas.At(24, 25);
            canvas.Edged(Figures.Star.At(0, 0, 20), Metal.Gold.Face, Metal.Gold.Deep, 1.4f);
            canvas.Fill(Figures.Star.At(-2, -3, 8), Colors.White(0.45f));
        })),
        ("reward-smoke", Picture.Drawn(160, 160, Smoke)),
        ("reward-rays", Picture.Drawn(400, 400, canvas =>
        {
            canvas.Rays(200, 200, 200, 18, Metal.Gold.Light.Faded(0.16f));
            canvas.Glow(200, 200, 150, Metal.Gold.Light.Faded(0.3f));
        })),
        .. JewelPictures.All(),
    ];

    /// <summary>
    /// Later shapes cover earlier ones, so the order of drawing is the depth. The raised lid, the
    /// light and the treasure go behind the body, the shut lid goes over it, and the lock plate
    /// follows both to lie across the seam. The body starts at y -6 and hides whatever part of the
    /// coins and the diamond falls behind it.
    /// </summary>
    private static void Chest(SKCanvas canvas, bool open)
    {
        var gold = Metal.Gold;
        using var placed = canvas.At(70, 66);
        canvas.Glow(Shape.Oval(0, 40, 62, 14), Colors.Black(0.7f));
        Shape body = "M-52 -6H52V38Q52 44 46 44H-46Q-52 44 -52 38Z";
        if (open)
        {
            canvas.Glow(0, -14, 60, gold.Light.Faded(0.8f));
            Shape lid = "M-54 -10L-46 -52Q0 -62 46 -52L54 -10Z";
            canvas.Edged(lid, Ink.Down(WoodDark, Wood), WoodDark.Darker(0.4f), 1.5f);
            canvas.Fill(Shape.Box(-44, -48, 88, 34, 6), Ink.Down(0xFF3A1607, 0xFF6B2E10));
            canvas.Rays(0, -12, 70, 12, gold.Light.Faded(0.5f));
            Treasure.Coin(canvas, -20, -12, 0.34f, -14);
            Treasure.Diamond(canvas, 14, -16, 0.34f, 12);
            Treasure.Coin(canvas, 30, -8, 0.3f, 20);
        }
        canvas.Edged(body, Ink.Down(WoodLight, Wood, WoodDark), WoodDark.Darker(0.4f), 1.5f);
        // The plank lines run from -60 to 60, wider than the body's 52 on either side, so the clip
        // trims them. It ends with this block, before the metal bands are drawn.
        using (canvas.Within(body))
            canvas.Stroke(Shape.Svg("M-60 8H60M-60 24H60"), WoodDark.Faded(0.6f), 1.2f);
        foreach (var x in new[] { -40f, 40f })
            canvas.Edged(Shape.Box(x - 6, -6, 12, 50, 2), gold.Face, gold.Deep, 1);
        if (!open)
        {
            Shape lid = "M-54 -6V-24Q-54 -46 0 -48Q54 -46 54 -24V-6Z";
            canvas.Edged(lid, Ink.Down(WoodLight, Wood), WoodDark.Darker(0.4f), 1.5f);
            foreach (var x in new[] { -40f, 40f })
                canvas.Edged(Shape.Svg($"M{x - 6} -6V-40Q{x} -45 {x + 6} -40V-6Z"), gold.Face, gold.Deep, 1);
            canvas.Edged(Shape.Box(-56, -10, 112, 8, 2), gold.Sheen, gold.Deep, 1);
        }
        canvas.Edged(Shape.Box(-12, -14, 24, 26, 4), gold.Sheen, gold.Deep, 1.2f);
        canvas.Fill(Shape.Svg("M0 -7A4 4 0 1 1 0 1L3 7H-3L0 1A4 4 0 1 1 0 -7Z"), gold.Deep);
        if (open)
        {
            canvas.Sparkle(-36, -40, 9);
            canvas.Sparkle(40, -30, 7);
        }
    }

    private static void Key(SKCanvas canvas)
    {
        var gold = Metal.Gold;
        using var placed = canvas.At(40, 40, 1, -40);
        var bow = Shape.Circle(-18, 0, 15) - Shape.Circle(-18, 0, 7);
        // The teeth start at y 3, one unit inside the shaft, so that the union has no gap. Bow and
        // shaft are then drawn as one shape, which gives a single outline without a seam where
        // they meet.
        var shaft = Shape.Box(-5, -4, 40, 8, 3) | Shape.Box(22, 3, 6, 10, 1) | Shape.Box(31, 3, 5, 13, 1);
        canvas.Shadow(bow | shaft, 3, 2);
        canvas.Edged(bow | shaft, gold.Sheen, gold.Deep, 1.2f);
        canvas.Edged(Shape.Circle(-18, 0, 3.5f), Ink.Down(0xFFFF8A9A, 0xFFC8213A), gold.Deep, 0.8f);
    }

    private static void Smoke(SKCanvas canvas)
    {
        // The fixed seed repeats the same cloud whenever the picture is drawn. A puff asks for
        // four values in a set order, so adding or swapping a request changes the cloud.
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            // The puffs stand about 25.7 degrees apart, and a jitter of at most 10 either way
            // cannot make neighbours change places.
            var point = Shape.Polar(random.Between(20, 52), i * 360f / 14 + random.Between(-10, 10));
            canvas.Glow(80 + point.X, 80 + point.Y, random.Between(18, 30), Colors.White(random.Between(0.35f, 0.7f)));
        }
        canvas.Sparkle(80, 80, 16);
    }
}
