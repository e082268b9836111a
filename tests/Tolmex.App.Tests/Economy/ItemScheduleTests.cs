/*
 * Pins down the arithmetic of the shop's rotation without app or backend: a start date and a
 * period length in days turn a moment into a slot and the time left. The moment is passed in, so
 * results don't depend on the real clock.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Tests.Economy;

public sealed class ItemScheduleTests
{
    private static readonly DateTimeOffset Start = new(2020, 9, 28, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Slots are keyed i0, i1 and so on, and each holds one item of the same number.
    /// </summary>
    private static Dictionary<string, List<string>> Slots(int count) =>
        Enumerable.Range(0, count).ToDictionary(slot => $"i{slot}", slot => new List<string> { $"item{slot}" });

    /// <summary>
    /// 20 October, 15:30 is 22 days and 15.5 hours after the start, so three periods of 7 days have
    /// passed. Slot 3 of 5 is on sale; with 2 slots, 3 modulo 2 gives slot 1. The period ends on
    /// day 28, in 5 days and 8.5 hours. The last two rows stand either side of a boundary: one
    /// second left, then a new slot with 7 full days.
    /// </summary>
    [Theory]
    [InlineData("2020-10-20T15:30:00Z", 5, "item3", 5 * 24 + 8.5)]
    [InlineData("2020-10-20T15:30:00Z", 2, "item1", 5 * 24 + 8.5)]
    [InlineData("2020-09-28T10:00:00Z", 5, "item0", 6 * 24 + 14)]
    [InlineData("2020-09-01T00:00:00Z", 5, "item0", 13 * 24)]
    [InlineData("2020-10-04T23:59:59Z", 5, "item0", 1 / 3600.0)]
    [InlineData("2020-10-05T00:00:00Z", 5, "item1", 7 * 24)]
    public void ThePeriodPicksTheSlotAndCountsDownToItsEnd(string now, int slots, string onSale, double hoursLeft)
    {
        var schedule = new ItemManager.ItemSchedule { startDate = Start, noOfDaysToSwap = 7 };
        var time = DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal([onSale], schedule.OnSale(Slots(slots), time));
        // Allows a second of rounding, as the expected hours are fractions.
        Assert.InRange((schedule.GetRemainingTime(time) - TimeSpan.FromHours(hoursLeft)).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AMissingTableOrSlotOrAZeroPeriodOffersNothing()
    {
        var now = Start.AddDays(30);
        Assert.Empty(new ItemManager.ItemSchedule { startDate = Start, noOfDaysToSwap = 7 }.OnSale(null, now));
        // Day 30 lies in period 4, and 4 modulo one slot gives i0, which this table lacks.
        Assert.Empty(new ItemManager.ItemSchedule { startDate = Start, noOfDaysToSwap = 7 }.OnSale(new() { ["i5"] = ["x"] }, now));
        // A period of zero days must be caught before the elapsed time is divided by it.
        var stopped = new ItemManager.ItemSchedule { startDate = Start, noOfDaysToSwap = 0 };
        Assert.Empty(stopped.OnSale(Slots(3), now));
        Assert.Equal(TimeSpan.Zero, stopped.GetRemainingTime(now));
    }
}
