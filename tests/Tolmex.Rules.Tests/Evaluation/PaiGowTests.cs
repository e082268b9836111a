/*
 * Checks the ranking of two-tile hands, their comparison and the house way of splitting four
 * tiles. Tiles turns names into codes from 0 to 31 and Text turns codes back into names, both
 * through the Names table, so the cases can be written in words. Two tests go through every
 * possible hand or deal instead of chosen cases.
 */
using Tolmex.Rules.Evaluation;
using static Tolmex.Rules.Tests.Evaluation.Notation;

namespace Tolmex.Rules.Tests.Evaluation;

public class PaiGowTests
{
    private static readonly string[] Civil = ["teen", "day", "yun", "gor", "mooy", "chong", "bon", "foo", "ping", "tit", "look"];
    /// <summary>
    /// The position is the tile's code. The twins of the first eleven names lie 11 apart, those of
    /// the rest side by side; swapping entries would change what every named case tests.
    /// </summary>
    private static readonly string[] Names = [.. Civil, .. Civil, "9", "9", "8", "8", "7", "7", "5", "5", "gee", "gee"];

    [Fact]
    public void TwoTileHandsMatchThePublishedCounts()
    {
        var indexes = Choose(Deck(32), 2).Select(hand => PaiGow.GetCombinationIndex(hand[0], hand[1])).ToList();

        // Sorted, the indexes below 16 must be exactly 0 to 15, so each of the 16 pairs has an
        // index of its own.
        Assert.Equal(Deck(16), indexes.Where(index => index < 16).Order());
        // Two teens and two days, each with either 9, make 8 hands. The next line has 16, because
        // both yuns and both 8s serve there.
        Assert.Equal(8, indexes.Count(index => index is 16 or 17));
        Assert.Equal(16, indexes.Count(index => index is 18 or 19));
        // 32 tiles give 32 * 31 / 2 = 496 hands. The 40 counted above and these account for them
        // all, so no hand gets 20 or 21.
        Assert.Equal(496 - 40, indexes.Count(index => index is >= 22 and <= 31));
    }

    [Theory]
    [InlineData("gee gee", "gee_joon")]
    [InlineData("look look", "pair_look")]
    [InlineData("9 9", "pair_gow")]
    [InlineData("5 5", "pair_ng")]
    [InlineData("9 teen", "teen_wong")]
    [InlineData("day yun", "day_gong")]
    [InlineData("teen tit", "nine")]
    [InlineData("teen day", "four")]
    [InlineData("gee 5", "eight")]
    [InlineData("gor gee", "seven")]
    [InlineData("gor chong", "zero")]
    public void HandsAreNamed(string hand, string name)
    {
        var tiles = Tiles(hand);
        Assert.Equal(name, PaiGow.GetCombinationName(PaiGow.GetCombinationIndex(tiles[0], tiles[1])));
    }

    /// <summary>
    /// The first two tiles are the banker's: -1 means they win, 1 that the other hand does. In the
    /// second row both hands make nine and the teen decides; in the fourth both make zero, so the
    /// better tile does not count.
    /// </summary>
    [Theory]
    [InlineData("teen teen gee gee", 1)]
    [InlineData("9 mooy tit teen", 1)]
    [InlineData("teen tit teen 7", -1)]
    [InlineData("bon look gor chong", -1)]
    [InlineData("9 gee 9 gee", -1)]
    public void TheBetterTileBreaksATieButTheBankerWinsCopiesAndZeros(string hands, int expected) =>
        Assert.Equal(expected, PaiGow.Compare(Tiles(hands)[..2], Tiles(hands)[2..]));

    [Theory]
    [InlineData("gee gee chong gor", "gor gee", "chong gee")]
    [InlineData("gee gee mooy chong", "mooy chong", "gee gee")]
    [InlineData("teen teen gor chong", "teen gor", "teen chong")]
    [InlineData("teen teen gor bon", "gor bon", "teen teen")]
    [InlineData("day day 9 foo", "day foo", "day 9")]
    [InlineData("day day gee tit", "day gee", "day tit")]
    [InlineData("day day gee gor", "gor gee", "day day")]
    [InlineData("teen teen 8 9", "9 8", "teen teen")]
    [InlineData("9 9 mooy day", "mooy 9", "day 9")]
    [InlineData("9 9 mooy foo", "mooy foo", "9 9")]
    [InlineData("8 8 9 foo", "9 8", "foo 8")]
    [InlineData("7 7 teen foo", "foo 7", "teen 7")]
    [InlineData("yun yun teen day", "teen day", "yun yun")]
    [InlineData("teen teen 5 5", "5 5", "teen teen")]
    [InlineData("teen 9 7 chong", "chong 9", "teen 7")]
    [InlineData("teen 9 8 chong", "chong 9", "teen 8")]
    [InlineData("teen 9 7 foo", "foo 7", "teen 9")]
    [InlineData("day yun 7 5", "yun 5", "day 7")]
    [InlineData("day 8 7 5", "7 5", "day 8")]
    [InlineData("day yun 7 gor", "gor 7", "day yun")]
    [InlineData("mooy foo chong yun", "mooy chong", "yun foo")]
    [InlineData("mooy ping foo teen", "mooy ping", "teen foo")]
    [InlineData("teen mooy ping 5", "teen mooy", "ping 5")]
    public void TheHouseWay(string deal, string low, string high)
    {
        // The first two tiles that come back are the low hand, the last two the high one. With
        // teen, 9, 7 and chong, the split gives 5 and 9, where keeping teen with 9 would leave
        // only 3 for the low hand.
        var seat = PaiGow.MakeCards(Tiles(deal));

        Assert.Equal((low, high), (Text(seat[..2]), Text(seat[2..])));
    }

    [Fact]
    public void TheHouseWayReordersEveryDealWithTheStrongerHandSecond()
    {
        var random = new Random(1);
        foreach (var deal in Choose(Deck(32), 4))
        {
            // Choose hands out a new array each time, so shuffling it does not disturb the
            // enumeration.
            random.Shuffle(deal);
            var seat = PaiGow.MakeCards(deal);

            // The high hand is passed first, where it also wins ties, so -1 means that the low
            // hand is not stronger.
            Assert.True(seat.Order().SequenceEqual(deal.Order()) && PaiGow.Compare(seat[2..], seat[..2]) == -1, Text(deal));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void ACodeOutOfRangeIsAnArgumentError(int code) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PaiGow.GetCombinationIndex(0, code));

    // The second mention of a name takes the tile's twin.
    private static List<int> Tiles(string text)
    {
        List<int> tiles = [];
        // Taken codes are skipped: "teen teen" gives 0 and 11. An unknown name, or a third mention
        // of one, makes First throw.
        foreach (var name in text.Split(' '))
            tiles.Add(Deck(32).First(code => Names[code] == name && !tiles.Contains(code)));
        return tiles;
    }

    /// <summary>
    /// Sorting by rank makes the order within a hand irrelevant, so only the split itself is
    /// compared.
    /// </summary>
    private static string Text(IEnumerable<int> tiles) =>
        string.Join(' ', tiles.OrderBy(PaiGow.NormalizeCard).Select(code => Names[code]));
}
