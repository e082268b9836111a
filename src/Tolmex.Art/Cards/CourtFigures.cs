/*
 * Builds a court portrait in layers inside a clipped arch: rays, back hair, robe, collar, neck and
 * a face that all three ranks share. The rank then picks the method that adds front hair and
 * headgear over that face. Suit chooses the robe and hair colours from two parallel tables, and
 * the frame is stroked last.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Cards;

/// <summary>The jack, queen and king as portraits in an arched frame round the origin, dressed by suit.</summary>
internal static class CourtFigures
{
    private static readonly Shape Frame = "M-28 40V-16A28 28 0 0 1 28 -16V40Q28 44 24 44H-24Q-28 44 -28 40Z";
    /// <summary>
    /// Robes and hair are both looked up by suit, in the order spade, heart, club, diamond, so the
    /// two tables must stay in step.
    /// </summary>
    private static readonly SKColor[] Robes = [0xFF2A3A8F, 0xFFC81E32, 0xFF16704C, 0xFFD9541E];
    private static readonly SKColor[] Hair = [0xFF3A3350, 0xFFC98A2E, 0xFF5E3A22, 0xFF8F3B1C];
    private static readonly SKColor Line = 0xFF3A2430;

    /// <summary>The rank counts from the jack.</summary>
    public static void Paint(SKCanvas canvas, int rank, int suit)
    {
        var (robe, hair) = (Robes[suit], Hair[suit]);
        canvas.Fill(Frame, Ink.Down(robe.Lighter(0.68f), 0xFFFFF3D6));
        // The clip cuts rays and shoulders to the arch. It ends before the frame is stroked, or
        // the outer half of that line would be lost.
        using (canvas.Within(Frame))
        {
            canvas.Rays(0, -6, 60, 14, Colors.White(0.8f));
            // The queen's locks fall to y 26, over the shoulders, while the others' end near y 12.
            var locks = rank == 1 ? "M0 -22C20 -22 15 0 21 12Q24 24 10 26H0Z" : "M0 -20C18 -20 15 -4 18 6Q14 12 0 10Z";
            canvas.Fill(Shape.Symmetric(locks), Ink.Down(hair, hair.Darker(0.3f)));
            canvas.Fill(Shape.Symmetric("M0 16H8Q26 19 30 32V46H0Z"), Ink.Down(robe.Lighter(0.1f), robe.Darker(0.3f)));
            canvas.Edged(Shape.Symmetric("M0 28L8 14L20 19Q16 34 0 44Z"), Metal.Gold.Face, Metal.Gold.Deep, 0.4f);
            canvas.Fill(Shape.Symmetric("M0 4H5V14L8 16Q6 25 0 28Z"), 0xFFEDBB94);
            canvas.Fill(Figures.Suits[suit].At(0, 35, 4.6f), CardPainter.ColorOf(suit));
            // The face must precede the rank's own details, because fringe, cap and beard lie over
            // it.
            Face(canvas);
            switch (rank)
            {
                case 0:
                    Jack(canvas, robe, hair);
                    break;
                case 1:
                    Queen(canvas, robe, hair);
                    break;
                default:
                    King(canvas, robe, hair);
                    break;
            }
        }

        canvas.Stroke(Frame, Metal.Gold.Dark, 1.6f);
    }

    private static void Face(SKCanvas canvas)
    {
        canvas.Fill(Shape.Symmetric("M0 -18H11V-2Q10 10 0 13Z"), Ink.Across(0xFFFFE2C6, 0xFFF5C9A3));
        canvas.Fill(Shape.Oval(4.8f, -3.5f, 1.3f, 1.6f).Paired(), Line);
        canvas.Stroke(Shape.Svg("M2.6 -7Q5 -8.4 7.8 -7").Paired(), Line, 0.8f);
        canvas.Stroke("M0.4 -2L1.4 2.4H-0.6", 0xFFC98F68, 0.8f);
        canvas.Fill("M-3.4 6Q0 5 3.4 6Q0 9.6 -3.4 6Z", 0xFFC2454B);
    }

    private static void Jack(SKCanvas canvas, SKColor robe, SKColor hair)
    {
        canvas.Fill("M-13 -16H13V-5Q9 -8 8 -12Q-2 -8 -9 -11L-13 -4Z", hair);
        // The feather goes before the cap, which then covers its root.
        canvas.Edged("M4 -22Q4 -38 19 -37Q17 -26 4 -22Z", Colors.White(), Metal.Gold.Dark, 0.4f);
        canvas.Fill("M-14 -15Q-26 -26 -6 -30Q20 -32 17 -19L13 -15Z", Ink.Down(robe.Lighter(0.15f), robe.Darker(0.25f)));
        canvas.Edged(Shape.Box(-14, -18, 28, 4.5f, 2), Metal.Gold.Face, Metal.Gold.Deep, 0.4f);
    }

    private static void Queen(SKCanvas canvas, SKColor robe, SKColor hair)
    {
        canvas.Fill(Shape.Symmetric("M0 -20H12L13 0Q10 -10 0 -14Z"), hair);
        // The low alpha lets the skin show through the blush on the cheeks.
        canvas.Fill(Shape.Circle(6.6f, 2.6f, 2.4f).Paired(), 0x44F0606A);
        canvas.Edged(Shape.Symmetric("M0 -35L4 -25L9 -30L10 -23L16 -26L12 -15Q6 -18 0 -18Z"),
            Metal.Gold.Face, Metal.Gold.Deep, 0.5f);
        canvas.Fill(Figures.Diamond.At(0, -23, 3.4f), robe);
        // Five pearls hang on an arc of radius 8 round (0, 13), from -44 to 44 degrees, with the
        // middle one at y 21.
        canvas.Fill(Shape.Repeat(5, i => Shape.Circle(0, 8, 1.3f).At(0, 13, 1, i * 22 - 44)), Colors.White());
    }

    private static void King(SKCanvas canvas, SKColor robe, SKColor hair)
    {
        // The beard starts at y 9.5 on the midline and the moustache ends at 5.4, which leaves the
        // mouth between them uncovered.
        canvas.Fill(Shape.Symmetric("M0 9.5Q6 9 8 3L12 -4Q15 16 0 25Z"), Ink.Down(hair.Lighter(0.15f), hair));
        canvas.Fill(Shape.Symmetric("M0 3Q6 2 10 8Q4 8 0 5.4Z"), hair.Darker(0.2f));
        canvas.Fill(Shape.Oval(0, -21, 13, 10), robe);
        canvas.Edged(Shape.Symmetric("M0 -36L7 -23L18 -31L13 -12H0Z"), Metal.Gold.Face, Metal.Gold.Deep, 0.5f);
        // The grid repeats the first jewel at x -7.5, 0 and 7.5, on the crown's band.
        canvas.Fill(Shape.Circle(-7.5f, -16.5f, 1.8f).Grid(3, 1, 7.5f, 0), robe);
    }
}
