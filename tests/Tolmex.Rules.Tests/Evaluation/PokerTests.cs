/*
 * Checks the rule functions for poker, baccarat, blackjack and chips. Two tests walk through every
 * five-card and three-card hand of a 52-card deck and compare the totals; others use chosen hands,
 * written as text and turned into card codes by Cards. Ranking tests pass an ascending list and a
 * comparer to AssertAscending, while ties and hands of unequal size have a theory of their own.
 * The tests share no state.
 */
using static Tolmex.Rules.Evaluation.Poker;
using static Tolmex.Rules.Tests.Evaluation.Notation;

namespace Tolmex.Rules.Tests.Evaluation;

public class PokerTests
{
    [Fact]
    public void FiveCardHandsMatchThePublishedCounts()
    {
        var counts = new int[10];
        var qualified = 0;
        foreach (var hand in Choose(Deck(52), 5))
        {
            // The category serves as an index, so the enumeration must run from 0 for a high card
            // to 9 for a royal flush. The ten counts add up to 2,598,960 hands.
            counts[(int)CalculateHand(hand)]++;
            qualified += IsQualifiedCaribbeanStudPokerHand(hand) ? 1 : 0;
        }

        Assert.Equal([1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4], counts);
        // This is the 1,296,420 hands with a pair or better plus 167,280 that hold an ace and a
        // king without one.
        Assert.Equal(1_463_700, qualified);
    }

    [Fact]
    public void ThreeCardPokerHandsMatchThePublishedCounts()
    {
        var hands = Choose(Deck(52), 3).ToList();
        var categories = hands.Select(CalculateThreeCardPokerHand).ToList();

        // CountBy yields keys in the order it meets them, so sorting first puts the counts in rank
        // order. Flushes (1,096) come before straights (720): with three cards the straight is
        // rarer and ranks higher.
        Assert.Equal([16_440, 3_744, 1_096, 720, 52, 48], categories.Order().CountBy(hand => hand).Select(hand => hand.Value));
        // This is the 5,660 hands with a pair or better plus 9,720 that are queen high or better.
        Assert.Equal(15_380, hands.Count(IsQualifiedThreeCardPokerHand));
        Assert.Equal(3_744 + 1_096 * 3 + 720 * 6 + 52 * 30 + 48 * 40, categories.Sum(GetPairPlusBonusMultiplier));
        Assert.Equal(720 + 52 * 4 + 48 * 5, categories.Sum(GetAnteBonusMultiplier));
    }

    [Fact]
    public void FiveCardHandsRankInOrder() => AssertAscending(Compare5Cards,
        "Ks Qh Jc Td 8s", "Ks Ah 2c 3d 4s", "2s 2h Ac Kd Qs", "3s 3h 5c 4d 2s", "3s 3h 6c 4d 2s",
        "Ks Kh 5c 5d 7s", "Ks Kh 5c 5d 9s", "Ks Kh 6c 6d 2s", "As Ah 2c 2d 3s", "2s 2h 2c Ad Ks", "3s 3h 3c 4d 5s",
        "As 2h 3c 4d 5s", "2s 3h 4c 5d 6s", "9s Th Jc Qd Ks", "Ts Jh Qc Kd As", "As Qs 7s 5s 2s", "Ad Qd 7d 5d 3d",
        "8s 8h 8c Ad As", "9s 9h 9c 2d 2s", "2s 2h 2c 2d As", "3s 3h 3c 3d 4s", "As 2s 3s 4s 5s", "9s Ts Js Qs Ks",
        "Td Jd Qd Kd Ad");

    [Fact]
    public void ThreeCardPokerHandsRankInOrder() => AssertAscending(CompareThreeCardPokerCards,
        "Ks Qh 9c", "Ks Ah 2c", "7s 7h 2c", "7s 7h Kc", "8s 8h 2c", "As Ts 9s", "Ad Jd 4d", "As 2h 3c", "2s 3h 4c",
        "Js Qh Kc", "Qs Kh Ac", "2s 2h 2c", "As Ah Ac", "As 2s 3s", "Qs Ks As");

    /// <summary>
    /// Suited runs count here as plain high cards, so a pair of twos beats Q-K-A of one suit.
    /// </summary>
    [Fact]
    public void HeadsKnowNoStraightsOrFlushes() => AssertAscending(Compare3Cards,
        "2s 3s 4s", "Qs Ks As", "2s 2h Ac", "3s 3h 2c", "2s 2h 2c", "As Ah Ac");

    /// <summary>
    /// A result of -1 means the left hand wins, 1 the right. Between equal triples or fours the
    /// lower side cards win: nines full of twos beat nines full of aces. Against five cards, a head
    /// that matches on its own three loses to the extra cards, as A-K-9 does to A-K-9-3-2.
    /// </summary>
    [Theory]
    [InlineData("As Ks 9s 5s 2s", "Ad Kd 9d 5d 2d", 0)]
    [InlineData("Ks Kh 5c 5d 9s", "Kc Kd 5s 5h 9d", 0)]
    [InlineData("9s 9h 9c 2d 2s", "9s 9h 9c Ad As", -1)]
    [InlineData("9s 9h 9c 9d 2s", "9s 9h 9c 9d As", -1)]
    [InlineData("7s 7h Kc", "7c 7d 2s", 0)]
    [InlineData("5s 5h Qc", "5c 5d Qs 9h 2c", 1)]
    [InlineData("5s 5h Kc", "5c 5d Qs 9h 2c", -1)]
    [InlineData("As Kh 9c", "Ac Kd 9s 3h 2c", 1)]
    [InlineData("9s 9h 9c", "5s 5h 5c Kd 2s", -1)]
    [InlineData("5s 5h 5c", "9s 9h 9c Kd 2s", 1)]
    public void TiesFollowTheHouseRules(string leftText, string rightText, int expected)
    {
        var (left, right) = (Cards(leftText), Cards(rightText));
        Assert.Equal(expected, (left.Count, right.Count) switch
        {
            (5, 5) => Compare5Cards(left, right),
            (3, 3) => Compare3Cards(left, right),
            _ => Compare3To5Cards(left, right),
        });
    }

