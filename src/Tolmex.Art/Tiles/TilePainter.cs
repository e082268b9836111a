using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Tiles;

/// <summary>Paints upright Pai Gow tiles from their top left corner.</summary>
internal static class TilePainter
{
    public const float Width = 60;
    public const float Height = 140;

    /// <summary>The pips on the two ends of each face, in the order of the face numbers.</summary>
    public static readonly IReadOnlyList<(int Top, int Bottom)> Faces =
    [
        (6, 6), (1, 1), (4, 4), (1, 3), (5, 5), (3, 3), (2, 2), (5, 6), (4, 6), (1, 6), (1, 5),
        (4, 5), (3, 6), (3, 5), (2, 6), (3, 4), (2, 5), (1, 4), (2, 3), (2, 4), (1, 2),
    ];

    private static readonly SKColor Red = 0xFFEE2F3C;
    private static readonly SKColor White = 0xFFFBF7EC;

    public static void Face(SKCanvas canvas, int face)
    {
        var (top, bottom) = Faces[face];
        Blank(canvas);
        End(canvas, top, 1, isDouble: top == bottom);
        End(canvas, bottom, -1, isDouble: top == bottom);
    }

    public static void Back(SKCanvas canvas)
    {
        Blank(canvas);
        canvas.Stroke(Shape.Box(8, 8, 44, 119, 4), Metal.Gold.Dark, 1.1f);
        canvas.Stroke(Figures.Diamond.At(30, 67.5f, 20), Metal.Gold.Face, 1.3f);
        canvas.Fill(Figures.Glint.At(30, 67.5f, 11) + Figures.Diamond.At(30, 30, 5).Grid(1, 2, 0, 75), Metal.Gold.Face);
    }

    private static void Blank(SKCanvas canvas)
    {
        var top = Shape.Box(1, 1, Width - 2, Height - 7, 8);
        canvas.Edged(Shape.Box(1, 1, Width - 2, Height - 2, 8), 0xFF0B0A12, 0xFF55516B, 0.8f);
        canvas.Fill(top, Ink.Slant(0xFF3B394D, 0xFF1B1A27, 0xFF14131D));
        canvas.Stroke(Shape.Box(2, 2, Width - 4, Height - 9, 7), Ink.Slant(Colors.White(0.45f), Colors.White(0.08f)), 1.2f);
    }

    /// <summary>The side is 1 for the top end and -1 for the bottom, which is the top turned half round.</summary>
    private static void End(SKCanvas canvas, int count, int side, bool isDouble)
    {
        var radius = count == 1 ? 11 : 7.4f;
        foreach (var (column, row) in Pattern(count))
        {
            // Ones and fours are red. So is one file of each six of the double six.
            var color = count is 1 or 4 || (count == 6 && isDouble && column < 0) ? Red : White;
            var (x, y) = (Width / 2 + side * column * 12.5f, 67.5f + side * (row * 18 - 49));
            canvas.Fill(Shape.Circle(x, y, radius + 1), Ink.Down(Colors.Black(), Colors.White(0.3f)));
            canvas.Fill(Shape.Circle(x, y, radius), Ink.Spot(0.55f, 0.65f, 0.7f, color, color, color.Darker(0.4f)));
        }
    }

    private static (float Column, float Row)[] Pattern(int count) => count switch
    {
        1 => [(0, 0.3f)],
        2 => [(-1, 0), (1, 0)],
        3 => [(-1, 0), (0, 0.95f), (1, 1.9f)],
        4 => [(-1, 0), (1, 0), (-1, 1.25f), (1, 1.25f)],
        5 => [(-1, 0), (1, 0), (0, 0.95f), (-1, 1.9f), (1, 1.9f)],
        _ => [(-1, 0), (1, 0), (-1, 1), (1, 1), (-1, 2), (1, 2)],
    };
}
