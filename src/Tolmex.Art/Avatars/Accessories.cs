/*
 * Paints the extras that a character wears, in the character's own coordinates, with x = 0 down
 * the middle of the face. The public methods share the signature of Character.Layer, so they can
 * be handed to Character.With, and Character.Paint calls them last, in the order given. Symmetric
 * outlines describe the right half and are mirrored, while Paired adds the mirror image of a whole
 * shape. The brimmed hats share one routine and differ in colour and outline.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Avatars;

/// <summary>Hats, glasses, whiskers and jewellery, painted over a finished face.</summary>
internal static class Accessories
{
    /// <summary>
    /// Includes the moustache, so a wearer needs just one of the two. The inner edge runs from y =
    /// 81 in the middle up to 72 at the sides, which leaves the mouth, at 73 to 78.5, uncovered.
    /// </summary>
    public static void Beard(SKCanvas canvas, Character wearer)
    {
        canvas.Fill(Shape.Symmetric("M0 81Q9 81 10 72Q20 72 24 56Q28 90 0 95Z"), wearer.HairInk);
        Moustache(canvas, wearer);
    }

    public static void Moustache(SKCanvas canvas, Character wearer) =>
        canvas.Fill(Shape.Symmetric("M0 70Q6 67 10 71Q12 73 15 72Q10 78 0 73.5Z"), wearer.Hair);

    public static void Sunglasses(SKCanvas canvas, Character wearer)
    {
        canvas.Stroke("M-24 54L-4 53H4L24 54", Metal.Gold.Mid, 1.5f);
        canvas.Edged(Shape.Svg("M3 52H20Q22 66 12 66Q4 65 3 52Z").Paired(),
            Ink.Down(0xFF14111F, 0xFF5A3C8C), Metal.Gold.Mid, 0.9f);
        // Repeated 23 to the right instead of mirrored, so that the glints on both lenses slant
        // the same way.
        canvas.Stroke(Shape.Svg("M-15 60L-10 54.5").Grid(2, 1, 23, 0), Colors.White(0.45f), 1.5f);
    }

    public static void Glasses(SKCanvas canvas, Character wearer)
    {
        var lenses = Shape.Circle(11, 57.5f, 8).Paired();
        canvas.Fill(lenses, Colors.White(0.16f));
        // The wire meets the rims: a lens centred on 11 with radius 8 spans 3 to 19, where the
        // bridge and the side pieces begin.
        canvas.Stroke(lenses + "M-3 56Q0 54 3 56M19 56L24 54M-19 56L-24 54", 0xFF4A2C1C, 1.5f);
    }

    public static void Earrings(SKCanvas canvas, Character wearer) =>
        canvas.Stroke(Shape.Circle(25, 70, 4.4f).Paired(), Metal.Gold.Face, 1.8f);

    public static void Flower(SKCanvas canvas, Character wearer)
    {
        // The petals are set around the origin before the flower is moved, so the position here
        // must match that of the gold centre below.
        canvas.Edged(Shape.Oval(0, 6, 4, 5.5f).Around(5).At(-22, 35), Ink.Radial(0xFFFFFFFF, 0xFFFF7FA8), 0xFFD9478F, 0.5f);
        canvas.Fill(Shape.Circle(-22, 35, 2.6f), Metal.Gold.Mid);
    }

    public static void Tiara(SKCanvas canvas, Character wearer)
    {
        canvas.Edged(Shape.Symmetric("M0 7L6 18L12 13L14 21L22 19L19 30Q10 25 0 25Z"), Metal.Gold.Face, Metal.Gold.Deep, 0.6f);
        canvas.Fill(Figures.Diamond.At(0, 19, 4), 0xFF2A8FE6);
    }

    public static void Crown(SKCanvas canvas, Character wearer)
    {
        canvas.Edged(Shape.Symmetric("M0 6L11 20L26 12L22 35Q10 31 0 31Z"), Metal.Gold.Face, Metal.Gold.Deep, 0.7f);
        canvas.Fill(Figures.Diamond.At(0, 23, 4.5f) + Shape.Circle(15, 27, 2.2f).Paired(), 0xFFD01F38);
    }

    public static void Fedora(SKCanvas canvas, Character wearer) =>
        Hat(canvas, wearer.Cloth, "M0 13Q12 5 20 12L26 38H0Z", "M0 35Q24 33 39 38Q30 45 0 44Z");

    public static void TopHat(SKCanvas canvas, Character wearer) =>
        Hat(canvas, 0xFF2B2740, "M0 6Q16 6 25 9L23 38H0Z", "M0 36Q24 37 36 32Q34 44 0 43Z");

    public static void Stetson(SKCanvas canvas, Character wearer) =>
        Hat(canvas, 0xFFB47A3E, "M0 12Q10 3 18 10L25 38H0Z", "M0 36Q32 38 45 22Q48 46 0 44Z");

    public static void CaptainsCap(SKCanvas canvas, Character wearer)
    {
        canvas.Fill(Shape.Symmetric("M0 11Q24 12 33 23L25 34H0Z"), Ink.Down(0xFFFFFFFF, 0xFFCFD6E6));
        canvas.Fill(Shape.Symmetric("M0 31H25V39Q14 47 0 46Z"), 0xFF1A1F3D);
        canvas.Stroke("M-24 37H24", Metal.Gold.Mid, 1.8f);
        canvas.Fill(Figures.Star.At(0, 23, 6), Metal.Gold.Hollow);
    }

    public static void Headphones(SKCanvas canvas, Character wearer)
    {
        // The curve peaks at y = 16.5, a quarter of 54 plus three quarters of 4, and so clears the
        // top of the head at 26.
        canvas.Stroke("M-29 54C-34 4 34 4 29 54", 0xFFF1EEF8, 4);
        canvas.Edged(Shape.Box(23, 48, 10, 22, 5).Paired(), wearer.ClothInk, 0xFFF1EEF8, 1.2f);
    }

    /// <summary>
    /// Both outlines are right halves that start and end on x = 0. The band is a plain box from -30
    /// to 30, cut to the crown, so a crown must stay narrower than that and reach down to y = 38.
    /// The brim comes last because it hides the band's lower edge.
    /// </summary>
    private static void Hat(SKCanvas canvas, SKColor felt, string crownHalf, string brimHalf)
    {
        var crown = Shape.Symmetric(crownHalf);
        canvas.Fill(crown, Ink.Across(felt, felt.Lighter(0.18f), felt, felt.Darker(0.3f)));
        using (canvas.Within(crown))
            canvas.Fill(Shape.Box(-30, 29, 60, 9), 0xFFA81C30);
        canvas.Fill(Shape.Symmetric(brimHalf), Ink.Down(felt.Lighter(0.1f), felt.Darker(0.25f)));
    }
}
