/*
 * Draws jewel0 to jewel43 from arithmetic on the number. Paint picks a colour triple from Stones
 * and an outline from Cut, then lays down a glow, the gold Setting for numbers from 12 up, the
 * Facets and the sparkles. Setting and Facets share that outline, a ring of points around the
 * origin, so Paint first moves the origin to the middle of the picture.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Rewards;

/// <summary>
/// The forty-four jewels of the treasure hunt. The twelve of the small treasure are loose stones; the thirty-two of the big
/// one are set in gold, so that the rarer kind shows at a glance. Each has its own cut and colour.
/// </summary>
internal static class JewelPictures
{
    public const int Count = 44;
    private const int Small = 12;

    // The hue of each stone: light, body and deep tone.
    private static readonly (SKColor Light, SKColor Body, SKColor Deep)[] Stones =
    [
        (0xFFFF9AA8, 0xFFD81E3C, 0xFF6A0616), (0xFF9EC5FF, 0xFF2456D6, 0xFF0B1E6E), (0xFFA6F5C4, 0xFF17A659, 0xFF064A27),
        (0xFFE9C2FF, 0xFF8E3CD6, 0xFF3C0F6E), (0xFFFFE69A, 0xFFF0A818, 0xFF7A4A04), (0xFFB5F3FF, 0xFF2CB8E0, 0xFF0A5470),
        (0xFFFFC7A0, 0xFFF0662A, 0xFF7A2508), (0xFFFFFFFF, 0xFFD9E4F2, 0xFF7D8AA6), (0xFFFFB8E6, 0xFFE0399E, 0xFF6E0C48),
        (0xFFD9FF9E, 0xFF84C81E, 0xFF3A5A06), (0xFF8E8AA0, 0xFF3A3548, 0xFF0E0C16), (0xFFFFD8C8, 0xFFF2997A, 0xFF8A3A26),
    ];

    public static IEnumerable<(string, Picture)> All() =>
        Enumerable.Range(0, Count).Select(number => ($"jewel{number}", Picture.Drawn(120, 120, canvas => Paint(canvas, number))));

    private static void Paint(SKCanvas canvas, int number)
    {
        // Five shares no factor with twelve, so each full dozen of numbers visits all twelve
        // stones, and the division shifts the next dozen by one: number 1 gives 5, number 13 gives
        // 66 % 12 = 6. Cuts repeat after nine numbers, but jewels 9, 18, 27 or 36 apart land on
        // different stones, so no two share both cut and colour.
        var stone = Stones[(number * 5 + number / Stones.Length) % Stones.Length];
        var outline = Cut(number);
        using var centred = canvas.At(60, 60);
        canvas.Glow(0, 4, 52, stone.Body.Faded(number < Small ? 0.35f : 0.6f));
        // The mount goes down before the stone, so that the facets cover its middle and leave the
        // rim showing.
        if (number >= Small)
            Setting(canvas, outline, number);
        Facets(canvas, outline, stone, number);
        canvas.Sparkle(-16 + number % 3 * 6, -20 + number % 4 * 3, 7);
        if (number >= Small && number % 2 == 0)
            canvas.Sparkle(24, 14, 5);
    }

    /// <summary>The girdle of a cut, as points around the centre.</summary>
    private static SKPoint[] Cut(int number)
    {
        var size = number < Small ? 34f : 30f;
        // Gives the distance of the edge at an angle, as a factor on size.
        Func<float, float> radius = (number % 9) switch
        {
            0 => _ => 1,
            1 => degrees => 1 / MathF.Sqrt(MathF.Pow(MathF.Cos(Rad(degrees)) / 1.25f, 2) + MathF.Pow(MathF.Sin(Rad(degrees)) / 0.85f, 2)),
            2 => degrees => Octagon(degrees, 1.2f, 0.85f),
            3 => degrees => Octagon(degrees, 0.95f, 0.95f),
            4 => degrees => 0.62f + 0.45f * MathF.Abs(MathF.Cos(Rad(degrees))) * MathF.Abs(MathF.Cos(Rad(degrees))),
            5 => degrees => 0.8f + 0.3f * MathF.Sin(Rad(degrees)),
            6 => degrees => 0.8f + 0.2f * MathF.Cos(3 * Rad(degrees + 90)),
            7 => degrees => 0.92f + 0.08f * MathF.Cos(6 * Rad(degrees)),
            _ => degrees => Octagon(degrees, 1.1f, 1.1f) * 0.9f,
        };
        // The octagons take 8 points and cut 6 takes 9; the others get 12 (cut 0), 14 (cuts 1, 4
        // and 7) or 16 (cut 5). Nine points are 40 degrees apart, so cut 6 reads its cosine at 0,
        // 120 and 240 degrees and its factors run 1, 0.7, 0.7 three times round.
        var corners = number % 9 is 2 or 3 or 8 ? 8 : number % 9 == 6 ? 9 : 12 + number % 3 * 2;
        var turn = number % 9 is 2 or 3 or 8 ? 22.5f : 0;
        return [.. Enumerable.Range(0, corners).Select(i =>
        {
            var degrees = turn + i * 360f / corners - 90;
            return Shape.Polar(size * radius(degrees), degrees);
        })];
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180;

    /// <summary>
    /// Distance from the centre to the edge of a box with its corners cut off, along one direction.
    /// Two terms stand for the sides and the third for the slanting cut; the largest belongs to the
    /// edge met first. With 0.95 by 0.95 the result is 0.95 at 0 degrees and about 1.03 at 45,
    /// where the bare box would reach 1.34.
    /// </summary>
    private static float Octagon(float degrees, float width, float height)
    {
        var (x, y) = (MathF.Abs(MathF.Cos(Rad(degrees))), MathF.Abs(MathF.Sin(Rad(degrees))));
        return 1 / MathF.Max(MathF.Max(x / width, y / height), (x + y) / (width + height) * 1.3f);
    }

    private static void Facets(SKCanvas canvas, SKPoint[] girdle, (SKColor Light, SKColor Body, SKColor Deep) stone, int number)
    {
        // Keeps the number and order of the girdle's points, so that index i names the same corner
        // in both rings.
        var table = girdle.Select(point => new SKPoint(point.X * 0.52f, point.Y * 0.52f - 2)).ToArray();
        canvas.Shadow(Shape.Polygon(girdle), 6, 4);
        canvas.Edged(Shape.Polygon(girdle), stone.Deep, stone.Deep.Darker(0.4f), 1.6f);
        for (var i = 0; i < girdle.Length; i++)
        {
            var next = (i + 1) % girdle.Length;
            var facet = Shape.Polygon(girdle[i], girdle[next], table[next], table[i]);
            var middle = new SKPoint((girdle[i].X + girdle[next].X) / 2, (girdle[i].Y + girdle[next].Y) / 2);
            // Light comes from the top left: facets that face it are bright, those away from it deep.
            var facing = (-middle.X - middle.Y) / (MathF.Sqrt(middle.X * middle.X + middle.Y * middle.Y) * 1.414f + 0.01f);
            // A middle at (-20, -20) gives a facing of nearly 1 and 85 % of the light tone; (20,
            // 20) gives nearly -1 and 80 % of the deep one. The 0.01 in the divisor avoids a
            // division by zero for a middle at the centre.
            var tone = facing > 0 ? stone.Body.Mixed(stone.Light, facing * 0.85f) : stone.Body.Mixed(stone.Deep, -facing * 0.8f);
            canvas.Fill(facet, Ink.Down(tone, tone.Mixed(stone.Deep, 0.25f)));
            canvas.Stroke(facet, Colors.White(0.28f), 0.7f);
        }

        var tableShape = Shape.Polygon(table);
        canvas.Fill(tableShape, Ink.Slant(stone.Light, stone.Body, stone.Body.Mixed(stone.Deep, 0.3f)));
        if (number % 2 == 1)
            canvas.Stroke(Shape.Polygon([.. table.Select(point => new SKPoint(point.X * 0.55f, point.Y * 0.55f - 1))]), Colors.White(0.35f), 0.8f);
        canvas.Stroke(tableShape, Colors.White(0.5f), 0.9f);
        canvas.Fill(Shape.Polygon(table[^1], table[0], new SKPoint(table[0].X * 0.4f, table[0].Y * 0.4f)), Colors.White(0.35f));
    }

    /// <summary>A gold mount with prongs, and a crown of little stones for the rarest.</summary>
    private static void Setting(SKCanvas canvas, SKPoint[] girdle, int number)
    {
        var gold = Metal.Gold;
        var rim = Shape.Polygon([.. girdle.Select(point => new SKPoint(point.X * 1.16f, point.Y * 1.16f))]);
        canvas.Edged(rim, gold.Sheen, gold.Deep, 1.2f);
        // Outlines of 8, 12 or 16 points get four prongs, those of 9 or 14 get five. Math.Max
        // keeps the loop moving should an outline have fewer than four points.
        for (var i = 0; i < girdle.Length; i += Math.Max(1, girdle.Length / 4))
            canvas.Edged(Shape.Circle(girdle[i].X * 1.12f, girdle[i].Y * 1.12f, 3.6f), gold.Face, gold.Deep, 0.8f);
        if (number >= 28)
        {
            for (var i = 0; i < 5; i++)
            {
                var point = Shape.Polar(47, (i - 2) * 24);
                canvas.Edged(Shape.Circle(point.X, point.Y + 2, 4.5f), Ink.Down(0xFFFFFFFF, 0xFFBFE6FF), gold.Deep, 0.8f);
            }
        }
    }
}
