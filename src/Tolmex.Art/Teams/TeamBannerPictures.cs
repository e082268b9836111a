/*
 * Generates the shields and their frames from a number, and stacks chosen parts into a banner.
 * Outline turns the number into a shape that PaintShield, Frame and the clip in Compose share, so
 * the three fit each other exactly. Compose finds the other parts through Pictures.Find while it
 * paints, not when it is called.
 */
using System.Globalization;
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Teams;

/// <summary>
/// The shields of team banners and their gold and silver frames. A banner is a shield, a background seen through it, the
/// frame of that shield and an icon; <see cref="Compose"/> stacks them into one picture.
/// </summary>
public static class TeamBannerPictures
{
    /// <summary>
    /// Must equal tops × feet × breadths, 4 × 4 × 2; a higher index would run past the end of
    /// Breadths.
    /// </summary>
    public const int Shields = 32;
    private const float Size = 128;

    // Each shield combines one top, one foot and one breadth, so that no two share an outline.
    private static readonly Func<float, string>[] Tops =
    [
        w => $"M0 -48H{w}",
        w => $"M0 -58Q{w * 0.55f} -52 {w} -44",
        w => $"M0 -40Q{w * 0.45f} -54 {w} -52",
        w => $"M0 -48H{w * 0.3f}V-56H{w * 0.62f}V-48H{w}",
    ];

    private static readonly Func<float, string>[] Feet =
    [
        w => $"V0Q{w} 34 0 58Z",
        w => $"V10C{w} 44 {w * 0.42f} 56 0 56Z",
        w => $"V-2Q{w * 0.95f} 30 {w * 0.32f} 42L0 58Z",
        w => $"V34L{w * 0.36f} 48L0 58Z",
    ];

    private static readonly float[] Breadths = [44, 52];

    private static readonly SKColor[] Enamels =
    [
        0xFF8E1B33, 0xFF27418F, 0xFF12664A, 0xFF55299A, 0xFF0F6478, 0xFF7A4A12, 0xFF2A2740, 0xFF9A2E66,
    ];

    public static IEnumerable<(string, Picture)> All() =>
    [
        .. Enumerable.Range(0, Shields).Select(i => ($"shield{i}", Picture.Drawn(Size, Size, canvas => PaintShield(canvas, i)))),
        .. Enumerable.Range(0, Shields).Select(i => ($"shield-frame-gold-{i}", Frame(i, Metal.Gold))),
        .. Enumerable.Range(0, Shields).Select(i => ($"shield-frame-silver-{i}", Frame(i, Metal.Silver))),
    ];

    /// <summary>The banner as one picture. Unknown parts are left out; an unknown shield shows the first one.</summary>
    public static Picture Compose(string? shapeID, string? frameID, string? backgroundID, string? iconID) =>
        Picture.Drawn(Size, Size, canvas =>
        {
            var shield = Number(shapeID, "shield");
            PaintShield(canvas, shield);
            if (Pictures.Find(backgroundID) is { } background)
            {
                // The shift and the clip end with this block, so the frame and icon below are
                // placed from the picture's corner and may cross the outline.
                using var centred = canvas.At(Size / 2, Size / 2);
                using var clipped = canvas.Within(Outline(shield));
                background.Paint(canvas, new SKRect(-Size / 2, -Size / 2, Size / 2, Size / 2));
                canvas.Fill(Shape.Box(-Size / 2, -Size / 2, Size, Size), Ink.Spot(0.5f, 0.42f, 0.75f, Colors.Black(0), Colors.Black(0.45f)));
            }
            // The frame is painted as given, so the caller has to pair the numbers, as in shield5
            // with shield-frame-gold-5.
            Pictures.Find(frameID)?.Paint(canvas, new SKRect(0, 0, Size, Size));
            Pictures.Find(iconID)?.Paint(canvas, new SKRect(Size * 0.26f, Size * 0.24f, Size * 0.74f, Size * 0.72f));
        });

    /// <summary>
    /// Gives 0 for null, another prefix, a number of 32 or more, or anything but digits, since
    /// NumberStyles.None refuses signs and spaces. So shield31 gives 31, while shield32 and
    /// shield-1 give 0. The result is a valid index for Outline.
    /// </summary>
    private static int Number(string? id, string prefix) =>
        id is not null && id.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(id.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number < Shields
            ? number
            : 0;

    private static Shape Outline(int index)
    {
        // The index splits into top = index % 4, foot = index / 4 % 4 and breadth = index / 16.
        // Shield 22 gets top 2, foot 1 and breadth 52.
        var breadth = Breadths[index / (Tops.Length * Feet.Length)];
        var half = Tops[index % Tops.Length](breadth) + Feet[index / Tops.Length % Feet.Length](breadth);
        return Shape.Symmetric(half);
    }

    private static void PaintShield(SKCanvas canvas, int index)
    {
        using var centred = canvas.At(Size / 2, Size / 2);
        var outline = Outline(index);
        var enamel = Enamels[index % Enamels.Length];
        canvas.Shadow(outline, 4, 3);
        canvas.Fill(outline, Ink.Spot(0.5f, 0.3f, 0.8f, enamel.Lighter(0.35f), enamel, enamel.Darker(0.45f)));
    }

    private static Picture Frame(int index, Metal metal) => Picture.Drawn(Size, Size, canvas =>
    {
        using var centred = canvas.At(Size / 2, Size / 2);
        var outline = Outline(index);
        canvas.Stroke(outline, metal.Deep, 9);
        canvas.Stroke(outline, metal.Sheen, 6.5f);
        canvas.Stroke(outline.At(0, 0, 0.86f), metal.Dark.Faded(0.8f), 1.6f);
    });
}
