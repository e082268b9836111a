/*
 * Names and sizes the card pictures and leaves the card painting to the card painter, adding only
 * the suit counters itself.
 */
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Cards;

/// <summary>The 52 cards by card code, their back, and the four suits on ivory counters.</summary>
internal static class CardPictures
{
    /// <summary>
    /// The order must match the suit shapes and the suit numbers in card codes, since a name's
    /// position selects both shape and colour on the counter.
    /// </summary>
    private static readonly string[] SuitNames = ["spade", "heart", "club", "diamond"];

    public static IEnumerable<(string, Picture)> All() =>
    [
        .. Enumerable.Range(0, 52).Select(code =>
            ($"card{code}", Picture.Drawn(CardPainter.Width, CardPainter.Height, canvas => CardPainter.Face(canvas, code)))),
        ("card-background", Picture.Drawn(CardPainter.Width, CardPainter.Height, CardPainter.Back)),
        .. SuitNames.Select((name, suit) => ($"suit-{name}", Picture.Drawn(64, 64, canvas =>
        {
            canvas.Edged(Shape.Circle(32, 32, 28), Ink.Down(0xFFFFFFFF, 0xFFE4DCC8), Metal.Gold.Sheen, 3);
            canvas.Fill(Figures.Suits[suit].At(32, 32, 18), CardPainter.ColorOf(suit));
        }))),
    ];
}
