/*
 * Builds named pictures from one table of tiers, which supplies the metal, the ribbon colour and
 * the number of grades. Every medal goes through the same painter with its own outline and emblem,
 * and every crest takes its tier's ribbon colour as enamel. Both painters move the origin to the
 * middle of the design, so their coordinates run to either side of zero.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Awards;

/// <summary>The medals of the stake levels and of the tournament, and the three membership crests.</summary>
internal static class MedalPictures
{
    /// <summary>
    /// No tier may have more grades than there are outlines, since a grade picks its outline by
    /// position: grade 5 takes index 4, the last one.
    /// </summary>
    private static readonly (string Name, Metal Metal, SKColor Ribbon, int Grades)[] Tiers =
    [
        ("bronze", Metal.Bronze, 0xFF17875A, 4),
        ("silver", Metal.Silver, 0xFF2463CC, 5),
        ("gold", Metal.Gold, 0xFFC8213A, 5),
    ];

    // Each grade has its own outline, which still tells them apart where the numeral is too small to read.
    private static readonly Shape[] Outlines =
    [
        Shape.Circle(0, 0, 32), Shape.Star(4, 35, 35), Shape.Star(20, 35, 31), Shape.Star(12, 37, 29), Shape.Star(8, 39, 28),
    ];

    public static IEnumerable<(string, Picture)> All() =>
    [
        .. from tier in Tiers
           from grade in Enumerable.Range(1, tier.Grades)
           let numeral = Lettering.Sans($"{grade}", 33)
           select ($"medal-{tier.Name}-{grade}", Medal(tier.Metal, tier.Ribbon, Outlines[grade - 1], numeral)),
        ("medal-champion", Medal(Metal.Gold, 0xFF6E35D6, Shape.Star(16, 39, 29), Figures.Crown.At(0, -1, 17))),
        .. Tiers.Select(tier =>
            ($"membership-{tier.Name}", Picture.Drawn(96, 96, canvas => Crest(canvas, tier.Metal, tier.Ribbon)))),
    ];

    private static Picture Medal(Metal metal, SKColor ribbon, Shape outline, Shape emblem) => Picture.Drawn(96, 96, canvas =>
    {
        using var centred = canvas.At(48, 56);
        Shape band = "M-34 -55H-12L12 -20H-10Z";
        Shape stripe = "M-26 -55H-20L4 -20H-2Z";
        // The mirrored band goes first to pass behind the other, and the disc painted later covers
        // the lower ends of both.
        canvas.Fill(band.Flipped(), ribbon.Darker(0.3f));
        canvas.Fill(stripe.Flipped(), metal.Mid);
        canvas.Fill(band, Ink.Down(ribbon.Lighter(0.15f), ribbon));
        canvas.Fill(stripe, metal.Light);
        canvas.Edged(outline, metal.Sheen, metal.Deep, 1);
        canvas.Edged(Shape.Circle(0, 0, 23), Ink.Down(ribbon.Darker(0.5f), ribbon), metal.Hollow, 3);
        canvas.Fill(emblem.At(0, 1.5f), Colors.Black(0.5f));
        canvas.Fill(emblem, Ink.Down(Colors.White(), metal.Light, metal.Mid));
    });

    private static void Crest(SKCanvas canvas, Metal metal, SKColor enamel)
    {
        using var centred = canvas.At(48, 54);
        var wings = Shape.Svg("M24 -16Q38 -16 47 -26Q47 -10 38 -5L44 -6Q42 6 32 9L38 10Q33 20 20 20Z").Paired();
        var shield = Shape.Symmetric("M0 -26Q14 -20 29 -21V6Q28 28 0 40Z");
        canvas.Edged(wings, metal.Face, metal.Deep, 0.8f);
        canvas.Edged(Figures.Crown.At(0, -34, 22), metal.Face, metal.Deep, 0.8f);
        canvas.Edged(shield, metal.Sheen, metal.Deep, 1);
        // Shrinking the shield to 0.84 leaves a metal rim round the enamel: the half width of 29
        // becomes about 24.
        canvas.Fill(shield.At(0, 1, 0.84f), Ink.Down(enamel, enamel.Darker(0.6f)));
        canvas.Fill(Lettering.Sans("VIP", 24).At(0, 0), Ink.Down(Colors.White(), metal.Light, metal.Mid));
        canvas.Fill(Figures.Star.At(0, 21, 7), metal.Face);
    }
}
