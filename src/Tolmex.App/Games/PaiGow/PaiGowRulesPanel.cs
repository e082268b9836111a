/*
 * Builds the whole page once, in the constructor: the rules text, a two-column grid of the named
 * combinations and a note on points, all in one scroll pane. Line makes each row and takes its two
 * tiles from ExampleOf, which searches the deck with the evaluation code, so the pictures follow
 * the rules and not a list kept here.
 */
using Tolmex.App.Games.Table;
using Tiles = Tolmex.Rules.Evaluation.PaiGow;

namespace Tolmex.App.Games.PaiGow;

/// <summary>The rules of Pai Gow on one page: how to play, then the twenty named combinations from the best down.</summary>
public sealed class PaiGowRulesPanel : WindowController
{
    /// <summary>
    /// Must match the number of keys in PaiGowNames: 0 to 19 have a name there, and from 20 on Of
    /// would give a points text.
    /// </summary>
    private const int NamedCombinations = 20;
    private const float TileHeight = 70;

    public PaiGowRulesPanel()
        : base(GameName(Constants.PAI_GOW_GAME_TYPE_ID))
    {
        Name = "Rules panel";
        var page = new Column { Width = Length.Fill, Gap = 12, Padding = new(16, 8) };
        page.Add(new Label(T("Rules"), Theme.Type.Subtitle) { Anchor = Anchor.Left });
        page.Add(new Label(T("Pai Gow Rules"), Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left });
        page.Add(new Label(T("Combinations"), Theme.Type.Subtitle) { Anchor = Anchor.Left });
        var grid = page.Add(new Grid(columns: 2) { Width = Length.Fill, Gap = 8 });
        // Rising numbers put the best combination first.
        foreach (var combination in Enumerable.Range(0, NamedCombinations))
            grid.Add(Line(combination));
        page.Add(new Label(T("PG Points Note"), Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left });
        // In a well, as the rules of the other games stand.
        Body.Add(new Node
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Background = Theme.Boxes.Well,
            Children = { new ScrollPane { Width = Length.Fill, Height = Length.Fill, Children = { page } } },
        });
    }

    /// <summary>The first two tiles that make a combination, as its example.</summary>
    public static (int, int) ExampleOf(int combination) =>
        (from first in Enumerable.Range(0, Tiles.DECK_SIZE)
         from second in Enumerable.Range(first + 1, Tiles.DECK_SIZE - first - 1)
         where Tiles.GetCombinationIndex(first, second) == combination
         select (first, second)).First();

    private static Row Line(int combination)
    {
        // The search takes only pairs whose second tile is the higher, so no tile is paired with
        // itself and no pair is tried twice. First throws when nothing matches, so the number must
        // be a combination that two tiles can make.
        var (first, second) = ExampleOf(combination);
        var line = new Row { Width = Length.Fill, Gap = 6, Padding = new(12, 6), Background = Theme.Boxes.Row };
        // The row number counts from one: combination 0 is shown as 1 and 19 as 20.
        line.Children.Add([
            new Label($"{combination + 1}", Theme.Type.Quiet) { Width = 30 },
            Tile(first),
            Tile(second),
            new Label(PaiGowNames.Of(combination), Theme.Type.Strong) { Width = Length.Fill, Align = TextAlign.Left, Margin = new(12, 0, 0, 0) },
        ]);
        return line;

        // PieceWidth is used as the width for a height of one, so the tile keeps its proportions
        // when TileHeight changes.
        static Image Tile(int tile) => new(HandShape.FourTiles.Face(tile)) { Width = TileHeight * HandShape.FourTiles.PieceWidth, Height = TileHeight };
    }
}
