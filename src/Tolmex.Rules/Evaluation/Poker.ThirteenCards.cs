namespace Tolmex.Rules.Evaluation;

// Thirteen cards in row order: the head at 0 to 2, the middle at 3 to 7 and the tail at 8 to 12.
public static partial class Poker
{
    public enum Row
    {
        Head,
        Middle,
        Tail,
    }

    /// <summary>The hands that win outright, in the order in which they are looked for.</summary>
    public enum Natural
    {
        NONE,
        PURE_DRAGON,
        DRAGON,
        SIX_PAIRS,
        THREE_STRAIGHTS,
        THREE_FLUSHES,
    }

    /// <summary>Whether a row beats the one behind it.</summary>
    public static bool IsMisSet(IReadOnlyList<int> cards)
    {
        var set = new CardSet(cards);
        return Compare3To5Cards(set.head, set.middle) < 0 || Compare5Cards(set.middle, set.tail) < 0;
    }

    public static Natural GetNatural(IReadOnlyList<int> cards) =>
        Enum.GetValues<Natural>().FirstOrDefault(natural => IsNatural(cards, natural));

    public static bool IsNatural(IReadOnlyList<int> cards, Natural natural) => natural switch
    {
        Natural.PURE_DRAGON => IsPureDragon(cards),
        Natural.DRAGON => IsDragon(cards),
        Natural.SIX_PAIRS => IsSixPairs(cards),
        Natural.THREE_STRAIGHTS => IsThreeStraights(cards),
        Natural.THREE_FLUSHES => IsThreeFlushes(cards),
        _ => false,
    };

    public static bool IsPureDragon(IReadOnlyList<int> cards) => IsFlush(cards);

    public static bool IsDragon(IReadOnlyList<int> cards) => cards.DistinctBy(GetNumber).Count() == cards.Count;

    /// <summary>Four of a kind counts as two pairs, and three of a kind as a pair and the odd card.</summary>
    public static bool IsSixPairs(IReadOnlyList<int> cards) => cards.CountBy(GetNumber).Count(rank => rank.Value % 2 == 1) < 2;

    public static bool IsThreeStraights(IReadOnlyList<int> cards) => EveryRow(cards, IsStraight);

    public static bool IsThreeFlushes(IReadOnlyList<int> cards) => EveryRow(cards, IsFlush);

    /// <summary>What winning with that row is worth.</summary>
    public static int GetPointsFromCards(IReadOnlyList<int> cards, Row row)
    {
        var set = new CardSet(cards);
        return row switch
        {
            Row.Head => CalculateHandBy3Cards(set.head) == PokerHand.THREE_OF_A_KIND ? 3 : 1,
            Row.Middle => CalculateHandBy5Cards(set.middle) switch
            {
                PokerHand.FULL_HOUSE => 2,
                PokerHand.FOUR_OF_A_KIND => 8,
                PokerHand.STRAIGHT_FLUSH or PokerHand.ROYAL_FLUSH => 10,
                _ => 1,
            },
            Row.Tail => CalculateHandBy5Cards(set.tail) switch
            {
                PokerHand.FOUR_OF_A_KIND => 4,
                PokerHand.STRAIGHT_FLUSH or PokerHand.ROYAL_FLUSH => 5,
                _ => 1,
            },
            _ => 0,
        };
    }

    private static bool EveryRow(IReadOnlyList<int> cards, Func<IReadOnlyList<int>, bool> test)
    {
        var set = new CardSet(cards);
        return test(set.head) && test(set.middle) && test(set.tail);
    }
}
