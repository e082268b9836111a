using System.Diagnostics.CodeAnalysis;

namespace Tolmex.Rules.Evaluation;

/// <summary>
/// The card library. A card is a code from 0 to 51: spades, hearts, clubs, diamonds, each from ace to king.
/// Every comparison answers -1 when the left hand wins, 1 when the right hand wins and 0 for a tie.
/// </summary>
public static partial class Poker
{
    public const int DECK_SIZE = 52;
    public const int RANK_COUNT = 13;

    /// <summary>The values order cards for display only: suits never break a tie.</summary>
    public enum Suit
    {
        DIAMOND = 1,
        CLUB = 2,
        HEART = 3,
        SPADE = 4,
    }

    public static Suit GetSuit(int cardIndex) => Suit.SPADE - Checked(cardIndex) / RANK_COUNT;

    /// <summary>The rank from 1 (ace) to 13 (king).</summary>
    public static int GetNumber(int cardIndex) => Checked(cardIndex) % RANK_COUNT + 1;

    public static int GetNumberAEqual14(int cardIndex) => GetNumber(cardIndex) is var number and not 1 ? number : 14;

    public static List<int> GetSortedNumbers(IReadOnlyList<int> cards, bool aEqual14, bool isAscending)
    {
        var numbers = cards.Select(card => aEqual14 ? GetNumberAEqual14(card) : GetNumber(card));
        return [.. isAscending ? numbers.Order() : numbers.OrderDescending()];
    }

    /// <summary>For each card, how many cards of the hand have its rank.</summary>
    public static List<int> GetNumberCount(IReadOnlyList<int> cards) =>
        [.. cards.Select(card => cards.Count(other => GetNumber(other) == GetNumber(card)))];

    public static CardInfo GetCardInfo(IReadOnlyList<int> cards)
    {
        var ranksByCount = GetSortedNumbers(cards, aEqual14: true, isAscending: false)
            .CountBy(rank => rank)
            .ToLookup(rank => rank.Value, rank => rank.Key);
        return new CardInfo
        {
            fourOfAKind = ranksByCount[4].FirstOrDefault(-1),
            threeOfAKind = ranksByCount[3].FirstOrDefault(-1),
            firstPair = ranksByCount[2].FirstOrDefault(-1),
            secondPair = ranksByCount[2].Skip(1).FirstOrDefault(-1),
            singleCards = [.. ranksByCount[1]],
        };
    }

    internal static int Checked(int card)
    {
        if ((uint)card >= DECK_SIZE)
            ThrowNotACard(card);
        return card;
    }

    [DoesNotReturn]
    private static void ThrowNotACard(int card) =>
        throw new ArgumentOutOfRangeException(nameof(card), card, "A card code runs from 0 to 51.");
}
