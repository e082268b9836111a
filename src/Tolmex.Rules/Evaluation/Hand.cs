using System.Numerics;
using System.Runtime.CompilerServices;
using static Tolmex.Rules.Evaluation.Poker;

namespace Tolmex.Rules.Evaluation;

/// <summary>
/// A hand reduced to what ranks it. Each rank has one hexadecimal digit, the two lowest and the ace highest, so two sets of
/// ranks compare as numbers just as they do card by card from the top.
/// </summary>
internal readonly struct Hand(ulong rankCounts, int suits, int count)
{
    private const ulong EveryRank = 0x1_1111_1111_1111;
    private const ulong Ace = 0x1_0000_0000_0000;
    private const ulong Two = 1;

    private static readonly Hand[] Deck =
    [
        .. Enumerable.Range(0, DECK_SIZE)
            .Select(card => new Hand(Two << 4 * (GetNumberAEqual14(card) - 2), 1 << (int)GetSuit(card), 1)),
    ];

    // Indexed by the number of pairs, plus 3 with three of a kind: a lookup, because branches on shuffled hands mispredict.
    private static ReadOnlySpan<PokerHand> ByRepeats =>
    [
        PokerHand.ZITCH, PokerHand.PAIR, PokerHand.TWO_PAIRS, PokerHand.THREE_OF_A_KIND, PokerHand.FULL_HOUSE,
    ];

    private readonly int _suits = suits;

    public int Count { get; } = count;

    /// <summary>How many cards there are of each rank.</summary>
    public ulong Ranks { get; } = rankCounts;

    public ulong Singles => Ranks & ~(Ranks >> 1) & EveryRank;

    public ulong Pairs => ~Ranks & (Ranks >> 1) & EveryRank;

    public ulong Threes => Ranks & (Ranks >> 1) & EveryRank;

    public ulong Fours => (Ranks >> 2) & EveryRank;

    public ulong LowestPair => Pairs & (~Pairs + 1);

    public bool IsFlush => BitOperations.PopCount((uint)_suits) == 1;

    public bool IsStraight
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var run = EveryRank >> 4 * (RANK_COUNT - Math.Min(Count, RANK_COUNT));
            if (Ranks == (Ace | run >> 4))
                return true;
            return Ranks == run << BitOperations.TrailingZeroCount(Ranks) && (Ranks < Ace || Count is 3 or 5);
        }
    }

    /// <summary>The ranks that order straights: an ace that leads a two counts for nothing.</summary>
    public ulong StraightRanks => (Ranks & Two) != 0 ? Ranks & ~Ace : Ranks;

    /// <summary>The category of a three-card row, where straights and flushes do not count.</summary>
    public PokerHand RowCategory =>
        ByRepeats[Math.Min(BitOperations.PopCount(Pairs) + 3 * BitOperations.PopCount(Threes), ByRepeats.Length - 1)];

    public PokerHand Category
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => IsFlush || IsStraight || Fours != 0 ? RareCategory(this) : RowCategory;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Hand Of(int card) => Deck[Checked(card)];

    public static Hand Of(IReadOnlyList<int> cards)
    {
        var hand = default(Hand);
        for (var i = 0; i < cards.Count; i++)
            hand += Of(cards[i]);
        return hand;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Hand operator +(Hand left, Hand right) =>
        new(left.Ranks + right.Ranks, left._suits | right._suits, left.Count + right.Count);

    private static PokerHand RareCategory(Hand hand) => hand switch
    {
        { IsFlush: true, IsStraight: true } => hand.StraightRanks > Ace ? PokerHand.ROYAL_FLUSH : PokerHand.STRAIGHT_FLUSH,
        { Fours: not 0 } => PokerHand.FOUR_OF_A_KIND,
        { IsFlush: true } => PokerHand.FLUSH,
        _ => PokerHand.STRAIGHT,
    };
}