    [Fact]
    public void RobotsPlayFromTheirReferenceHands()
    {
        Assert.True(IsAGoodHandThreeCardPokerHand(Cards("Qd 7s 5h")));
        Assert.False(IsAGoodHandThreeCardPokerHand(Cards("Qd 7s 4h")));
        Assert.True(IsAGoodCaribbeanStudPokerHand(Cards("Ad Ks 8h 7h 6h")));
        Assert.False(IsAGoodCaribbeanStudPokerHand(Cards("Ad Ks 8h 7h 5h")));
    }

    /// <summary>
    /// Cards ascend with the ace high, except that a five-card run from the ace puts it first;
    /// A-2-3 as three cards keeps it last.
    /// </summary>
    [Theory]
    [InlineData("5s Ah 3c 2d 4s", "Ah 2d 3c 4s 5s")]
    [InlineData("Ks 2h Kd 2c As", "2c 2h Kd Ks As")]
    [InlineData("As Th Kc Jd Qs", "Th Jd Qs Kc As")]
    [InlineData("As 3h 2c", "2c 3h As")]
    public void ArrangePutsAHandInDisplayOrder(string hand, string expected) =>
        Assert.Equal(Cards(expected), Arrange(Cards(hand)));

    [Fact]
    public void CardInfoSummarisesRanks() => Assert.Equivalent(
        new { fourOfAKind = -1, threeOfAKind = -1, firstPair = 14, secondPair = 5, singleCards = new[] { 9 } },
        GetCardInfo(Cards("5s Ah 9c 5d As")));

    [Theory]
    [InlineData("9s Kh", 9, true)]
    [InlineData("4s 4h", 8, true)]
    [InlineData("As 6h", 7, false)]
    [InlineData("5s 5h 9c", 9, false)]
    public void BaccaratPoints(string hand, int points, bool natural) =>
        Assert.Equal((points, natural), (GetBCPoints(Cards(hand)), IsBCNatural(Cards(hand))));

    /// <summary>
    /// Hard points count each ace as 11. Soft points take off 10 per ace only while the total is
    /// above 21, so A-A-9 goes from 31 to 21 and stops, and A-A-K-K ends at 22, a bust. Three
    /// sevens make 21 but no blackjack.
    /// </summary>
    [Theory]
    [InlineData("As Kh", 21, 21, true, false)]
    [InlineData("As 5h Kc", 26, 16, false, false)]
    [InlineData("As Ah 9c", 31, 21, false, false)]
    [InlineData("7s 7h 7c", 21, 21, false, false)]
    [InlineData("As Ah Kc Kd", 42, 22, false, true)]
    public void BlackjackPoints(string text, int hard, int soft, bool blackjack, bool bust)
    {
        var hand = Cards(text);
        Assert.Equal(
            (hard, soft, blackjack, bust),
            (GetBJHardPoints(hand), GetBJSoftPoints(hand), IsBJBlackjack(hand), IsBJBust(hand)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(52)]
    public void ACodeOutOfRangeIsAnArgumentError(int code)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CalculateHand([0, 1, 2, 3, code]));
        Assert.Throws<ArgumentOutOfRangeException>(() => GetBCPoints([code]));
        Assert.Throws<ArgumentOutOfRangeException>(() => GetSuit(code));
    }

    /// <summary>
    /// The picture need not show the first chip: 300 billion starts with a 250 billion chip but
    /// shows 100B. Names are compared by case, so "_off" and "_Off" differ.
    /// </summary>
    [Theory]
    [InlineData(-5, new long[0], "chip_transparent")]
    [InlineData(7, new long[] { 5, 1, 1 }, "chip_5_Off")]
    [InlineData(1_750, new long[] { 1_000, 500, 250 }, "chip_1000_Off")]
    [InlineData(250_000, new long[] { 250_000 }, "chip_250K_off")]
    [InlineData(300_000_000_000, new[] { 250_000_000_000, 50_000_000_000 }, "chip_100B_Off")]
    [InlineData(200_000_000_000_000, new[] { 100_000_000_000_000, 100_000_000_000_000 }, "chip_10T_Off")]
    public void AmountsBreakIntoChips(long amount, long[] chips, string picture)
    {
        Assert.Equal(chips, GetChipsFromAmount(amount));
        Assert.Equal(picture, GetChipNameFromAmount(amount));
    }

    /// <summary>
    /// Compares each hand with every later one, not just its neighbour, and in both orders, so a
    /// comparer that is not transitive or not symmetric fails. Six hands give 15 pairs.
    /// </summary>
    private static void AssertAscending(Func<List<int>, List<int>, int> compare, params string[] hands)
    {
        for (var i = 0; i < hands.Length; i++)
        {
            foreach (var stronger in hands[(i + 1)..])
            {
                var results = (compare(Cards(hands[i]), Cards(stronger)), compare(Cards(stronger), Cards(hands[i])));
                Assert.True(results == (1, -1), $"{stronger} should beat {hands[i]}");
            }
        }
    }
}
