/*
 * Turns a card code into a painted face, or paints the shared back, on a canvas whose origin is
 * the card's corner. Both start from the same paper stock; a face then adds its index and either a
 * large pip, an ace with laurel or a court portrait. A fan moves and turns the canvas for each
 * card and calls the same two painters.
 */
using SkiaSharp;
using Tolmex.Art.Painting;

namespace Tolmex.Art.Cards;

/// <summary>Paints playing cards from their top left corner. The index keeps to the left third, to show in a tight fan.</summary>
internal static class CardPainter
{
    public const float Width = 100;
    public const float Height = 140;

    private const int Jack = 10;
    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    /// <summary>
    /// The inset of 0.5 keeps the border, which is 1 wide, wholly inside the 100 by 140 card.
    /// </summary>
    private static readonly Shape Outline = Shape.Box(0.5f, 0.5f, Width - 1, Height - 1, 9);

    /// <summary>
    /// Even suits, spades and clubs, are dark; odd ones, hearts and diamonds, are red.
    /// </summary>
    public static SKColor ColorOf(int suit) => suit % 2 == 0 ? 0xFF17142B : 0xFFC81E32;

    public static void Face(SKCanvas canvas, int code)
    {
        // A code is the suit times 13 plus the rank, from 0 to 51: 23 gives suit 1 and rank 10,
        // the jack of hearts. A negative code fails on the rank lookup.
        var (suit, rank) = Math.DivRem(code, Ranks.Length);
        var color = ColorOf(suit);
        var pip = Figures.Suits[suit];
        var gloss = Ink.Slant(color.Lighter(0.16f), color, color.Darker(0.2f));
        Stock(canvas);

        // The ten alone has two characters, so it is squeezed harder to stay in the left third.
        var index = Lettering.Sans(Ranks[rank], 38).Stretched(Ranks[rank].Length > 1 ? 0.72f : 0.95f, 1);
        canvas.Fill(index.At(20, 23), color);
        canvas.Fill(pip.At(20, 56, 12), color);

        if (rank >= Jack)
        {
            using (canvas.At(66, 90))
                CourtFigures.Paint(canvas, rank - Jack, suit);
        }
        else if (rank == 0)
        {
            canvas.Fill(Figures.Laurel.At(60, 99, 33), Metal.Gold.Mid.Mixed(Metal.Gold.Dark, 0.4f));
            canvas.Fill(pip.At(60, 95, 23), gloss);
        }
        else
        {
            canvas.Fill(pip.At(63, 101, 29), gloss);
        }
    }

    public static void Back(SKCanvas canvas)
    {
        Stock(canvas);
        var field = Shape.Box(6, 6, 88, 128, 5);
        canvas.Fill(field, Ink.Spot(0.5f, 0.5f, 0.75f, 0xFFB3243A, 0xFF6E1122));
        var inner = Shape.Box(10, 10, 80, 120, 3);
        using (canvas.Within(inner))
        {
            // Lozenges 16 wide and 20 high, five across and six down, fill the 80 by 120 panel
            // exactly; the clip trims the line width that would spill over.
            canvas.Stroke(Shape.Svg("M10 20L18 10L26 20L18 30Z").Grid(5, 6, 16, 20), Metal.Gold.Mid.Faded(0.45f), 0.7f);
            canvas.Fill(Figures.Diamond.At(18, 20, 3.4f).Grid(5, 6, 16, 20), Metal.Gold.Mid.Faded(0.6f));
        }

        canvas.Stroke(inner, Metal.Gold.Sheen, 1.3f);
        canvas.Fill(Shape.Star(16, 27, 22).At(50, 70), Metal.Gold.Sheen);
        canvas.Fill(Shape.Circle(50, 70, 20), Ink.Down(0xFF5C0D1C, 0xFF8E1A2C));
        canvas.Fill(Lettering.Serif("T", 33).At(50, 71), Metal.Gold.Face);
    }

    /// <summary>Spreads cards round a point as if held in the hand; a null code is a card face down.</summary>
    public static void Fan(SKCanvas canvas, float x, float y, float scale, float degreesApart, params int?[] codes)
    {
        const float reach = 150;
        for (var i = 0; i < codes.Length; i++)
        {
            // The cards turn about a point below (x, y), which is where the centre of an unturned
            // card falls. Angles spread evenly about zero, so two cards 10 degrees apart lie at -5
            // and 5.
            using var turned = canvas.At(x, y + reach * scale, scale, (i - (codes.Length - 1) / 2f) * degreesApart);
            canvas.Translate(-Width / 2, -reach - Height / 2);
            canvas.Shadow(Outline, 3, 2);
            if (codes[i] is { } code)
                Face(canvas, code);
            else
                Back(canvas);
        }
    }

    private static void Stock(SKCanvas canvas)
    {
        canvas.Fill(Outline, Ink.Down(0xFFFFFFFF, 0xFFFBF9F4, 0xFFECE6D8));
        canvas.Stroke(Outline, 0xFFB5AD9C, 1);
    }
}
