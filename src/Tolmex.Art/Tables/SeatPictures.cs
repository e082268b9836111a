/*
 * Builds the bet badges, the round marks and the pictures laid over a seat or card. All lists them
 * by key: Badge paints a pill from two colours, Mark makes a disc and hands the canvas to an
 * emblem painter, and Gun, Target and BulletHole paint pictures of their own. Gun also serves as
 * the emblem of a mark, where it is shrunk to fit.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Text;

namespace Tolmex.Art.Tables;

/// <summary>The badges that carry a bet or a score, and the round marks shown on a seat.</summary>
internal static class SeatPictures
{
    /// <summary>
    /// The blue, green and red pairs repeat the values of Theme's Information, Confirm and Cancel
    /// brushes, so a change there has to be made here as well.
    /// </summary>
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

    /// <summary>
    /// Takes the bold face and gold brush of the theme's large amount and changes just the size,
    /// from 27 to 32.
    /// </summary>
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
            // Brings the middle of the 120 × 80 pistol to the middle of the disc: (60, 40) times
            // 0.47 is about (28, 19), which the offset cancels.
            using var small = canvas.At(-28, -19, 0.47f);
            Gun(canvas);
        }),
        Mark("home-run", 0xFF6230C4, canvas =>
        {
            canvas.Fill(Shape.Star(10, 26, 17), Metal.Gold.Face);
            canvas.Emoji("⚾", 0, 0, 34);
        }),
        ("gun", Picture.Drawn(120, 80, Gun)),
        ("bullet-hole", Picture.Drawn(64, 64, BulletHole)),
        ("seat-target", Picture.Drawn(120, 120, Target)),
        Mark("right", 0xFF1CA566, canvas => canvas.Stroke("M-13 1L-4 10L13 -10", Colors.White(), 6.5f)),
        Mark("wrong", 0xFFD03444, canvas => canvas.Stroke("M-10 -10L10 10M10 -10L-10 10", Colors.White(), 6.5f)),
        Mark("neutral", 0xFF5B5490, canvas => canvas.Stroke("M-11 0H11", Colors.White(), 6.5f)),
    ];

    /// <summary>A blued pistol with its muzzle to the left, lit from above: slide, frame, guard, hammer and a wooden grip.</summary>
    private static void Gun(SKCanvas canvas)
    {
        const uint Outline = 0xFF12141C;
        var steel = Ink.Down(0xFF9AA6BE, 0xFF5A6580, 0xFF2E3548, 0xFF1C2130);
        Shape slide = "M10 16Q10 13 13 13H103Q107 13 107 17V33H10Z";
        Shape frame = "M16 33H104V41Q104 43 102 43H72L70 47H50Q47 47 46 44L44 41H16Z";
        Shape grip = "M70 41H104L110 72Q111 78 105 78H86Q80 78 79 73Z";
        Shape guard = "M50 43Q48 58 60 58H66Q71 58 71 52V45";
        // The three big parts are joined so that they cast one shadow; separate ones would overlap
        // and darken each other.
        var all = slide | frame | grip;
        canvas.Shadow(all, 3, 3, 0.55f);

        // The hammer sits behind the slide, so it is drawn first.
        canvas.Edged("M103 16L109 11Q112 10 112.5 13L109 21H103Z", steel, Outline, 1.6f);
        canvas.Edged(grip, Ink.Slant(0xFF3A3F52, 0xFF222633), Outline, 1.8f);
        Shape panel = "M76 45H100L105 70Q106 74 102 74H89Q85 74 84 70Z";
        canvas.Fill(panel, Ink.Slant(0xFFB0703A, 0xFF7A4420, 0xFF4E2810));
        using (canvas.Within(panel))
        {
            // Two sets of fourteen slanting lines, five units apart, cross into a checkered
            // pattern. They run from y 44 to 76, beyond the panel's 45 to 74, and rely on the clip
            // to cut off the rest.
            for (var line = -4; line < 10; line++)
            {
                canvas.Stroke(Shape.Svg($"M{70 + line * 5} 44L{90 + line * 5} 76"), Colors.Black(0.22f), 1);
                canvas.Stroke(Shape.Svg($"M{110 - line * 5} 44L{90 - line * 5} 76"), Colors.Black(0.22f), 1);
            }
        }

        canvas.Stroke(panel, 0xFF2A160A, 1.2f);
        canvas.Fill(Shape.Circle(93, 59, 3), Metal.Gold.Face);
        canvas.Edged(frame, Ink.Down(0xFF4A5268, 0xFF262B3A), Outline, 1.8f);
        // The guard is an open curve, so it is stroked and not filled. Going over it 6 wide and
        // then 3 wide leaves a dark rim of 1.5 on either side.
        canvas.Stroke(guard, Outline, 6);
        canvas.Stroke(guard, Ink.Down(0xFF6A7590, 0xFF2E3548), 3);
        canvas.Edged("M60 44Q59 52 64 55Q62 50 64 44Z", Ink.Down(0xFFC9D2E3, 0xFF5A6580), Outline, 1.2f);
        canvas.Edged(slide, steel, Outline, 1.8f);

        // The light along the top of the slide, the grip grooves at its back and the ejection port.
        canvas.Fill(Shape.Box(14, 15, 88, 4, 2), Ink.Across(Colors.White(0.15f), Colors.White(0.65f), Colors.White(0.2f)));
        canvas.Stroke("M10 33H107", Colors.Black(0.45f), 1.5f);
        for (var groove = 0; groove < 5; groove++)
            canvas.Stroke(Shape.Svg($"M{86 + groove * 4} 20V30"), Colors.Black(0.45f), 1.4f);
        canvas.Edged(Shape.Box(52, 19, 20, 8, 2), Ink.Down(0xFF0E1018, 0xFF363C50), Colors.White(0.25f), 1);
        // This block and the next reach down to y 14, one unit into the slide's top edge at 13, so
        // no gap shows between them and the slide.
        canvas.Fill(Shape.Box(14, 10, 5, 4, 1), 0xFF2E3548);
        canvas.Fill(Shape.Box(96, 10, 7, 4, 1), 0xFF2E3548);
        canvas.Fill(Shape.Circle(11.5f, 24, 4), Ink.Radial(0xFF000000, 0xFF1A1D28));
        canvas.Sparkle(30, 16, 5);
    }

    /// <summary>A sight laid over a portrait: rings and ticks in red round an open middle, so the face still shows.</summary>
    private static void Target(SKCanvas canvas)
    {
        using var centred = canvas.At(60, 60);
        SKColor red = 0xFFFF3344;
        // One bar from radius 36 to 58, repeated at quarter turns around the centre. It crosses
        // the outer ring at 48 and stops short of the inner one at 30.
        var ticks = Shape.Repeat(4, quarter => Shape.Box(-2.5f, -58, 5, 22, 2.5f).At(0, 0, 1, quarter * 90));
        var sight = Shape.Circle(0, 0, 48) + Shape.Circle(0, 0, 30);
        // The dark strokes go down first and are wider than the red ones: 7 under 4.5 and 2.5
        // leaves an edge of 1.25 on the outer ring and 2.25 on the inner.
        canvas.Stroke(sight, Colors.Black(0.5f), 7);
        canvas.Stroke(ticks, Colors.Black(0.5f), 3);
        canvas.Stroke(Shape.Circle(0, 0, 48), Ink.Down(red.Lighter(0.3f), red, red.Darker(0.3f)), 4.5f);
        canvas.Stroke(Shape.Circle(0, 0, 30), red.Faded(0.85f), 2.5f);
        canvas.Fill(ticks, Ink.Down(red.Lighter(0.3f), red.Darker(0.2f)));
    }

    // Drawn small beside the card indices, so the hole itself fills most of the picture.
    private static void BulletHole(SKCanvas canvas)
    {
        using var centred = canvas.At(32, 32);
        // Seven thin triangles, 51 degrees apart, have their bases at radius 14 and their tips at
        // 27, 29 or 31, within the picture's half width of 32. The discs of radius 19 and 15 must
        // follow, since they cover the bases.
        var cracks = Shape.Repeat(7, ray => Shape.Polygon(
            Shape.Polar(14, ray * 51 + 2), Shape.Polar(27 + ray % 3 * 2, ray * 51 + 9), Shape.Polar(14, ray * 51 + 16)));
        canvas.Fill(cracks, Colors.White(0.75f));
        canvas.Stroke(cracks, Colors.Black(0.25f), 1);
        canvas.Fill(Shape.Circle(0, 0, 19), Ink.Radial(Colors.Black(0.5f), Colors.Black(0.1f)));
        canvas.Fill(Shape.Circle(0, 0, 15), Ink.Spot(0.4f, 0.4f, 0.6f, 0xFF000000, 0xFF141018, 0xFF3A3346));
        canvas.Stroke(Shape.Circle(0, 0, 15), Colors.White(0.8f), 2.5f);
        canvas.Fill(Shape.Circle(-4, -4, 5), 0xFF000000);
    }

    private static void Badge(SKCanvas canvas, SKColor top, SKColor foot)
    {
        // A radius of 17, half the height of 34, makes the ends round. Four units stay free below
        // for the shadow, against two above.
        var pill = Shape.Box(3, 2, 114, 34, 17);
        canvas.Shadow(pill, 1.2f, 1.5f);
        canvas.Fill(pill, Ink.Down(top, foot));
        canvas.Fill(Shape.Box(9, 4.5f, 102, 14, 7), Ink.Down(Colors.White(0.32f), Colors.White(0.06f)));
        canvas.Stroke(pill, Ink.Down(top.Lighter(0.6f), foot.Darker(0.2f)), 1.3f);
    }

    /// <summary>
    /// The emblem is called while the origin is still at the middle of the disc, so it must draw
    /// around (0, 0) and keep within the radius of 27. The name gets the prefix "mark-", so "shot"
    /// is found as "mark-shot".
    /// </summary>
    private static (string, Picture) Mark(string name, SKColor color, Action<SKCanvas> emblem) =>
        ($"mark-{name}", Picture.Drawn(64, 64, canvas =>
        {
            using var centred = canvas.At(32, 32);
            canvas.Edged(Shape.Circle(0, 0, 27), Ink.Down(color.Lighter(0.2f), color.Darker(0.25f)), Metal.Gold.Sheen, 3.5f);
            emblem(canvas);
        }));
}
