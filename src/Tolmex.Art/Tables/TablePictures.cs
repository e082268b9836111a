/*
 * Paints the tables and their bet menus from one array, Designs, whose index is the number in both
 * keys, so a new design adds one of each. A table is Rail and then Cloth, in that order, because
 * the cloth's gold edge covers the seam between the two. Both take their outlines from Ring, which
 * keeps the layers parallel.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Tables;

/// <summary>The seven tables, each on a transparent 1280 × 720 canvas, and the bet menus that match them.</summary>
internal static class TablePictures
{
    /// <summary>
    /// The cloth colours of the first design are repeated in Theme's FeltTray; change them
    /// together. Reordering the rows renumbers the keys.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark, SKColor Rail, Shape Motif)[] Designs =
    [
        (0xFF1C8F5E, 0xFF08402B, 0xFF5E301C, Figures.Club),
        (0xFF2277BD, 0xFF0B2E5C, 0xFF4A2B22, Figures.Diamond),
        (0xFFA62A40, 0xFF480D1E, 0xFF33252B, Figures.Heart),
        (0xFF7444BC, 0xFF2C145C, 0xFF2E2440, Figures.Star),
        (0xFF149399, 0xFF063C48, 0xFF6E4424, Figures.Glint),
        (0xFFA6682A, 0xFF47240E, 0xFF3D1A1A, Figures.Spade),
        (0xFF474D66, 0xFF151724, 0xFF641C28, Figures.Crown),
    ];

    public static IEnumerable<(string, Picture)> Tables() =>
        Designs.Select((design, i) => ($"table-{i}", Picture.Drawn(1280, 720, canvas =>
        {
            Rail(canvas, design.Rail);
            Cloth(canvas, design.Light, design.Dark, design.Motif);
        })));

    public static IEnumerable<(string, Picture)> BetMenus() =>
        Designs.Select((design, i) => ($"bet-menu-{i}", Picture.Drawn(700, 88, canvas => BetMenu(canvas, design.Dark))));

    /// <summary>
    /// The corner radius stays half the height, (520 - 2 × inset) / 2 = 260 - inset, so the ends
    /// remain half circles. The inset must stay below 260.
    /// </summary>
    private static Shape Ring(float inset) => Shape.Box(90 + inset, 92 + inset, 1100 - inset * 2, 520 - inset * 2, 260 - inset);

    private static void Rail(SKCanvas canvas, SKColor leather)
    {
        // Five faint strokes, 8 to 40 wide, overlap most near the ring and so fade outwards into a
        // soft shadow.
        for (var spread = 4; spread <= 20; spread += 4)
            canvas.Stroke(Ring(0).At(0, 10), Colors.Black(0.1f), spread * 2);
        canvas.Stroke(Ring(14).At(0, 9), leather.Darker(0.72f), 28);
        canvas.Stroke(Ring(15), leather.Darker(0.5f), 30);

        // Ever narrower and lighter bands round the padding off.
        for (var step = 0; step < 5; step++)
        {
            // The divisor must be a float: step / 4 in whole numbers would stay 0 until the last
            // band.
            var tone = leather.Darker(0.3f).Mixed(leather.Mixed(0xFFFFD9B0, 0.12f), step / 4f);
            canvas.Stroke(Ring(14).At(0, step * -0.5f), Ink.Down(tone, tone.Darker(0.3f)), 24 - step * 4.6f);
        }

        canvas.Stroke(Ring(13).At(0, -2), Ink.Across(Colors.White(0.02f), Colors.White(0.2f), Colors.White(0.02f)), 1.5f);
    }

    private static void Cloth(SKCanvas canvas, SKColor light, SKColor dark, Shape motif)
    {
        canvas.Fill(Ring(30), Ink.Spot(0.5f, 0.46f, 0.62f, light, light.Mixed(dark, 0.35f), dark));
        using (var figure = motif.At(0, 0, 6.5f).ToPath())
        using (var weave = new SKPaint { IsAntialias = true, Color = Colors.Black(0.06f) })
        using (canvas.Within(Ring(56)))
        {
            for (var i = 0; i < 22 * 15; i++)
            {
                // Column is i % 22 and row is i / 22, with odd rows shifted by 24, half the
                // spacing. So i = 23 is column 1 of row 1, at (208, 184). The grid overruns the
                // rounded cloth, and the clip trims it.
                using (canvas.At(136 + i % 22 * 48 + i / 22 % 2 * 24, 156 + i / 22 * 28))
                    canvas.DrawPath(figure, weave);
            }
        }

        // A stroke as wide as spread, centred spread / 2 inside the edge, starts at inset 30 and
        // ends at 34, 38, 42 or 46. The bands overlap at the rail, where the shade is deepest.
        for (var spread = 4; spread <= 16; spread += 4)
            canvas.Stroke(Ring(30 + spread / 2f), Colors.Black(0.1f), spread);
        canvas.Stroke(Ring(54), Metal.Gold.Mid.Faded(0.36f), 1.6f);
        canvas.Stroke(Ring(59), Metal.Gold.Mid.Faded(0.16f), 1);
        canvas.Stroke(Ring(30), Metal.Gold.Deep, 6.5f);
        canvas.Stroke(Ring(30), Metal.Gold.Sheen, 4);
    }

    private static void BetMenu(SKCanvas canvas, SKColor cloth)
    {
        var tray = Shape.Box(1, 1, 698, 86, 43);
        canvas.Fill(tray, Ink.Down(cloth.Darker(0.1f), cloth.Darker(0.55f), cloth.Darker(0.7f)));
        canvas.Stroke(tray, Metal.Gold.Face, 1.6f);
        canvas.Stroke(Shape.Box(4.5f, 4.5f, 691, 79, 39.5f), Ink.Down(Colors.White(0.14f), Colors.White(0)), 1);
    }
}
