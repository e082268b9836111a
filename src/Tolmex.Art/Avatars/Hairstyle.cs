/*
 * Each style pairs a shape drawn behind the figure with one drawn over the brow, and the styles
 * are shared, ready-made values. Three brow shapes serve several styles, and path strings turn
 * into shapes on assignment.
 */
using Tolmex.Art.Painting;

namespace Tolmex.Art.Avatars;

/// <summary>Hair in two layers: behind the head and shoulders, and over the brow.</summary>
internal sealed record Hairstyle(Shape Behind, Shape Over)
{
    /// <summary>
    /// Static fields are set in the order they are written, so these three shapes must stay above
    /// the styles that use them; lower down, a style would receive null.
    /// </summary>
    private static readonly Shape Fringe = Shape.Symmetric("M0 18C20 18 29 32 26 66L21 46Q10 43 0 44Z");
    private static readonly Shape Sweep = "M-26 64C-32 30 -16 18 0 18C18 18 32 30 26 64C24 50 14 44 6 32C0 44 -20 46 -26 64Z";
    private static readonly Shape Hairline = Shape.Symmetric("M0 20C20 20 28 34 25 56L21 41Q12 34 0 35Z");

    public static readonly Hairstyle Parted =
        new(Shape.None, "M-25 58C-33 30 -18 15 2 16C24 14 33 34 25 58L22 44C14 43 2 39 -6 33C-10 40 -16 43 -22 44Z");

    public static readonly Hairstyle Quiff = new(Shape.None,
        "M-25 58C-30 40 -28 27 -18 22C-14 10 10 8 23 16Q19 18 22 23C30 30 28 44 25 58L21 41C10 34 -10 34 -21 41Z");

    public static readonly Hairstyle Crop = new(Shape.None, Hairline);
    public static readonly Hairstyle Bald = new(Shape.None, Shape.Svg("M21 38Q29 44 25 58L22 54Z").Paired());
    public static readonly Hairstyle Long = new(Shape.Symmetric("M0 16C26 16 33 38 32 60C32 80 42 92 34 108H0Z"), Sweep);
    public static readonly Hairstyle Bob = new(Shape.Symmetric("M0 16C26 16 34 38 34 62Q35 86 22 87H0Z"), Fringe);
    public static readonly Hairstyle Bun =
        new(Shape.Circle(0, 17, 12), Shape.Symmetric("M0 19C20 19 29 34 25 58C22 44 8 42 0 31Z"));
    public static readonly Hairstyle TwinBuns = new(Shape.Circle(23, 25, 11).Paired(), Fringe);
    public static readonly Hairstyle Ponytail = new("M10 20C44 10 34 60 44 92C24 88 24 60 16 44Z", Sweep);
    /// <summary>
    /// Twelve circles of radius 11 lie 28 from the centre, about 14.5 apart, so they overlap into
    /// one unbroken mass before moving down to y 48.
    /// </summary>
    public static readonly Hairstyle Curls = new(Shape.Circle(0, 28, 11).Around(12).At(0, 48), Hairline);
}
