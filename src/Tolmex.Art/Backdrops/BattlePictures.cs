using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Backdrops;

/// <summary>The boss battle: its backdrop, corners and board, what each game lays on the board, its banners and its die.</summary>
internal static class BattlePictures
{
    private const float Width = 1280;
    private const float Height = 720;
    private const float DieSize = 96;

    // The board in the middle of the arena, the boss's half above the player's. In the board's own pictures the lines are
    // where each side's cards lie, and Across is the middle from left to right; Halfway is the screen's middle from top to bottom.
    private static readonly SKRect Table = SKRect.Create(320, 100, 720, 520);
    private const float BossLine = 132;
    private const float PlayerLine = 388;
    private const float Across = 360;
    private const float Halfway = 360;

    // What each game lays on the board under its cards or dice.
    private static readonly (string Name, Action<SKCanvas> Paint)[] Boards =
    [
        ("dice", canvas => BothLines(canvas, line => Place(canvas, Shape.Box(Across - 66, line - 66, 132, 132, 28)))),
        ("card-war", canvas => BothLines(canvas, line => Place(canvas, Slot(Across, line)))),
        ("blackjack", canvas => BothLines(canvas, line => Place(canvas, Shape.Box(Across - 224, line - 72, 448, 144, 18)))),
        ("hi-lo", canvas => BothLines(canvas, line =>
        {
            Place(canvas, Slot(Across - 70, line));
            Place(canvas, Slot(Across + 70, line));
            canvas.Stroke(Shape.Svg($"M{Across - 9} {line - 14}L{Across + 5} {line}L{Across - 9} {line + 14}"), Metal.Gold.Mid.Faded(0.7f), 4);
        })),
    ];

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
        ("battle-stage", Picture.Drawn(Width, Height, Stage)),
        ("battle-medallion", Picture.Drawn(120, 120, Medallion)),
        ("battle-boss-crest", Picture.Drawn(260, 260, BossCrest)),
        .. Boards.Select(board => ($"battle-board-{board.Name}", Picture.Drawn(Table.Width, Table.Height, canvas => board.Paint(canvas)))),
        .. Banners.Select(banner => ($"battle-banner-{banner.Name}", Picture.Drawn(600, 140, canvas => Banner(canvas, banner.Colour)))),
        .. Pips.Select((pips, face) => ($"die-{face}", Picture.Drawn(DieSize, DieSize, canvas => Die(canvas, pips, face)))),
    ];

    private static void Arena(SKCanvas canvas)
    {
        canvas.Fill(Shape.Box(0, 0, Width, Height), Ink.Spot(0.5f, 0.45f, 0.9f, 0xFF3A1638, 0xFF1A0C26, 0xFF07040F));
        canvas.Glow(Shape.Oval(680, 120, 520, 170), 0x55D0284A);
        canvas.Glow(Shape.Oval(680, 620, 520, 170), 0x442A6CE0);
        var random = new Random(23);
        for (var i = 0; i < 48; i++)
        {
            var (x, y) = (random.Between(0, Width), random.Between(0, Height));
            var ember = (y < Height / 2 ? new SKColor(0xFFFF7A4A) : new SKColor(0xFF7AB8FF)).Faded(random.Between(0.08f, 0.3f));
            canvas.Glow(x, y, random.Between(2, 5), ember);
        }
    }

    /// <summary>The corners and the board, on a canvas of their own so that they keep their place over a backdrop that grows.</summary>
    private static void Stage(SKCanvas canvas)
    {
        // The two corners of the fight: the boss's, warm, above the player's, cool.
        Corner(canvas, Shape.Box(20, 18, 268, 334, 24), 0xFF4A1024, 0xFF1E0812);
        Corner(canvas, Shape.Box(20, 368, 268, 334, 24), 0xFF1C2458, 0xFF0C1030);

        var rim = Shape.Box(Table.Left, Table.Top, Table.Width, Table.Height, 44);
        var felt = Shape.Box(Table.Left + 14, Table.Top + 14, Table.Width - 28, Table.Height - 28, 32);
        canvas.Shadow(rim, 14, 10, 0.7f);
        canvas.Fill(rim, Ink.Down(0xFF4A2616, 0xFF2A1410, 0xFF1A0A08));
        canvas.Stroke(rim.At(0, 1), Colors.White(0.08f), 1.5f);
        canvas.Fill(felt, Ink.Spot(0.5f, 0.5f, 0.7f, 0xFF8A1F36, 0xFF561327, 0xFF2C0A17));
        using (canvas.Within(felt))
            canvas.Fill(Shape.Box(Table.Left, Halfway, Table.Width, Table.Height), Ink.Down(0x302C6CE0, 0x502C6CE0));
        canvas.Stroke(felt, Metal.Gold.Deep, 6);
        canvas.Stroke(felt, Metal.Gold.Sheen, 3.5f);
        canvas.Stroke(Shape.Box(Table.Left + 30, Table.Top + 30, Table.Width - 60, Table.Height - 60, 22), Metal.Gold.Mid.Faded(0.3f), 1.5f);

        // The line between the two halves, broken where the medallion sits.
        var (left, right, centre) = (Table.Left + 44, Table.Right - 44, Table.MidX);
        canvas.Stroke(Shape.Svg($"M{left} {Halfway}H{centre - 64}M{centre + 64} {Halfway}H{right}"), Metal.Gold.Mid.Faded(0.45f), 2);
    }

    private static void Corner(SKCanvas canvas, Shape panel, SKColor top, SKColor foot)
    {
        canvas.Shadow(panel, 10, 6, 0.5f);
        canvas.Fill(panel, Ink.Down(top.Faded(0.9f), foot.Faded(0.9f)));
        canvas.Stroke(panel, Metal.Gold.Mid.Faded(0.4f), 1.5f);
    }

    /// <summary>Crossed swords on a round shield, between the boss's half of the board and the player's.</summary>
    private static void Medallion(SKCanvas canvas)
    {
        using var centred = canvas.At(60, 60);
        var shield = Shape.Circle(0, 0, 50);
        canvas.Shadow(shield, 5, 3);
        canvas.Fill(shield, Ink.Spot(0.4f, 0.35f, 0.7f, 0xFF5A1A34, 0xFF2C0A18, 0xFF14040B));
        canvas.Stroke(shield, Metal.Gold.Deep, 6);
        canvas.Stroke(shield, Metal.Gold.Sheen, 4);
        canvas.Stroke(Shape.Circle(0, 0, 41), Metal.Gold.Mid.Faded(0.5f), 1.2f);
        foreach (var degrees in (float[])[-45, 45])
        {
            using var turned = canvas.At(0, 0, 1, degrees);
            var blade = Shape.Svg("M0 -40L5 -32V16H-5V-32Z");
            canvas.Edged(blade, Ink.Across(Metal.Silver.Light, Metal.Silver.Mid, Metal.Silver.Dark), Metal.Silver.Deep, 1.2f);
            canvas.Stroke("M0 -34V12", Colors.White(0.6f), 1);
            canvas.Edged(Shape.Box(-15, 16, 30, 7, 3.5f), Metal.Gold.Face, Metal.Gold.Deep, 1.2f);
            canvas.Fill(Shape.Box(-3.5f, 23, 7, 13, 2), Ink.Across(0xFF7A3A1C, 0xFF4A2010));
            canvas.Fill(Shape.Circle(0, 38, 4.5f), Metal.Gold.Face);
        }

        canvas.Sparkle(-22, -30, 6);
    }

    /// <summary>What sets the boss apart from a seat at a table: a ring of fire, a spiked gold frame and a jewelled crown.</summary>
    private static void BossCrest(SKCanvas canvas)
    {
        using var centred = canvas.At(130, 138);
        canvas.Glow(Shape.Circle(0, 0, 112), 0x88FF4A1A);
        var random = new Random(5);
        var flames = Shape.Polygon([.. Enumerable.Range(0, 36).Select(i =>
            Shape.Polar(i % 2 == 0 ? random.Between(92, 112) : random.Between(68, 76), i * 10))]);
        canvas.Fill(flames, Ink.Radial(0xFFFFE08A, 0xFFFF9A2A, 0xFFE0301A, 0x00B01010));
        var spikes = Shape.Repeat(12, i => Shape.Polygon(Shape.Polar(64, i * 30 - 9), Shape.Polar(84, i * 30), Shape.Polar(64, i * 30 + 9)));
        canvas.Edged(spikes, Metal.Gold.Face, Metal.Gold.Deep, 1.5f);
        var ring = Shape.Circle(0, 0, 68) - Shape.Circle(0, 0, 56);
        canvas.Shadow(ring, 4, 2);
        canvas.Edged(ring, Metal.Gold.Sheen, Metal.Gold.Deep, 1.5f);
        foreach (var degrees in (float[])[60, 120, 240, 300])
        {
            var stud = Shape.Polar(62, degrees);
            canvas.Fill(Shape.Circle(stud.X, stud.Y, 4), Ink.Radial(0xFFFF8A9A, 0xFFC8102E, 0xFF6A0818));
        }

        using (canvas.At(0, -86))
        {
            var crown = Figures.Crown.At(0, 0, 34);
            canvas.Shadow(crown, 4, 3);
            canvas.Edged(crown, Metal.Gold.Face, Metal.Gold.Deep, 2);
            canvas.Fill(Shape.Circle(0, 8, 6.5f), Ink.Radial(0xFFFF8A9A, 0xFFC8102E, 0xFF6A0818));
            canvas.Fill(Shape.Circle(-18, 12, 4.5f), Ink.Radial(0xFF9AD0FF, 0xFF2C6CE0, 0xFF0C2A6A));
            canvas.Fill(Shape.Circle(18, 12, 4.5f), Ink.Radial(0xFF9AD0FF, 0xFF2C6CE0, 0xFF0C2A6A));
            canvas.Sparkle(-24, -12, 7);
        }
    }

    private static void BothLines(SKCanvas canvas, Action<float> place)
    {
        place(BossLine);
        place(PlayerLine);
    }

    private static Shape Slot(float x, float line) => Shape.Box(x - 50, line - 67, 100, 134, 10);

    /// <summary>A sunken place on the felt, edged in gold, where a card, a hand or a die comes to rest.</summary>
    private static void Place(SKCanvas canvas, Shape place)
    {
        canvas.Fill(place, Ink.Down(Colors.Black(0.32f), Colors.Black(0.18f)));
        canvas.Stroke(place.At(0, 1.5f), Colors.White(0.08f), 1.5f);
        canvas.Stroke(place, Metal.Gold.Mid.Faded(0.55f), 2);
    }

    // Tall enough to cover the medallion that it lies over.
    private static void Banner(SKCanvas canvas, SKColor colour)
    {
        Shape ribbon = "M34 18H566L596 70L566 122H34L4 70Z";
        canvas.Glow(Shape.Oval(300, 70, 320, 82), colour.Faded(0.45f));
        canvas.Shadow(ribbon, 6, 4);
        canvas.Fill(ribbon, Ink.Down(colour.Lighter(0.25f), colour, colour.Darker(0.35f)));
        canvas.Fill("M38 22H562L576 44H24Z", Colors.White(0.22f));
        canvas.Stroke(ribbon, Metal.Gold.Sheen, 4);
        canvas.Stroke("M44 29H556L580 70L556 111H44L20 70Z", Metal.Gold.Light.Faded(0.5f), 1.5f);
        canvas.Sparkle(52, 20, 12);
        canvas.Sparkle(552, 120, 10);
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
