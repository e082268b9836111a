using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Text;

namespace Tolmex.Art.Tables;

/// <summary>The badges that carry a bet or a score, and the round marks shown on a seat.</summary>
internal static class SeatPictures
{
    private static readonly (string Name, SKColor Top, SKColor Foot)[] Badges =
    [
        ("gold", Metal.Gold.Light, Metal.Gold.Dark),
        ("silver", 0xFFF1F4FA, Metal.Silver.Dark),
        ("blue", 0xFF58A6FF, 0xFF1F5FC4),
        ("green", 0xFF3FD08A, 0xFF148A53),
        ("red", 0xFFF0606A, 0xFFB4202F),
        ("purple", 0xFFAE7BFF, 0xFF6230C4),
        ("orange", 0xFFFFA94A, 0xFFD2560F),
    ];

    private static readonly TextStyle Character = Theme.Type.LargeAmount with { Size = 32 };

    public static IEnumerable<(string, Picture)> All() =>
    [
        .. Badges.Select(badge =>
            ($"badge-{badge.Name}", Picture.Drawn(120, 40, canvas => Badge(canvas, badge.Top, badge.Foot)))),
        Mark("banker", 0xFFC22438, canvas => canvas.Fill(Figures.Crown.At(0, -1, 19), Metal.Gold.Face)),
        Mark("banker-hans", 0xFFC22438, canvas => canvas.DrawText("庄", Character, 0, -1)),
        Mark("banker-hant", 0xFFC22438, canvas => canvas.DrawText("莊", Character, 0, -1)),
        Mark("shot", 0xFFE0621A, canvas =>
        {
            canvas.Stroke(Shape.Circle(0, 0, 14) + Shape.Svg("M0 -9V-20").Around(4), Colors.White(), 3);
            canvas.Fill(Shape.Circle(0, 0, 3.5f), Colors.White());
        }),
        Mark("home-run", 0xFF6230C4, canvas =>
        {
            canvas.Fill(Shape.Star(10, 26, 17), Metal.Gold.Face);
            canvas.Emoji("⚾", 0, 0, 34);
        }),
        ("gun", Picture.Drawn(120, 80, Gun)),
        ("bullet-hole", Picture.Drawn(64, 64, BulletHole)),
        Mark("right", 0xFF1CA566, canvas => canvas.Stroke("M-13 1L-4 10L13 -10", Colors.White(), 6.5f)),
        Mark("wrong", 0xFFD03444, canvas => canvas.Stroke("M-10 -10L10 10M10 -10L-10 10", Colors.White(), 6.5f)),
        Mark("neutral", 0xFF5B5490, canvas => canvas.Stroke("M-11 0H11", Colors.White(), 6.5f)),
    ];

    /// <summary>A toy pistol with its muzzle to the left.</summary>
    private static void Gun(SKCanvas canvas)
    {
        var body = Shape.Svg("M8 22H94L100 16H110V40H100L96 36H74L80 70H58L50 44H40L36 38H8Z");
        canvas.Shadow(body, 2, 2.5f);
        canvas.Edged(body, Ink.Down(Metal.Silver.Light, Metal.Silver.Dark), 0xFF2C2A3A, 2.5f);
        canvas.Fill(Shape.Box(12, 26, 78, 5, 2.5f), Colors.White(0.5f));
        canvas.Fill(Shape.Svg("M60 40H72L76 64H64Z"), Ink.Down(0xFF8A4B22, 0xFF4E2610));
        canvas.Stroke(Shape.Svg("M56 40Q58 54 48 52"), 0xFF2C2A3A, 3);
        canvas.Fill(Shape.Circle(8, 30, 4), 0xFF1B1A26);
    }

    private static void BulletHole(SKCanvas canvas)
    {
        using var centred = canvas.At(32, 32);
        var cracks = Shape.Repeat(7, ray => Shape.Polygon(
            Shape.Polar(10, ray * 51 + 4), Shape.Polar(24 + ray % 3 * 3, ray * 51 + 10), Shape.Polar(10, ray * 51 + 16)));
        canvas.Fill(cracks, Colors.White(0.6f));
        canvas.Fill(Shape.Circle(0, 0, 13), Ink.Radial(0xFF050308, 0xFF2B2436));
        canvas.Stroke(Shape.Circle(0, 0, 13), Colors.White(0.7f), 2);
        canvas.Fill(Shape.Circle(-3, -3, 4), 0xFF000000);
    }

    private static void Badge(SKCanvas canvas, SKColor top, SKColor foot)
    {
        var pill = Shape.Box(3, 2, 114, 34, 17);
        canvas.Shadow(pill, 1.2f, 1.5f);
        canvas.Fill(pill, Ink.Down(top, foot));
        canvas.Fill(Shape.Box(9, 4.5f, 102, 14, 7), Ink.Down(Colors.White(0.32f), Colors.White(0.06f)));
        canvas.Stroke(pill, Ink.Down(top.Lighter(0.6f), foot.Darker(0.2f)), 1.3f);
    }

    private static (string, Picture) Mark(string name, SKColor color, Action<SKCanvas> emblem) =>
        ($"mark-{name}", Picture.Drawn(64, 64, canvas =>
        {
            using var centred = canvas.At(32, 32);
            canvas.Edged(Shape.Circle(0, 0, 27), Ink.Down(color.Lighter(0.2f), color.Darker(0.25f)), Metal.Gold.Sheen, 3.5f);
            emblem(canvas);
        }));
}
