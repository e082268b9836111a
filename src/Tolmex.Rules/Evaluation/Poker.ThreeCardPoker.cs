/*
 * Sorts three cards into a category, compares two hands by category and then by rank, and looks up
 * payouts by category. The qualifying and robot tests are comparisons against fixed reference
 * hands, so they follow any change to the ordering. The payout methods take a category, which the
 * caller gets from the calculation first.
 */
namespace Tolmex.Rules.Evaluation;

// Three Card Poker: its own categories, reference hands and pay tables.
public static partial class Poker
{
    /// <summary>
    /// Queen of spades, three of clubs and two of hearts: the lowest queen-high ranks, in mixed
    /// suits so that they form no flush.
    /// </summary>
    private static readonly int[] QueenThreeTwo = [11, 14, 28];
    private static readonly int[] QueenSevenFive = [11, 19, 30];

    /// <summary>Higher is better. With three cards a straight is rarer than a flush.</summary>
    public enum ThreeCardPokerHand
    {
        /// <summary>
        /// The declaration order is the ranking, since the comparison casts these values to int.
        /// </summary>
        ZITCH,
        PAIR,
        FLUSH,
        STRAIGHT,
        THREE_OF_A_KIND,
        STRAIGHT_FLUSH,
    }

    /// <summary>
    /// The arms run from best to worst because a straight flush also matches the plain straight and
    /// flush arms.
    /// </summary>
    public static ThreeCardPokerHand CalculateThreeCardPokerHand(IReadOnlyList<int> cards) => Hand.Of(cards) switch
    {
        { IsStraight: true, IsFlush: true } => ThreeCardPokerHand.STRAIGHT_FLUSH,
        { Threes: not 0 } => ThreeCardPokerHand.THREE_OF_A_KIND,
        { IsStraight: true } => ThreeCardPokerHand.STRAIGHT,
        { IsFlush: true } => ThreeCardPokerHand.FLUSH,
        { Pairs: not 0 } => ThreeCardPokerHand.PAIR,
        _ => ThreeCardPokerHand.ZITCH,
    };

    public static int CompareThreeCardPokerCards(IReadOnlyList<int> left, IReadOnlyList<int> right)
    {
        var leftHand = CalculateThreeCardPokerHand(left);
        var rightHand = CalculateThreeCardPokerHand(right);
        if (leftHand != rightHand)
            return HandOrder.Higher((int)leftHand, (int)rightHand);
        // Only hands of one category get here; the last arm takes straights and straight flushes,
        // which both rank by the straight.
        return leftHand switch
        {
            ThreeCardPokerHand.ZITCH or ThreeCardPokerHand.FLUSH => CompareZitch(left, right),
            ThreeCardPokerHand.PAIR => ComparePair(left, right),
            ThreeCardPokerHand.THREE_OF_A_KIND => CompareThreeOfAKind(left, right),
            _ => CompareThreeCardPokerStraight(left, right),
        };
    }

    /// <summary>A-2-3 is the lowest straight and Q-K-A the highest.</summary>
    public static int CompareThreeCardPokerStraight(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        CompareStraight(left, right);

    /// <summary>
    /// The reference hand is on the left, so 0 or 1 means the cards at least equal it: K-4-2 gives
    /// 1 and qualifies, J-10-8 gives -1.
    /// </summary>
    public static bool IsQualifiedThreeCardPokerHand(IReadOnlyList<int> cards) =>
        CompareThreeCardPokerCards(QueenThreeTwo, cards) >= 0;

    /// <summary>Whether a robot plays the hand rather than folds it.</summary>
    public static bool IsAGoodHandThreeCardPokerHand(IReadOnlyList<int> cards) =>
        CompareThreeCardPokerCards(QueenSevenFive, cards) >= 0;

    public static int GetPairPlusBonusMultiplier(ThreeCardPokerHand hand) => hand switch
    {
        ThreeCardPokerHand.PAIR => 1,
        ThreeCardPokerHand.FLUSH => 3,
        ThreeCardPokerHand.STRAIGHT => 6,
        ThreeCardPokerHand.THREE_OF_A_KIND => 30,
        ThreeCardPokerHand.STRAIGHT_FLUSH => 40,
        _ => 0,
    };

    /// <summary>
    /// Depends on the category alone; flushes and anything lower give 0.
    /// </summary>
    public static int GetAnteBonusMultiplier(ThreeCardPokerHand hand) => hand switch
    {
        ThreeCardPokerHand.STRAIGHT => 1,
        ThreeCardPokerHand.THREE_OF_A_KIND => 4,
        ThreeCardPokerHand.STRAIGHT_FLUSH => 5,
        _ => 0,
    };
}
