/*
 * Builds a window entirely in its constructor: the given codes are filtered to those the shape
 * allows, ranked by HandShape and laid out in lines of eight under a caption.
 */
namespace Tolmex.App.Games.Table;

/// <summary>The pieces of the previous deal, best first: card faces at the card tables, tiles at Pai Gow.</summary>
public sealed class PreviousCardsPanel : WindowController
{
    public PreviousCardsPanel(HandShape shape, IReadOnlyList<int> cards)
        : base(T(shape == HandShape.FourTiles ? "Previous Tiles" : "Previous Cards"), width: 900, height: null)
    {
        Name = "Previous cards";
        var areTiles = shape == HandShape.FourTiles;
        // Codes outside 0 to 31 for tiles, or 0 to 51 for cards, are dropped before ranking and
        // drawing, so a list of only such codes gets the empty caption.
        var valid = cards.Where(card => card >= 0 && card < (areTiles ? 32 : 52));
        var sorted = shape.InRankOrder(valid);
        var content = new Column { Width = Length.Fill, Gap = 16, Margin = new(0, 24, 0, 8) };
        var caption = (sorted.Count > 0, areTiles) switch
        {
            (true, true) => "Previous tiles info",
            (true, false) => "Previous cards info",
            (false, true) => "No Previous Tiles",
            (false, false) => "No Previous Cards",
        };
        content.Add(new Label(T(caption), Theme.Type.Quiet) { Wrap = true, Width = Length.Fill });
        var height = shape == HandShape.FourTiles ? 96f : 84f;
        // Thirteen cards make a line of eight and one of five; an empty list adds no line.
        foreach (var line in sorted.Chunk(8))
        {
            var row = content.Add(new Row { Gap = 4, Anchor = Anchor.Top });
            row.Children.Add([.. line.Select(card => new Image(shape.Face(card)) { Width = height * shape.PieceWidth, Height = height })]);
        }

        Body.Add(content);
    }
}
