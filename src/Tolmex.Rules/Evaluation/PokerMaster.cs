using System.Numerics;
using static Tolmex.Rules.Evaluation.Poker;

namespace Tolmex.Rules.Evaluation;

/// <summary>Arranges thirteen cards into rows, and compares two arrangements.</summary>
public static class PokerMaster
{
    // A row is a set of positions in the sorted hand, one bit each.
    private const int AllPositions = (1 << CardSet.SIZE) - 1;

    // In lexicographic order of their positions, which decides between equally good arrangements.
    private static readonly int[] FiveCardRows = [.. Combinations(from: 0, size: 5)];

    /// <summary>
    /// The best tail category, then the best middle category, then the best head, with each row in display order.
    /// Naturals are not looked for. Sorts <paramref name="cards"/>.
    /// </summary>
    public static List<int> MakeCards(IList<int> cards)
    {
        if (cards.Count != CardSet.SIZE || cards.Distinct().Count() != CardSet.SIZE)
            throw new ArgumentException("An arrangement takes thirteen different cards.", nameof(cards));

        var sorted = ArrangeSmallNumberFirst(cards);
        Span<Hand> singles = [.. sorted.Select(Hand.Of)];
        Span<Hand> hands = stackalloc Hand[FiveCardRows.Length];
        for (var i = 0; i < hands.Length; i++)
            hands[i] = HandAt(singles, FiveCardRows[i]);

        var (middle, tail) = Analyse(singles, hands) ?? StrongestRows(hands);
        return [.. RowAt(sorted, AllPositions ^ middle ^ tail), .. RowAt(sorted, middle), .. RowAt(sorted, tail)];
    }

    /// <summary>The results of head, middle and tail. With banker advantage, ties go to the left.</summary>
    public static List<int> CompareAll(IReadOnlyList<int> left, IReadOnlyList<int> right, bool bankerAdvantage)
    {
        var (ours, theirs) = (new CardSet(left), new CardSet(right));
        int[] results =
        [
            Compare3Cards(ours.head, theirs.head),
            Compare5Cards(ours.middle, theirs.middle),
            Compare5Cards(ours.tail, theirs.tail),
        ];
        return [.. results.Select(result => result == 0 && bankerAdvantage ? -1 : result)];
    }

    private static (int Middle, int Tail)? Analyse(ReadOnlySpan<Hand> singles, ReadOnlySpan<Hand> hands)
    {
        var bestTail = PokerHand.ZITCH;
        foreach (var hand in hands)
            bestTail = hand.Category > bestTail ? hand.Category : bestTail;

        var bestMiddle = PokerHand.ZITCH;
        var bestHead = default(Hand);
        (int Middle, int Tail)? choice = null;
        for (var t = 0; t < hands.Length; t++)
        {
            if (hands[t].Category != bestTail)
                continue;
            for (var m = 0; m < hands.Length; m++)
            {
                if ((FiveCardRows[m] & FiveCardRows[t]) != 0 || hands[m].Category < bestMiddle || !Fits(hands[m], hands[t]))
                    continue;
                if (hands[m].Category > bestMiddle)
                    (bestMiddle, choice) = (hands[m].Category, null);

                var head = HandAt(singles, AllPositions ^ FiveCardRows[m] ^ FiveCardRows[t]);
                if (HandOrder.HeadToMiddle(head, hands[m]) > 0 && (choice is null || HandOrder.Heads(bestHead, head) > 0))
                    (bestHead, choice) = (head, (FiveCardRows[m], FiveCardRows[t]));
            }
        }
        return choice;
    }

    // A tail's lower pair hardly ever decides, so it must not use up a pair that would strengthen the middle.
    private static bool Fits(Hand middle, Hand tail)
    {
        var wastesPair = tail.Category is PokerHand.TWO_PAIRS or PokerHand.FULL_HOUSE
            && middle.Category is PokerHand.PAIR or PokerHand.TWO_PAIRS
            && middle.LowestPair < tail.LowestPair;
        return !wastesPair && HandOrder.FiveCards(tail, middle) <= 0;
    }

    // The strongest five cards and the strongest five of the rest are never mis-set.
    private static (int Middle, int Tail) StrongestRows(ReadOnlySpan<Hand> hands)
    {
        var tail = StrongestRow(hands, taken: 0);
        return (StrongestRow(hands, taken: tail), tail);
    }

    private static int StrongestRow(ReadOnlySpan<Hand> hands, int taken)
    {
        var best = -1;
        for (var i = 0; i < hands.Length; i++)
        {
            if ((FiveCardRows[i] & taken) == 0 && (best < 0 || HandOrder.FiveCards(hands[best], hands[i]) > 0))
                best = i;
        }
        return FiveCardRows[best];
    }

    private static Hand HandAt(ReadOnlySpan<Hand> singles, int row)
    {
        var hand = default(Hand);
        for (; row != 0; row &= row - 1)
            hand += singles[BitOperations.TrailingZeroCount(row)];
        return hand;
    }

    private static List<int> RowAt(List<int> sorted, int row) =>
        Arrange([.. sorted.Where((_, position) => (row >> position & 1) != 0)]);

    private static IEnumerable<int> Combinations(int from, int size) => size == 0
        ? [0]
        : Enumerable.Range(from, CardSet.SIZE - from)
            .SelectMany(first => Combinations(first + 1, size - 1).Select(rest => rest | 1 << first));
}
