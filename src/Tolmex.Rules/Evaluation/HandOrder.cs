/*
 * Compares hands by category first and, within one category, by the rank digits that Hand packs
 * into numbers. FiveCards and HeadToMiddle share ByCategory, which picks the tie-breaker, while
 * Heads applies its own shorter rules. All results come down to comparing two numbers.
 */
using static Tolmex.Rules.Evaluation.Poker;

namespace Tolmex.Rules.Evaluation;

/// <summary>Which of two hands wins: -1 for the left, 1 for the right, 0 for a tie.</summary>
internal static class HandOrder
{
    public static int FiveCards(Hand left, Hand right) => ByCategory(left, left.Category, right, right.Category);

    /// <summary>Two heads. By house rule the third card does not break a tie between equal pairs.</summary>
    public static int Heads(Hand left, Hand right)
    {
        if (left.RowCategory != right.RowCategory)
            return Higher((int)left.RowCategory, (int)right.RowCategory);
        // HighCards also settles two threes of a kind, because the higher rank fills a higher
        // digit.
        return left.RowCategory == PokerHand.PAIR ? Higher(left.Pairs, right.Pairs) : HighCards(left, right);
    }

    /// <summary>
    /// The head counts no straight or flush, but the middle does. For two threes, Higher can answer
    /// 0, which Threes cannot.
    /// </summary>
    public static int HeadToMiddle(Hand head, Hand middle) =>
        head.Threes != 0 && middle.Category == PokerHand.THREE_OF_A_KIND
            ? Higher(head.Threes, middle.Threes)
            : ByCategory(head, head.RowCategory, middle, middle.Category);

    public static int HighCards(Hand left, Hand right) => Higher(left.Ranks, right.Ranks);

    public static int Pairs(Hand left, Hand right)
    {
        if (left.Pairs != right.Pairs)
            return Higher(left.Pairs, right.Pairs);
        // K K 5 against K K 5 3 2 gives 1, as the extra cards enlarge the right number.
        return left.Singles == 0 || right.Singles == 0 ? 0 : Higher(left.Singles, right.Singles);
    }

    /// <summary>
    /// Equal ranks would answer -1, so the two hands must hold different threes, as hands from one
    /// deck do.
    /// </summary>
    public static int Threes(Hand left, Hand right) => left.Threes < right.Threes ? 1 : -1;

    public static int Fours(Hand left, Hand right) => left.Fours < right.Fours ? 1 : -1;

    public static int Straights(Hand left, Hand right) => Higher(left.StraightRanks, right.StraightRanks);

    /// <summary>
    /// The operands are swapped so that a greater left gives -1: 9 against 5 is -1.
    /// </summary>
    public static int Higher<T>(T left, T right) where T : IComparable<T> => Math.Sign(right.CompareTo(left));

    private static int ByCategory(Hand left, PokerHand leftCategory, Hand right, PokerHand rightCategory)
    {
        // Relies on PokerHand values rising with strength.
        if (leftCategory != rightCategory)
            return Higher((int)leftCategory, (int)rightCategory);
        return leftCategory switch
        {
            PokerHand.ZITCH or PokerHand.FLUSH => HighCards(left, right),
            PokerHand.PAIR or PokerHand.TWO_PAIRS => Pairs(left, right),
            PokerHand.THREE_OF_A_KIND or PokerHand.FULL_HOUSE => Threes(left, right),
            PokerHand.FOUR_OF_A_KIND => Fours(left, right),
            _ => Straights(left, right),
        };
    }
}
