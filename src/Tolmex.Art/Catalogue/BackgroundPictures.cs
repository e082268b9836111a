using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Catalogue;

/// <summary>The square grounds of portraits and team banners: a palette under a pattern.</summary>
internal static class BackgroundPictures
{
    private const int Count = 67;
    private const float Size = 128;

    // The two lists have lengths without a common factor, so stepping through both never repeats a pair.
    private static readonly (SKColor From, SKColor To)[] Palettes =
    [
        (0xFF8A55FF, 0xFF2B62E0), (0xFFFF7A7A, 0xFFA8308F), (0xFF19C2A8, 0xFF1659B0), (0xFFFFC24A, 0xFFDB4A1E),
        (0xFF6FD35B, 0xFF0E6E4A), (0xFFEE3F52, 0xFF6E0F2A), (0xFF6FD0FF, 0xFF2D62D6), (0xFF565C80, 0xFF16152B),
        (0xFFFFA8D2, 0xFFD9478F), (0xFFF2D178, 0xFF96621A), (0xFFC04BE8, 0xFF3A1580),
    ];

    private static readonly Shape[] Patterns =
    [
        Shape.Svg("M0 0L-12 -96H12Z").Around(12).At(64, 64),
        Scattered(Figures.Heart.At(0, 0, 7)),
        Shape.Svg("M0 0H12L-116 128H-128Z").Grid(11, 1, 26, 0),
        Shape.Repeat(5, i => Shape.Circle(64, 64, 24 + i * 16) - Shape.Circle(64, 64, 16 + i * 16)),
        Scattered(Figures.Star.At(0, 0, 8)),
        Shape.Svg("M0 -8Q16 -22 32 -8T64 -8T96 -8T128 -8V1Q112 15 96 1T64 1T32 1T0 1Z").Grid(1, 8, 0, 21),
        Shape.Svg("M0 16L16 -5L32 16L16 37Z").Grid(4, 4, 32, 42),
        Scattered(Shape.Circle(0, 0, 6)),
        Shape.Svg("M0 -40L64 -4L128 -40V-28L64 8L0 -28Z").Grid(1, 8, 0, 26),
        Scattered(Figures.Spade.At(0, 0, 8)),
        Shape.Box(6, 0, 10, Size).Grid(4, 1, 35, 0) + Shape.Box(0, 6, Size, 10).Grid(1, 4, 0, 35),
        Scattered(Shape.Circle(0, 0, 15) - Shape.Circle(0, 0, 12)),
    ];

    public static IEnumerable<(string, Picture)> All() =>
        Enumerable.Range(0, Count).Select(i => ($"background{i}", Picture.Drawn(Size, Size, canvas => Paint(canvas, i))));

    private static Shape Scattered(Shape motif) => motif.Grid(5, 5, 32, 32) + motif.At(16, 16).Grid(4, 4, 32, 32);

    private static void Paint(SKCanvas canvas, int index)
    {
        var square = Shape.Box(0, 0, Size, Size);
        var (from, to) = Palettes[index % Palettes.Length];
        using var clipped = canvas.Within(square);
        canvas.Fill(square, Ink.Slant(from, to));

        // The first round of palettes is plain: these are the grounds that a new player starts with.
        if (index >= Palettes.Length)
            canvas.Fill(Patterns[index % Patterns.Length], Colors.White(0.2f));
        canvas.Glow(64, 56, 62, Colors.White(0.24f));
    }
}
