using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Backdrops;

/// <summary>The boss battle: its arena, and the six faces of its die.</summary>
internal static class BattlePictures
{
    private const float Width = 1280;
    private const float Height = 720;
    private const float DieSize = 96;

    // Where the pips of each face lie on a grid of three by three.
    private static readonly (int Column, int Row)[][] Pips =
    [
        [(1, 1)],
        [(0, 0), (2, 2)],
        [(0, 0), (1, 1), (2, 2)],
        [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
    ];

    // The banners of a round's outcome, in the order of their colours' names.
    private static readonly (string Name, uint Colour)[] Banners =
    [
        ("red", 0xFFD0243E), ("orange", 0xFFE8741C), ("yellow", 0xFFE8B818), ("green", 0xFF1FA865),
        ("blue", 0xFF2C6CE0), ("purple", 0xFF7A3CD0), ("magenta", 0xFFC82A9A), ("cyan", 0xFF18A8C0),
    ];

    public static IEnumerable<(string, Picture)> All() =>
    [
        ("battle-arena", Picture.Drawn(Width, Height, Arena)),
        .. Banners.Select(banner => ($"battle-banner-{banner.Name}", Picture.Drawn(560, 120, canvas => Banner(canvas, banner.Colour)))),
        .. Pips.Select((pips, face) => ($"die-{face}", Picture.Drawn(DieSize, DieSize, canvas => Die(canvas, pips, face)))),
    ];

    private static void Arena(SKCanvas canvas)
    {
        canvas.Fill(Shape.Box(0, 0, Width, Height), Ink.Spot(0.5f, 0.45f, 0.9f, 0xFF3A1638, 0xFF1A0C26, 0xFF07040F));
        canvas.Glow(Shape.Oval(640, 110, 520, 170), 0x66D0284A);
        canvas.Glow(Shape.Oval(640, 640, 520, 170), 0x552A6CE0);
        var random = new Random(23);
        for (var i = 0; i < 48; i++)
        {
            var (x, y) = (random.Between(0, Width), random.Between(0, Height));
            var ember = (y < Height / 2 ? new SKColor(0xFFFF7A4A) : new SKColor(0xFF7AB8FF)).Faded(random.Between(0.08f, 0.3f));
            canvas.Glow(x, y, random.Between(2, 5), ember);
        }

        Shape floor = Shape.Oval(640, 372, 560, 236);
        canvas.Shadow(floor, 14, 10, 0.7f);
        canvas.Fill(floor, 0xFF2A1410);
        Shape felt = Shape.Oval(640, 372, 536, 214);
        canvas.Fill(felt, Ink.Spot(0.5f, 0.5f, 0.6f, 0xFF8A1F36, 0xFF561327, 0xFF2C0A17));
        canvas.Stroke(felt, Metal.Gold.Sheen, 4);
        canvas.Stroke(Shape.Oval(640, 372, 500, 186), Metal.Gold.Mid.Faded(0.35f), 1.5f);

        // The line between the boss's half and the player's, with crossed swords at its middle.
        canvas.Stroke("M170 372H560M720 372H1110", Metal.Gold.Mid.Faded(0.45f), 2);
        using var centred = canvas.At(640, 372);
        canvas.Fill(Shape.Circle(0, 0, 44), Ink.Radial(0xFF3B1024, 0xFF1C0710));
        canvas.Stroke(Shape.Circle(0, 0, 44), Metal.Gold.Sheen, 3);
        foreach (var degrees in (float[])[-45, 45])
        {
            using var turned = canvas.At(0, 0, 1, degrees);
            canvas.Fill(Shape.Box(-3.5f, -34, 7, 52, 2), Ink.Across(Metal.Silver.Light, Metal.Silver.Dark));
            canvas.Fill(Shape.Box(-13, 16, 26, 6, 3), Metal.Gold.Face);
            canvas.Fill(Shape.Box(-3, 22, 6, 12, 2), 0xFF5A2A14);
        }
    }

    private static void Banner(SKCanvas canvas, SKColor colour)
    {
        Shape ribbon = "M30 22H530L556 60L530 98H30L4 60Z";
        canvas.Glow(Shape.Oval(280, 60, 300, 70), colour.Faded(0.45f));
        canvas.Shadow(ribbon, 6, 4);
        canvas.Fill(ribbon, Ink.Down(colour.Lighter(0.25f), colour, colour.Darker(0.35f)));
        canvas.Fill("M34 26H526L538 44H22Z", Colors.White(0.22f));
        canvas.Stroke(ribbon, Metal.Gold.Sheen, 4);
        canvas.Stroke("M40 32H520L540 60L520 88H40L20 60Z", Metal.Gold.Light.Faded(0.5f), 1.5f);
        canvas.Sparkle(48, 24, 12);
        canvas.Sparkle(514, 96, 10);
    }

    private static void Die(SKCanvas canvas, (int Column, int Row)[] pips, int face)
    {
        var body = Shape.Box(6, 6, DieSize - 12, DieSize - 12, 18);
        canvas.Shadow(body, 4, 4);
        canvas.Fill(body, Ink.Slant(0xFFFFFFFF, 0xFFF1E8DA, 0xFFCFC2AE));
        canvas.Stroke(body, 0xFF9C8E78, 2);
        canvas.Fill(Shape.Box(14, 11, DieSize - 28, 16, 8), Colors.White(0.5f));
        var pip = face is 0 or 3 ? new SKColor(0xFFC8102E) : new SKColor(0xFF1B1426);
        var radius = face == 0 ? 12 : 8.5f;
        foreach (var (column, row) in pips)
        {
            var (x, y) = (DieSize / 2 + (column - 1) * 24, DieSize / 2 + (row - 1) * 24);
            canvas.Fill(Shape.Circle(x, y, radius), Ink.Radial(pip.Lighter(0.15f), pip, pip.Darker(0.3f)));
        }
    }
}
