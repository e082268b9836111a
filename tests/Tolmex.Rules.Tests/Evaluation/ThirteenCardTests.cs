/*
 * Checks thirteen-card hands laid out as a head of three, a middle of five and a tail of five.
 * Fixed layouts cover naturals, mis-sets, row points and the comparison of two players. Random
 * deals then go through PokerMaster.MakeCards, whose result must be a valid layout and, where
 * PlainSearch finds an answer, the same as that slower search gives.
 */
using CsCheck;
using Tolmex.Rules.Evaluation;
using static Tolmex.Rules.Evaluation.Poker;
using static Tolmex.Rules.Tests.Evaluation.Notation;

namespace Tolmex.Rules.Tests.Evaluation;

public class ThirteenCardTests
{
    // Short decks deal the fours, full houses and straight flushes that a full one seldom does.
    private static readonly Gen<int[]> Deals = Gen.OneOf(
        Gen.Shuffle(Deck(52), 13),
        Gen.Shuffle(Deck(26), 13),
        Gen.Shuffle(Deck(52).Where(card => GetNumber(card) <= 7).ToArray(), 13));

    /// <summary>
    /// Six pairs may span rows, and four twos count as two of them; a hand that also has three
    /// flushes is still named six pairs. Straights are judged row by row as laid out: swapping the
    /// 8s and 5s between middle and tail turns THREE_STRAIGHTS into NONE.
    /// </summary>
    [Theory]
    [InlineData("As 2s 3s | 4s 5s 6s 7s 8s | 9s Ts Js Qs Ks", Natural.PURE_DRAGON)]
    [InlineData("Ah 2s 3s | 4s 5s 6s 7s 8s | 9s Ts Js Qs Ks", Natural.DRAGON)]
    [InlineData("2s 2h 2c | 3s 3h 5s 5h 7s | 7h 9s 9h Js Jh", Natural.SIX_PAIRS)]
    [InlineData("2s 2h 2c | 2d 3h 5s 5h 7s | 7h 9s 9h Js Jh", Natural.SIX_PAIRS)]
    [InlineData("2c 4c Kc | 2s 6s 8s Ts Qs | 4h 6h 8h Th Qh", Natural.SIX_PAIRS)]
    [InlineData("Qs Kh Ac | As 2h 3c 4d 5s | 4s 5h 6c 7d 8s", Natural.THREE_STRAIGHTS)]
    [InlineData("Qs Kh As | Ac 2h 3c 4d 8s | 4s 5h 6c 7d 5s", Natural.NONE)]
    [InlineData("3c 5c Kc | 2s 6s 8s Ts Qs | 4h 6h 8h Th Qh", Natural.THREE_FLUSHES)]
    public void TheFirstNaturalThatHoldsIsNamed(string cards, Natural expected) =>
        Assert.Equal(expected, GetNatural(Cards(cards)));

    /// <summary>
    /// Equal rows are allowed, so a middle and tail of Q-Q-9-5-3 pass, but a tail of Q-Q-9-5-2
    /// loses to that middle and is a mis-set.
    /// </summary>
    [Theory]
    [InlineData("Ks Kh 2c | Qs Qh 9c 5d 3s | As Ah Ac 4d 6s", true)]
    [InlineData("Qc Qd 9s | Qs Qh 9c 5d 3s | As Ah Ac 4d 6s", false)]
    [InlineData("2c 4d 6s | Qs Qh 9c 5d 3s | Qc Qd 9s 5h 3c", false)]
    [InlineData("2c 4d 6s | Qs Qh 9c 5d 3s | Qc Qd 9s 5h 2h", true)]
    public void ARowThatBeatsTheNextIsAMisSet(string cards, bool expected) => Assert.Equal(expected, IsMisSet(Cards(cards)));

    [Theory]
    [InlineData("2s 2h 2c | 3s 3h 3c 4d 4s | 5s 5h 5c 6d 6s", 3, 2, 1)]
    [InlineData("2s 2h Ac | 3s 3h 3c 3d 4s | 5s 5h 5c 5d 6s", 1, 8, 4)]
    [InlineData("2s 3s 4s | Th Jh Qh Kh Ah | Td Jd Qd Kd Ad", 1, 10, 5)]
    public void RowsScoreByCategoryAndPlace(string cards, int head, int middle, int tail) =>
        Assert.Equal([head, middle, tail], Enum.GetValues<Row>().Select(row => GetPointsFromCards(Cards(cards), row)));

