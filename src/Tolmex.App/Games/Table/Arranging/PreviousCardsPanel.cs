namespace Tolmex.App.Games.Table;

/// <summary>The pieces of the previous deal, best first: card faces at the card tables, tiles at Pai Gow.</summary>
public sealed class PreviousCardsPanel : WindowController
{
    public PreviousCardsPanel(HandShape shape, IReadOnlyList<int> cards)
        : base(T("Previous Cards"), width: 900, height: null)
    {
        Name = "Previous cards";
        var valid = cards.Where(card => card >= 0 && card < (shape == HandShape.FourTiles ? 32 : 52));
        var sorted = shape.InRankOrder(valid);
        var content = new Column { Width = Length.Fill, Gap = 16, Margin = new(0, 24, 0, 8) };
        content.Add(new Label(T(sorted.Count > 0 ? "Previous cards info" : "No Previous Cards"), Theme.Type.Quiet) { Wrap = true, Width = Length.Fill });
        var height = shape == HandShape.FourTiles ? 96f : 84f;
        foreach (var line in sorted.Chunk(8))
        {
            var row = content.Add(new Row { Gap = 4, Anchor = Anchor.Top });
            row.Children.Add([.. line.Select(card => new Image(shape.Face(card)) { Width = height * shape.PieceWidth, Height = height })]);
        }

        Body.Add(content);
    }
}
