using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tolmex.Rules.Evaluation;

// The poker categories.
public static partial class Poker
{
    /// <summary>Higher is better; <see cref="ZITCH"/> is a high card.</summary>
    public enum PokerHand
    {
        ZITCH,
        PAIR,
        TWO_PAIRS,
        THREE_OF_A_KIND,
        STRAIGHT,
        FLUSH,
        FULL_HOUSE,
        FOUR_OF_A_KIND,
        STRAIGHT_FLUSH,
        ROYAL_FLUSH,
    }

    /// <summary>The category of three or five cards; any other number of cards is a high card.</summary>
    public static PokerHand CalculateHand(IReadOnlyList<int> cards) => cards.Count switch
    {
        5 => CalculateHandBy5Cards(cards),
        3 => CalculateHandBy3Cards(cards),
        _ => PokerHand.ZITCH,
    };

    /// <inheritdoc cref="CalculateHand(IReadOnlyList{int})"/>
    [OverloadResolutionPriority(1)]
    public static PokerHand CalculateHand(ReadOnlySpan<int> cards) => cards switch
    {
        [var a, var b, var c, var d, var e] => (Hand.Of(a) + Hand.Of(b) + Hand.Of(c) + Hand.Of(d) + Hand.Of(e)).Category,
        [var a, var b, var c] => (Hand.Of(a) + Hand.Of(b) + Hand.Of(c)).RowCategory,
        _ => PokerHand.ZITCH,
    };

    public static PokerHand CalculateHandBy5Cards(IReadOnlyList<int> cards) => Hand.Of(cards).Category;

    /// <summary>The category of a head row, which is never a straight or a flush.</summary>
    public static PokerHand CalculateHandBy3Cards(IReadOnlyList<int> cards) => Hand.Of(cards).RowCategory;

    public static bool IsFlush(IReadOnlyList<int> cards) => Hand.Of(cards).IsFlush;

    /// <summary>The ace may start a straight, or end one of three or five cards; no straight wraps round it.</summary>
    public static bool IsStraight(IReadOnlyList<int> cards) => Hand.Of(cards).IsStraight;

    public static bool IsStraightFlush(IReadOnlyList<int> cards) => Hand.Of(cards) is { IsFlush: true, IsStraight: true };

    public static bool IsRoyalFlush(IReadOnlyList<int> cards) => Hand.Of(cards).Category == PokerHand.ROYAL_FLUSH;

    public static bool IsFourOfAKind(IReadOnlyList<int> cards) => Hand.Of(cards).Fours != 0;

    public static bool IsFullHouse(IReadOnlyList<int> cards) => Hand.Of(cards) is { Threes: not 0, Pairs: not 0 };

    public static bool IsThreeOfAKind(IReadOnlyList<int> cards) => BitOperations.PopCount(Hand.Of(cards).Threes) == 1;

    public static bool IsTwoPairs(IReadOnlyList<int> cards) => BitOperations.PopCount(Hand.Of(cards).Pairs) == 2;

    public static bool IsOnePair(IReadOnlyList<int> cards) => BitOperations.PopCount(Hand.Of(cards).Pairs) == 1;

    /// <summary>Takes ascending ranks with the ace as 1.</summary>
    public static bool Is10JQKA(IReadOnlyList<int> numbers) => numbers is [1, 10, 11, 12, 13];

    /// <inheritdoc cref="Is10JQKA"/>
    public static bool IsQKA(IReadOnlyList<int> numbers) => numbers is [1, 12, 13];
}
