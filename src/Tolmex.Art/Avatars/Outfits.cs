/*
 * Paints one outfit per method onto the shoulders of the wearer, whose own cloth colours tint it.
 * The two jacketed outfits share one base and then add neckwear; the others cut or cover the
 * shoulder shape themselves. Later fills hide earlier ones, so the order within each method
 * matters.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Avatars;

/// <summary>What characters wear on their shoulders.</summary>
internal static class Outfits
{
    public static void Tuxedo(SKCanvas canvas, Character wearer)
    {
        Jacket(canvas, wearer);
        canvas.Fill(Shape.Symmetric("M0 99L10 95V107L0 103Z") | Shape.Circle(0, 101, 2.6f), Ink.Down(0xFFE0364A, 0xFF9A1428));
        canvas.Fill(Shape.Circle(0, 111, 1.2f).Grid(1, 2, 0, 7), 0xFF25223A);
    }

    public static void Suit(SKCanvas canvas, Character wearer)
    {
        Jacket(canvas, wearer);
        canvas.Fill(Shape.Symmetric("M0 98L4 101L2 105L4.5 120L0 128Z"), Metal.Gold.Hollow);
    }

    public static void Gown(SKCanvas canvas, Character wearer)
    {
        canvas.Fill(wearer.Shoulders - "M-21 80V100Q-16 116 0 121Q16 116 21 100V80Z", wearer.ClothInk);
        // Nine beads hang on an arc of radius 13 round (0, 92), turned from -56 to 56 degrees in
        // steps of 14, so the fifth lies lowest, at y 105.
        canvas.Fill(Shape.Repeat(9, i => Shape.Circle(0, 13, 1.6f).At(0, 92, 1, i * 14 - 56)), Colors.White());
        canvas.Edged(Figures.Diamond.At(0, 110, 4), 0xFF7FD6FF, Metal.Gold.Mid, 0.8f);
    }

    public static void Silk(SKCanvas canvas, Character wearer)
    {
        canvas.Fill(wearer.Shoulders, wearer.ClothInk);
        canvas.Edged(Shape.Svg("M11 87L12.5 96Q7 101 1 101Q0 92 11 87Z").Paired(), wearer.Cloth, Metal.Gold.Mid, 1);
        canvas.Stroke("M0 102Q2 112 24 114M5 111L10 106M15 116L18 110", Metal.Gold.Mid, 1.6f);
        canvas.Fill(Shape.Circle(0, 3, 2).Around(5).At(-22, 114), Metal.Gold.Mid.Faded(0.8f));
    }

    public static void Sweater(SKCanvas canvas, Character wearer)
    {
        canvas.Fill(wearer.Shoulders - Shape.Oval(0, 90, 12, 10), wearer.ClothInk);
        // The collar dips to y 101 at its middle, and its width of 3.4 covers the cut edge of the
        // neck hole.
        canvas.Stroke("M-12.5 93Q0 109 12.5 93", wearer.Cloth.Darker(0.3f), 3.4f);
        canvas.Stroke("M-16 97Q0 130 16 97", Metal.Gold.Face, 1.8f);
        canvas.Fill(Figures.Spade.At(0, 117, 5), Metal.Gold.Face);
    }

    private static void Jacket(SKCanvas canvas, Character wearer)
    {
        canvas.Fill(wearer.Shoulders - "M-11 88L0 99L11 88Z", wearer.ClothInk);
        canvas.Fill(Shape.Symmetric("M0 99L11 89L14 94L5 128H0Z"), 0xFFF6F3EE);
        // The lapels come after the shirt because they hide its slanting outer edge, from (14, 94)
        // to (5, 128).
        canvas.Fill(Shape.Svg("M13 92L22 98L21 106L16 107L19 111L5 128H3Z").Paired(), wearer.Cloth.Darker(0.32f));
    }
}
