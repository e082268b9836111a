/*
 * Paints a cut diamond, a coin seen face on, and a stack of coins seen at a slant. Each public
 * method places the canvas first and then paints round the origin, so the outlines are plain
 * numbers at scale 1. Coin and CoinStack share CoinFace, which the stack squashes to half its
 * height.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Currency;

/// <summary>Paints diamonds and coins. At scale 1 each is about 96 wide.</summary>
internal static class Treasure
{
    private static readonly Shape DiamondOutline = "M-27 -36H27L48 -10L0 44L-48 -10Z";

    /// <summary>
    /// The facets tile DiamondOutline without overlapping, so a change to a corner there must be
    /// repeated here. Tones darken from left to right, as if lit from the left.
    /// </summary>
    private static readonly (Shape Facet, SKColor Top, SKColor Foot)[] Facets =
    [
        ("M-27 -36L-22 -10H-48Z", 0xFFB5ECFF, 0xFF6CCBFA),
        ("M-27 -36H0L-22 -10Z", 0xFFFFFFFF, 0xFFB0E8FF),
        ("M0 -36L22 -10H-22Z", 0xFFD8F6FF, 0xFF7FD6FF),
        ("M27 -36H0L22 -10Z", 0xFF9EE2FF, 0xFF45B2F5),
        ("M27 -36L22 -10H48Z", 0xFF58BFF8, 0xFF2A8FE6),
        ("M-48 -10H-22L0 44Z", 0xFF3FB0F5, 0xFF1F7FDB),
        ("M-22 -10H22L0 44Z", 0xFF4FC3FF, 0xFFC8F2FF),
        ("M48 -10H22L0 44Z", 0xFF1B78D8, 0xFF1252B0),
    ];

    public static void Diamond(SKCanvas canvas, float x, float y, float scale, float degrees = 0)
    {
        using var placed = canvas.At(x, y, scale, degrees);
        canvas.Edged(DiamondOutline, 0xFF7FD6FF, 0xFF12489A, 1.5f);
        foreach (var (facet, top, foot) in Facets)
        {
            canvas.Fill(facet, Ink.Down(top, foot));
            canvas.Stroke(facet, Colors.White(0.45f), 0.8f);
        }
    }

    public static void Coin(SKCanvas canvas, float x, float y, float scale, float degrees = 0)
    {
        using var placed = canvas.At(x, y, scale, degrees);
        CoinFace(canvas);
    }

    public static void CoinStack(SKCanvas canvas, float x, float y, float scale, int count)
    {
        // The side of one coin: a band 11 high whose foot is half an oval of 46 by 23. That oval
        // matches the face of radius 46 at half height, which then covers the band's flat top.
        Shape edge = "M-46 0V11A46 23 0 0 0 46 11V0Z";
        using var placed = canvas.At(x, y, scale);
        canvas.Glow(Shape.Oval(0, 16, 64, 34), Colors.Black(0.9f));
        for (var i = 0; i < count; i++)
        {
            // Coins are laid from the bottom up, 12 apart, so each covers the one below. The
            // sideways sway depends on x, so stacks side by side differ, yet each comes out the
            // same every time.
            using var layer = canvas.At(3 * MathF.Sin(i * 2.1f + x), i * -12);
            canvas.Edged(edge, Metal.Gold.Turned, Metal.Gold.Deep, 1);
            // Thirteen lines from x -42 to 42 mill the edge. They run past its foot, and the clip
            // trims them; it must end before the face is painted.
            using (canvas.Within(edge))
                canvas.Stroke(Shape.Svg("M-42 0V40").Grid(13, 1, 7, 0), Metal.Gold.Deep.Faded(0.3f), 1.4f);
            canvas.Scale(1, 0.5f);
            CoinFace(canvas);
        }
    }

    private static void CoinFace(SKCanvas canvas)
    {
        var gold = Metal.Gold;
        canvas.Edged(Shape.Circle(0, 0, 46), Ink.Slant(0xFFFFF3BF, 0xFFF7C846, gold.Dark), gold.Deep, 1.2f);
        // This gradient runs dark to light, against that of the rim, so the ring left between
        // radius 37 and 34.5 looks sunken.
        canvas.Fill(Shape.Circle(0, 0, 37), Ink.Slant(gold.Deep, gold.Dark, gold.Light));
        canvas.Fill(Shape.Circle(0, 0, 34.5f), Ink.Slant(0xFFD99A24, 0xFFF6C544));
        canvas.Fill(Figures.Star.At(1, 4, 26), gold.Deep.Faded(0.7f));
        canvas.Fill(Figures.Star.At(0, 1.5f, 26), Ink.Down(0xFFFFFBE0, 0xFFFFDB70));
    }
}