    [Fact]
    public void TiedRowsGoToTheBankerOnlyWithTheAdvantage()
    {
        var left = Cards("7s 7h Kc | 8s 8h 2c 3d 4s | As Ah Ac 5d 6s");
        var right = Cards("7c 7d 2s | 9s 9h 2d 3h 4h | Js Jh Jc 5s 6h");

        // The heads tie at a pair of sevens, since king and two do not count. The advantage turns
        // that 0 into -1, a win for the left hand, so the banker must be passed first.
        Assert.Equal([0, 1, -1], PokerMaster.CompareAll(left, right, bankerAdvantage: false));
        Assert.Equal([-1, 1, -1], PokerMaster.CompareAll(left, right, bankerAdvantage: true));
    }

    [Fact]
    public void AnArrangementReordersItsCardsAndIsNeverMisSet() => Deals.Sample(
        deal => PokerMaster.MakeCards([.. deal]) is var cards && !IsMisSet(cards) && cards.Order().SequenceEqual(deal.Order()),
        iter: 5_000);

    [Fact]
    public void TheArrangerAgreesWithAPlainSearch() => Deals.Sample(deal =>
    {
        List<int> cards = [.. deal];
        // MakeCards also sorts the list it is given, so it must run before the next check, which
        // looks at that new order, and before PlainSearch, which relies on it.
        var arranged = PokerMaster.MakeCards(cards);

        Assert.Equal(ArrangeSmallNumberFirst([.. deal]), cards);
        if (PlainSearch(cards) is { } expected)
            Assert.Equal(expected, arranged);
    }, iter: 300);

    [Fact]
    public void TheArrangerRefusesARepeatedCard() =>
        Assert.Throws<ArgumentException>(() => PokerMaster.MakeCards([.. Deck(12), 0]));

    private static List<int>? PlainSearch(List<int> sorted)
    {
        var tails = Choose(sorted, 5).GroupBy(CalculateHandBy5Cards).OrderBy(group => group.Key).Last();
        // The tail comes first in Compare5Cards, so zero or less means the middle ties or loses to
        // it.
        var sets =
            from tail in tails
            from middle in Choose([.. sorted.Except(tail)], 5)
            where Compare5Cards(tail, middle) <= 0 && !WastesAPair(middle, tail)
            select (head: sorted.Except(tail).Except(middle).ToArray(), middle, tail);
        // The strongest middle category is chosen before heads are tested, with no return to a
        // weaker one; if no head then loses to its middle, the result is null and the caller skips
        // the comparison. Compare3Cards gives 1 when its second hand is stronger, so sorting by it
        // puts the strongest head first.
        return sets
            .GroupBy(set => CalculateHand(set.middle)).OrderBy(group => group.Key).Last()
            .Where(set => Compare3To5Cards(set.head, set.middle) == 1)
            .OrderBy(set => set.head, Comparer<int[]>.Create(Compare3Cards))
            .Select(set => Arrange(set.head).Concat(Arrange(set.middle)).Concat(Arrange(set.tail)).ToList())
            .FirstOrDefault();
    }

    /// <summary>
    /// Rejects a split whose middle could take a better pair from the tail at no loss of category:
    /// with K-K-K-9-9 behind a middle pair of fives, 5 is below 9.
    /// </summary>
    private static bool WastesAPair(int[] middle, int[] tail) =>
        CalculateHand(tail) is PokerHand.TWO_PAIRS or PokerHand.FULL_HOUSE
        && CalculateHand(middle) is PokerHand.PAIR or PokerHand.TWO_PAIRS
        && LowerPair(GetCardInfo(middle)) < LowerPair(GetCardInfo(tail));

    private static int LowerPair(CardInfo info) => info.secondPair > 0 ? info.secondPair : info.firstPair;
}
