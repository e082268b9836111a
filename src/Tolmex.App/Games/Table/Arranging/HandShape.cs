using Tolmex.App.Games.PaiGow;
using Tolmex.Rules.Evaluation;
using Tiles = Tolmex.Rules.Evaluation.PaiGow;

namespace Tolmex.App.Games.Table;

/// <summary>
/// What a hand that is arranged into rows is made of: thirteen cards in a head, a middle and a tail, or four tiles in a
/// low and a high hand. The arrangement panel and the seat display read everything about the pieces from here.
/// </summary>
public sealed class HandShape
{
    /// <summary>Head (3), middle (5) and tail (5), from card codes 0 to 51.</summary>
    public static HandShape ThirteenCards { get; } = new()
    {
        Rows = [(0, 3), (3, 5), (8, 5)],
        PieceWidth = 0.714f,
        SeatDisplay = (70, 24, 33),
        Face = CardSpriteManager.GetCardSprite,
        Back = () => CardSpriteManager.GetBackgroundSprite(),
        RowCategory = (cards, row) => (int)(row == 0 ? Poker.CalculateHandBy3Cards(cards) : Poker.CalculateHandBy5Cards(cards)),
        CategoryName = category => T(PokerHands.FiveCardNames[category]),
        CategoryStrength = category => category,
        CategoryVoice = category => Poker.GetPokerHandName((Poker.PokerHand)category),
        Arrange = cards => PokerMaster.MakeCards(cards),
        Hint = cards => Poker.GetNatural(cards) is var natural and not Poker.Natural.NONE ? Poker.GetNaturalName(natural) : null,
        InRankOrder = cards => [.. cards.OrderByDescending(Poker.GetNumberAEqual14).ThenBy(card => card / 13)],
    };

    /// <summary>The low hand and the high hand of two tiles each, from tile codes 0 to 31.</summary>
    public static HandShape FourTiles { get; } = new()
    {
        Rows = [(0, 2), (2, 2)],
        PieceWidth = 0.43f,
        SeatDisplay = (96, 46, 26),
        Face = tile => PictureOf($"tile{Tiles.NormalizeCard(tile)}"),
        Back = () => PictureOf("tile-back"),
        RowCategory = (tiles, _) => Tiles.GetCombinationIndex(tiles[0], tiles[1]),
        CategoryName = PaiGowNames.Of,
        CategoryStrength = combination => combination switch { 0 => 9, <= 15 => 7, <= 19 => 5, <= 24 => 3, _ => 0 },
        CategoryVoice = Tiles.GetCombinationName,
        Arrange = tiles => Tiles.MakeCards(tiles),
        Hint = _ => null,
        InRankOrder = tiles => [.. tiles.Order(Comparer<int>.Create(Tiles.CompareSingle))],
        IconsGrowWhenAllOpen = true,
    };

    /// <summary>Where each row starts in the arrangement, and how many pieces it holds.</summary>
    public IReadOnlyList<(int Start, int Count)> Rows { get; private init; } = [];

    public int HandSize => Rows.Sum(row => row.Count);

    /// <summary>Whether the icons of a hand opened all at once grow in; those opened row by row always show at once.</summary>
    public bool IconsGrowWhenAllOpen { get; private init; }

    /// <summary>A piece's width for a height of 1.</summary>
    public float PieceWidth { get; private init; }

    /// <summary>The piece height, step and row step of a seat's display at the table.</summary>
    public (float Height, float Step, float RowStep) SeatDisplay { get; private init; }

    public Func<int, Picture?> Face { get; private init; } = _ => null;

    public Func<Picture?> Back { get; private init; } = () => null;

    /// <summary>The category of one row's pieces, a number that the other members understand.</summary>
    public Func<IReadOnlyList<int>, int, int> RowCategory { get; private init; } = (_, _) => 0;

    /// <summary>The name of a category in the display language.</summary>
    public Func<int, string> CategoryName { get; private init; } = _ => "";

    /// <summary>From 0 for the weakest to 9, for the colour of its badge.</summary>
    public Func<int, int> CategoryStrength { get; private init; } = _ => 0;

    /// <summary>The voice-over that announces a category.</summary>
    public Func<int, string> CategoryVoice { get; private init; } = _ => "";

    /// <summary>The automatic arrangement: a new list, the given one left as it was.</summary>
    public Func<List<int>, List<int>> Arrange { get; private init; } = cards => cards;

    /// <summary>The text key of what the whole arrangement makes, when it is worth telling; a natural.</summary>
    public Func<IReadOnlyList<int>, string?> Hint { get; private init; } = _ => null;

    /// <summary>The pieces from the best to the lowest, as the previous deal is shown.</summary>
    public Func<IEnumerable<int>, List<int>> InRankOrder { get; private init; } = cards => [.. cards];

    public List<int> RowCards(IReadOnlyList<int> cards, int row) => [.. cards.Skip(Rows[row].Start).Take(Rows[row].Count)];

    public int CategoryOf(IReadOnlyList<int> cards, int row) => RowCategory(RowCards(cards, row), row);

    public bool IsComplete(IReadOnlyList<int> cards) => cards.Count == HandSize;
}
