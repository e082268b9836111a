/*
 * Builds three currency icons and, for each currency, eight piles of rising size. Piles sets up
 * the centred canvas, glow and sparkles, then hands the size to Chips, Coins or Diamonds. Chips
 * and Coins share the layout of StackUp and differ only in what they paint at each place, while
 * Diamonds works from its own table of places.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Currency;

/// <summary>The icons of the three currencies, and piles of each that grow from size 0 to size 7.</summary>
internal static class CurrencyPictures
{
    /// <summary>
    /// GemCounts is indexed by size, so it needs an entry for each of these sizes. The last size
    /// uses up both tables: 8 stacks and 11 gems.
    /// </summary>
    private const int Sizes = 8;

    // The places of a pile in the order in which they fill.
    private static readonly (float X, float Y, Chip Chip)[] Stacks =
    [
        (0, 0, Chip.Red), (-36, 9, Chip.Blue), (37, 10, Chip.Green), (2, 22, Chip.Black),
        (-27, -12, Chip.Purple), (29, -11, Chip.Golden), (-54, 21, Chip.Golden), (54, 22, Chip.Purple),
    ];

    private static readonly (float X, float Y, float Degrees)[] Gems =
    [
        (-40, 22, -24), (41, 23, 22), (-16, 32, -10), (18, 33, 14), (-42, -8, -28), (43, -7, 30),
        (-55, 33, -30), (55, 34, 28), (-24, -27, -16), (25, -26, 18), (0, -36, 0),
    ];

    private static readonly int[] GemCounts = [0, 1, 2, 4, 6, 8, 10, 11];

    public static IEnumerable<(string, Picture)> All() =>
    [
        ("icon-chip", Picture.Drawn(100, 100, ChipIcon)),
        ("icon-diamond", Picture.Drawn(100, 100, canvas => Treasure.Diamond(canvas, 50, 48, 1))),
        ("icon-coin", Picture.Drawn(100, 100, canvas => Treasure.Coin(canvas, 50, 50, 1))),
        .. Piles("chips", Chips),
        .. Piles("coins", Coins),
        .. Piles("diamonds", Diamonds),
    ];

    private static void ChipIcon(SKCanvas canvas)
    {
        using var centred = canvas.At(50, 50);
        Chip.Red.PaintTop(canvas);
        canvas.Fill(Figures.Spade.At(0, -1, 18), Chip.Red.Spots);
    }

    private static IEnumerable<(string, Picture)> Piles(string name, Action<SKCanvas, int> paint) =>
        Enumerable.Range(0, Sizes).Select(size => ($"pile-{name}-{size}", Picture.Drawn(160, 120, canvas =>
        {
            using var centred = canvas.At(80, 60);
            canvas.Glow(Shape.Oval(0, 0, 78, 60), Metal.Gold.Mid.Faded(0.34f + size * 0.04f));
            paint(canvas, size);
            // Sizes 0 and 1 get no sparkle, and sizes 6 and 7 get three, at (48, -34), (1, -45)
            // and (-46, -22) with radii 9, 8 and 7.
            for (var i = 0; i < size / 2; i++)
                canvas.Sparkle(48 - i * 47, -34 + i * i * 3 - i % 2 * 14, 9 - i);
        })));

    private static void StackUp(int size, Action<float, float, float, int, Chip> paintStack)
    {
        // Stacks shrink from 0.62 to 0.48 up to size 4, to make room for more of them, and then
        // keep that scale.
        var scale = float.Lerp(0.62f, 0.48f, Math.Min(size, 4) / 4f);
        // Size 1 has stacks at 0 and -36 only; the shift puts them at 18 and -18, level about the
        // middle.
        var shift = size == 1 ? 18 : 0;
        // Take picks the places in filling order, then sorting by Y paints the rear ones first so
        // that nearer stacks overlap them. Rear stacks are also taller: at size 7, Y -12 gives 9
        // pieces and Y 22 gives 4.
        foreach (var (x, y, chip) in Stacks.Take(size + 1).OrderBy(stack => stack.Y))
            paintStack(x + shift, y + 11 + size, scale, Math.Max(2, (int)(4 + size * 0.55f - y * 0.15f)), chip);
    }

    private static void Chips(SKCanvas canvas, int size) =>
        StackUp(size, (x, y, scale, count, chip) => chip.PaintStack(canvas, x, y, scale, count));

    private static void Coins(SKCanvas canvas, int size)
    {
        StackUp(size, (x, y, scale, count, _) => Treasure.CoinStack(canvas, x, y, scale, count));
        // Painted last, so that this loose, tilted coin lies in front of the stacks.
        Treasure.Coin(canvas, 24, 29, 0.44f, 14);
    }

    private static void Diamonds(SKCanvas canvas, int size)
    {
        // The large diamond is painted between two groups of gems: those with Y below 30 go behind
        // it, the rest in front and a little smaller. Size 3 takes four gems, two behind and two
        // in front.
        var gems = Gems.Take(GemCounts[size]).ToList();
        foreach (var (x, y, degrees) in gems.Where(gem => gem.Y < 30))
            Treasure.Diamond(canvas, x, y, 0.44f, degrees);
        Treasure.Diamond(canvas, 0, 2, 0.68f + size * 0.03f);
        foreach (var (x, y, degrees) in gems.Where(gem => gem.Y >= 30))
            Treasure.Diamond(canvas, x, y, 0.38f, degrees);
    }
}
