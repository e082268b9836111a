namespace Tolmex.Rules.Evaluation;

// The order in which a hand is shown. Each of these also sorts the list that it is given.
public static partial class Poker
{
    /// <summary>Ascending with the ace last, except in A-2-3-4-5.</summary>
    public static List<int> Arrange(IList<int> cards) =>
        CalculateHand([.. cards]) is PokerHand.STRAIGHT or PokerHand.STRAIGHT_FLUSH or PokerHand.ROYAL_FLUSH
            ? ArrangeStraight(cards)
            : ArrangeSmallNumberFirst(cards);

    public static List<int> ArrangeStraight(IList<int> cards)
    {
        var sorted = ArrangeSmallNumberFirst(cards);
        var aceLeads = sorted is [var first, .., var last] && GetNumber(first) == 2 && GetNumber(last) == 1;
        return aceLeads ? [sorted[^1], .. sorted[..^1]] : sorted;
    }

    /// <summary>Ascending with the ace last; equal ranks go diamond, club, heart, spade.</summary>
    public static List<int> ArrangeSmallNumberFirst(IList<int> cards)
    {
        List<int> sorted = [.. cards.OrderBy(GetNumberAEqual14).ThenBy(GetSuit)];
        for (var i = 0; i < sorted.Count; i++)
            cards[i] = sorted[i];
        return sorted;
    }
}
