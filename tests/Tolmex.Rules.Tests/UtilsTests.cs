/*
 * Pins the text and number helpers in Utils at the values where their output changes form: unit
 * boundaries, rounding, clamping and the turn of a day. Most tests are tables of inputs with the
 * exact text expected per language, and each passes its own time or random source, so results
 * don't depend on when or where they run. Amounts are bounded by MAX_64_VALUE, which is narrower
 * than the range of a long.
 */
using static Tolmex.Rules.Records.Settings;

namespace Tolmex.Rules.Tests;

public class UtilsTests
{
    private const long Max = Utils.MAX_64_VALUE;
    private const int Day = 86_400;

    private static readonly DateTimeOffset Midnight = new(2024, 3, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The unit is chosen before rounding, so 999,999 reads $1000.00K and not $1M. Exact multiples
    /// drop their decimals in the short forms, while the long English form writes every digit below
    /// a billion and six decimals above. The long.MinValue row matters because its absolute value
    /// doesn't fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0, "$0", "$0", "$0", "$0", "$0")]
    [InlineData(9_999, "$9,999", "$9,999", "$9,999", "$9,999", "$9,999")]
    [InlineData(10_000, "$10K", "$10K", "$1万", "$10,000", "$1萬")]
    [InlineData(-12_346, "-$12.35K", "-$12.3K", "-$1.2万", "-$12,346", "-$1.2346萬")]
    [InlineData(999_999, "$1000.00K", "$1000.0K", "$100.0万", "$999,999", "$99.9999萬")]
    [InlineData(10_000_000, "$10M", "$10M", "$1千万", "$10,000,000", "$1千萬")]
    [InlineData(12_345_678, "$12.35M", "$12.3M", "$1.2千万", "$12,345,678", "$1.2345678千萬")]
    [InlineData(1_234_567_890, "$1.23B", "$1.2B", "$12.3亿", "$1.234568B", "$12.3456789億")]
    [InlineData(Max, "$4Qi", "$4Qi", "$400京", "$4.000000Qi", "$400京")]
    [InlineData(long.MinValue, "-$9.22Qi", "-$9.2Qi", "-$922.3京", "-$9.223372Qi", "-$922.3372037京")]
    public void Money_texts(long value, string common, string oneDigit, string simplified, string full, string fullTraditional)
    {
        Assert.Equal(common, Utils.ConvertToShortDollar(value, false, Language.INDONESIAN));
        Assert.Equal(oneDigit, Utils.ConvertToShortDollar(value, false, Language.ENGLISH, 1));
        Assert.Equal(simplified, Utils.ConvertToShortDollar(value, false, Language.S_CHINESE));
        Assert.Equal(full, Utils.ConvertToLongDollar(value, false, Language.ENGLISH));
        Assert.Equal(fullTraditional, Utils.ConvertToLongDollar(value, false, Language.T_CHINESE));
        // The second argument asks for a plus sign, which zero gets too: +$0.
        Assert.Equal(value < 0 ? common : "+" + common, Utils.ConvertToShortDollar(value, true, Language.ENGLISH));
    }

    /// <summary>
    /// Digits are cut off, not rounded: 999,999 gives 999K and 99,999,999 gives 9千萬.
    /// </summary>
    [Theory]
    [InlineData(5_000, Language.ENGLISH, "5,000")]
    [InlineData(12_346, Language.ENGLISH, "12K")]
    [InlineData(1_500_000, Language.ENGLISH, "1M")]
    [InlineData(999_999, Language.INDONESIAN, "999K")]
    [InlineData(11_000, Language.S_CHINESE, "1万")]
    [InlineData(99_999_999, Language.T_CHINESE, "9千萬")]
    public void A_short_count_keeps_its_unit_and_shows_no_digits_after_the_point(long value, Language language, string expected) =>
        Assert.Equal(expected, Utils.ConvertToShortNumber(value, false, language));

    /// <summary>
    /// A price must not mislead, so a unit is used only if no digit is lost: 1,250,000 becomes
    /// 1.25M, but 1,234,567 is written out.
    /// </summary>
    [Theory]
    [InlineData(5_000, Language.ENGLISH, "5,000")]
    [InlineData(1_200_000, Language.ENGLISH, "1.2M")]
    [InlineData(1_250_000, Language.INDONESIAN, "1.25M")]
    [InlineData(1_800_000_000, Language.ENGLISH, "1.8B")]
    [InlineData(1_234_567, Language.ENGLISH, "1,234,567")]
    [InlineData(1_200_000, Language.S_CHINESE, "120万")]
    [InlineData(12_000_000, Language.S_CHINESE, "1.2千万")]
    [InlineData(1_800_000_000, Language.T_CHINESE, "18億")]
    [InlineData(1_234_567, Language.T_CHINESE, "1,234,567")]
    public void A_price_shows_the_digits_that_make_it_exact_or_all_of_them(long value, Language language, string expected)
    {
        Assert.Equal(expected, Utils.ConvertToShortPrice(value, language));
        Assert.Equal("$" + expected, Utils.ConvertToShortDollarPrice(value, language));
    }

    /// <summary>
    /// Units step by 1024. One byte short of a megabyte still counts in KB and rounds up to 1024KB.
    /// </summary>
    [Theory]
    [InlineData(0, "0B")]
    [InlineData(-1_536, "-1.5KB")]
    [InlineData(1_048_575, "1024KB")]
    [InlineData(1_048_576, "1MB")]
    public void Byte_counts(long count, string expected) => Assert.Equal(expected, Utils.BytesToString(count));

    /// <summary>
    /// Counts round down, so 150 seconds is 2 minutes, and a time in the future reads as just now.
    /// Exactly 30 days still counts in days and exactly 365 in months; one second more moves to the
    /// larger unit.
    /// </summary>
    [Theory]
    [InlineData(-5, "just now", "剛剛")]
    [InlineData(0, "just now", "剛剛")]
    [InlineData(1, "a second ago", "1秒前")]
    [InlineData(59, "59 seconds ago", "59秒前")]
    [InlineData(60, "a minute ago", "1分鐘前")]
    [InlineData(150, "2 minutes ago", "2分鐘前")]
    [InlineData(3_600, "an hour ago", "1小時前")]
    [InlineData(Day - 1, "23 hours ago", "23小時前")]
    [InlineData(Day, "yesterday", "昨天")]
    [InlineData(29 * Day, "29 days ago", "29天前")]
    [InlineData(30 * Day, "30 days ago", "30天前")]
    [InlineData(30 * Day + 1, "a month ago", "1個月前")]
    [InlineData(61 * Day, "2 months ago", "2月前")]
    [InlineData(365 * Day, "12 months ago", "12月前")]
    [InlineData(365 * Day + 1, "a year ago", "1年前")]
    [InlineData(800 * Day, "2 years ago", "2年前")]
    public void An_age_takes_the_larger_unit_at_its_boundary_save_the_last_day_of_a_month_and_of_a_year(int seconds, string english, string traditional)
    {
        Assert.Equal(english, Utils.TimeAgo(Midnight.AddSeconds(-seconds), Language.ENGLISH, Midnight));
        Assert.Equal(traditional, Utils.TimeAgo(Midnight.AddSeconds(-seconds), Language.T_CHINESE, Midnight));
    }

    /// <summary>
    /// English pads the hour to two digits. Chinese does not, and puts a word for the part of the
    /// day in front, which changes several times within each half.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "12:05 AM", "凌晨12:05")]
    [InlineData(4, 59, "04:59 AM", "凌晨4:59")]
    [InlineData(7, 30, "07:30 AM", "早上7:30")]
    [InlineData(11, 50, "11:50 AM", "上午11:50")]
    [InlineData(12, 10, "12:10 PM", "中午12:10")]
    [InlineData(13, 0, "01:00 PM", "下午1:00")]
    [InlineData(22, 50, "10:50 PM", "晚上10:50")]
    public void The_twelve_hour_clock_reads_as_each_language_says_it(int hour, int minute, string english, string chinese)
    {
        var time = new DateTimeOffset(2026, 12, 29, hour, minute, 0, TimeSpan.Zero);
        Assert.Equal(english, Utils.TwelveHourClock(time, Language.ENGLISH));
        Assert.Equal([chinese, chinese], new[] { Language.S_CHINESE, Language.T_CHINESE }.Select(language => Utils.TwelveHourClock(time, language)));
    }

    /// <summary>
    /// Plain 64-bit arithmetic would wrap in several rows. For example, -1 + long.MinValue would
    /// turn positive, but the sum expected is -Max, and 10,000,000,000 times its negative is
    /// -10^20, which clamps to -Max as well.
    /// </summary>
    [Theory]
    [InlineData(-500, 1_000, 500, -500_000)]
    [InlineData(Max, 1, Max, Max)]
    [InlineData(5_000_000_000_000_000_000, -2_000_000_000_000_000_000, 3_000_000_000_000_000_000, -Max)]
    [InlineData(10_000_000_000, -10_000_000_000, 0, -Max)]
    [InlineData(-1, long.MinValue, -Max, Max)]
    public void Amounts_clamp_to_the_bound_with_the_sign_of_the_true_result(long left, long right, long sum, long product) =>
        Assert.Equal((sum, product), (Utils.SumTwo64WithMinMax(left, right), Utils.TimeTwo64WithMinMax(left, right)));

    [Fact]
    public void Days_turn_at_midnight_UTC_in_every_time_zone()
    {
        // The same instant as Midnight, but 18:00 on the day before by local time. A helper that
        // used the local date would fail the checks below.
        var inChicago = Midnight.ToOffset(TimeSpan.FromHours(-6));

        Assert.Equal("20240229", Utils.GetDateStringWithOffset(-1, inChicago));
        Assert.True(Utils.IsFirstMinuteOfToday(1, inChicago.AddMilliseconds(59_999)));
        Assert.False(Utils.IsFirstMinuteOfToday(1, inChicago.AddMinutes(1)));
        // One second earlier is the same day in Chicago but the previous day in UTC.
        Assert.False(inChicago.IsTheSameDay(inChicago.AddSeconds(-1)));
    }

    /// <summary>
    /// The number is the first run of digits, so a1b22 gives 1, and a run too large for an int
    /// gives 0. The last part is what follows the final dot, empty if there is no dot or nothing
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("a1b22", 1, "")]
    [InlineData("a.b.daily_tier_2", 2, "daily_tier_2")]
    [InlineData("c99999999999.", 0, "")]
    [InlineData("seat", 0, "")]
    public void Pieces_of_ids(string id, int number, string lastPart) =>
        Assert.Equal((number, lastPart), (Utils.ParseNumber(id), Utils.ExtractLastPart(id)));

    [Fact]
    public void Shuffle_favours_no_order()
    {
        var random = new Random(1);
        var counts = Enumerable.Range(0, 60_000).Select(_ =>
        {
            // Each shuffle starts from the same order, since a bias would blur if one result were
            // fed into the next.
            char[] cards = ['a', 'b', 'c'];
            Utils.Shuffle(cards, random);
            return new string(cards);
        }).CountBy(order => order).ToList();

        Assert.Equal(6, counts.Count);
        // Six orders share 60,000 shuffles, about 10,000 each. Swapping every card with any
        // position would give some orders about 8,900 and others 11,100, outside this range. The
        // fixed seed keeps the counts repeatable.
        Assert.All(counts, count => Assert.InRange(count.Value, 9_600, 10_400));
    }
}
