namespace Tolmex.Rules.Evaluation;

// Comparisons of poker hands. A banker's, dealer's or reference hand goes on the left.
public static partial class Poker
{
    private static readonly int[] AceKingFourThreeTwo = [0, 25, 27, 41, 3];
    private static readonly int[] AceKingEightSevenSix = [0, 25, 31, 45, 7];

    public static int CompareCard(int leftCard, int rightCard) =>
        HandOrder.Higher(GetNumberAEqual14(leftCard), GetNumberAEqual14(rightCard));

    /// <summary>The first difference decides; failing one, the longer list wins.</summary>
    public static int CompareSortedNumbers(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        left.Zip(right, HandOrder.Higher).FirstOrDefault(result => result != 0, HandOrder.Higher(left.Count, right.Count));

    public static int CompareZitch(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        HandOrder.HighCards(Hand.Of(left), Hand.Of(right));

    public static int ComparePair(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        HandOrder.Pairs(Hand.Of(left), Hand.Of(right));

    public static int CompareTwoPairs(IReadOnlyList<int> left, IReadOnlyList<int> right) => ComparePair(left, right);

    /// <summary>Equal ranks, which one deck cannot deal, go to the left hand.</summary>
    public static int CompareThreeOfAKind(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        HandOrder.Threes(Hand.Of(left), Hand.Of(right));

    /// <inheritdoc cref="CompareThreeOfAKind"/>
    public static int CompareFourOfAKind(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        HandOrder.Fours(Hand.Of(left), Hand.Of(right));

    /// <summary>A-2-3-4-5 is the lowest straight.</summary>
    public static int CompareStraight(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        HandOrder.Straights(Hand.Of(left), Hand.Of(right));

    public static int Compare5Cards(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        HandOrder.FiveCards(Hand.Of(left), Hand.Of(right));

    /// <summary>Two head rows. Equal pairs tie whatever their third cards.</summary>
    public static int Compare3Cards(IReadOnlyList<int> left, IReadOnlyList<int> right) =>
        HandOrder.Heads(Hand.Of(left), Hand.Of(right));

    /// <summary>A head against a middle row, which wins when the head's three cards match its best three.</summary>
    public static int Compare3To5Cards(IReadOnlyList<int> left3Cards, IReadOnlyList<int> right5Cards) =>
        HandOrder.HeadToMiddle(Hand.Of(left3Cards), Hand.Of(right5Cards));

    public static bool IsQualifiedCaribbeanStudPokerHand(IReadOnlyList<int> cards) =>
        Compare5Cards(AceKingFourThreeTwo, cards) >= 0;

    /// <summary>Whether a robot plays the hand rather than folds it.</summary>
    public static bool IsAGoodCaribbeanStudPokerHand(IReadOnlyList<int> cards) =>
        Compare5Cards(AceKingEightSevenSix, cards) >= 0;
}
