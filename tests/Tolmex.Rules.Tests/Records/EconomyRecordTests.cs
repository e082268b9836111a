/*
 * Checks the records behind promotions, treasure hunts, team bosses and table limits. Promotion
 * tests pass the current time in, so windows are tested at exact moments, including times too
 * large for the calendar. The treasure and boss tests feed in partial or stale data and expect the
 * unmatched entries to be left out. The table test compares schemes by game code and level.
 */
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tests.Records;

public class EconomyRecordTests
{
    /// <summary>
    /// A window of two days opens at the start and again every repeatAfter days. With 7, day 8.5
    /// lies in the window from 7 to 9 and has 0.5 left; day 9 is already off, and day 9.5 gives
    /// -0.5. Before the start, the time runs to the end of the first window: 2 + 1 = 3. A repeat of
    /// 0 means no window.
    /// </summary>
    [Theory]
    [InlineData(7, -1, 3, false)]
    [InlineData(7, 8.5, 0.5, true)]
    [InlineData(7, 9, 0, false)]
    [InlineData(7, 9.5, -0.5, false)]
    [InlineData(0, 1, 0, false)]
    public void A_promotion_is_on_only_inside_a_window(long repeatAfter, double day, double daysLeft, bool isOn)
    {
        var promotion = new PromotionInfo { enabled = true, startTime = 1_600_000_000, duration = 2, repeatAfter = repeatAfter };
        var now = DateTimeOffset.FromUnixTimeSeconds(promotion.startTime).AddDays(day);

        Assert.Equal((daysLeft, isOn), (promotion.GetRemainingTime(now).TotalDays, promotion.HasPromotion(now)));
    }

    /// <summary>
    /// The start is in seconds and the spans in days. The first three rows each give one value in
    /// milliseconds (259,200,000 is three days), and the others are negative or would overflow. The
    /// answer is zero and off, not an exception.
    /// </summary>
    [Theory]
    [InlineData(1_601_251_200_000, 3, 14)]
    [InlineData(1_601_251_200, 259_200_000, 14)]
    [InlineData(1_601_251_200, 3, 1_209_600_000)]
    [InlineData(1_601_251_200, -3, 14)]
    [InlineData(long.MinValue, 3, 14)]
    [InlineData(1_601_251_200, long.MaxValue, long.MaxValue)]
    public void A_promotion_with_times_out_of_range_is_off_and_has_no_time_left(long startTime, long duration, long repeatAfter)
    {
        var promotion = new PromotionInfo { enabled = true, startTime = startTime, duration = duration, repeatAfter = repeatAfter };
        var now = new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

        Assert.Equal((TimeSpan.Zero, false), (promotion.GetRemainingTime(now), promotion.HasPromotion(now)));
    }

    [Fact]
    public void Placeholders_fill_only_the_chests_that_were_not_sent()
    {
        // Chest p3 was sent and must keep its 7 chips; p99 is selected but has no gift, so
        // GetSelectedGifts passes over it.
        var hunt = Json.Deserialize<Treasure>("""{"gifts":{"p3":{"type":1,"chips":7}},"selectedIndices":{"p3":1,"p99":1}}""");

        hunt.FillPlaceholders(new Random(1));

        Assert.Equal((15, Treasure.State.HUNT), (hunt.gifts.Count, hunt.state));
        Assert.Equal(7, Assert.Single(hunt.GetSelectedGifts()).chips);
    }

    [Fact]
    public void Boss_results_leave_out_those_who_left_the_team()
    {
        // "gone" has a result but is no member, and "blank" is a member whose player has no ID
        // set; both drop out, and the rest come highest first.
        var boss = new Boss { results = { ["ann"] = 1, ["gone"] = 9, ["bob"] = 2, ["blank"] = 5 } };
        var team = new Team { members = { ["ann"] = new(), ["bob"] = new(), ["blank"] = new() } };
        team.members["ann"].player.playerID = "ann";
        team.members["bob"].player.playerID = "bob";

        Assert.Equal([2, 1], boss.GetPlayerResults(team).Select(entry => entry.result));
        Assert.Empty(boss.GetPlayerResults(null));
    }

    /// <summary>
    /// The level alone does not set the limit: at level 13, bc allows ten times the buy-in of tw.
    /// </summary>
    [Theory]
    [InlineData("bc", 13, 37_500_000_000_000, 3, 5)]
    [InlineData("tp", 7, 50_000_000, 0, 5)]
    [InlineData("cb", 15, 300_000, 0, 0)]
    [InlineData("tw", 13, 3_750_000_000_000, 16, 5)]
    [InlineData("pg", 14, 30_000, 16, 0)]
    public void Games_differ_in_top_buy_in_and_rounds(string game, int level, long maxBuyIn, int rounds, int chips)
    {
        var scheme = TableScheme.For(game, level);

        Assert.Equal((maxBuyIn, rounds, chips), (scheme.maxBuyIn, scheme.noOfRounds, scheme.chips.Length));
    }

    [Fact]
    public void A_promotion_that_starts_beyond_the_calendar_is_not_on()
    {
        var promotion = new PromotionInfo { enabled = true, startTime = 1_700_000_000_000, duration = 2, repeatAfter = 7 };

        Assert.False(promotion.HasPromotion(DateTimeOffset.UnixEpoch.AddYears(55)));
    }
}
