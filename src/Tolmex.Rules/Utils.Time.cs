using System.Globalization;
using Tolmex.Rules.Records;

namespace Tolmex.Rules;

// Rules compare instants, so a daylight-saving change moves no wait. Screens convert to local time only to show it.
public static partial class Utils
{
    /// <summary>The instant in Unix milliseconds, the form in which times are stored and sent.</summary>
    public static long GetEpoch(DateTimeOffset now) => now.ToUnixTimeMilliseconds();

    /// <summary>The instant of a stored time; one beyond the calendar gives the calendar's end.</summary>
    public static DateTimeOffset GetDateTime(long epoch) => DateTimeOffset.FromUnixTimeMilliseconds(
        Math.Clamp(epoch, GetEpoch(DateTimeOffset.MinValue), GetEpoch(DateTimeOffset.MaxValue)));

    public static bool IsFirstMinuteOfToday(int noOfMinutes, DateTimeOffset now) =>
        now - now.StartOfTheDay() < TimeSpan.FromMinutes(noOfMinutes);

    /// <summary>Whether the time lies between 00:00:00 and 23:59:59 of the current UTC day.</summary>
    public static bool IsWithinTodayGmtRange(DateTimeOffset dateTime, DateTimeOffset now) =>
        new DateRange(now.StartOfTheDay(), now.StartOfTheDay().AddDays(1).AddSeconds(-1)).Includes(dateTime);

    /// <summary>The id of a UTC day, as "yyyyMMdd".</summary>
    public static string GetDateStringWithOffset(int offsetDays, DateTimeOffset now) =>
        now.UtcDateTime.AddDays(offsetDays).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>How long ago a time was, in words. A time in the future counts as now, "just now".</summary>
    public static string TimeAgo(DateTimeOffset dateTime, Settings.Language language, DateTimeOffset now)
    {
        var age = dateTime < now ? now - dateTime : TimeSpan.Zero;
        var months = age.Days / 30;
        var years = age.Days / 365;
        var (english, simplified, traditional) = age switch
        {
            { TotalSeconds: < 1 } => ("just now", "刚刚", "剛剛"),
            { TotalSeconds: < 2 } => ("a second ago", "1秒前", "1秒前"),
            { TotalMinutes: < 1, Seconds: var n } => ($"{n} seconds ago", $"{n}秒前", $"{n}秒前"),
            { TotalMinutes: < 2 } => ("a minute ago", "1分钟前", "1分鐘前"),
            { TotalHours: < 1, Minutes: var n } => ($"{n} minutes ago", $"{n}分钟前", $"{n}分鐘前"),
            { TotalHours: < 2 } => ("an hour ago", "1小时前", "1小時前"),
            { Days: < 1, Hours: var n } => ($"{n} hours ago", $"{n}小时前", $"{n}小時前"),
            { Days: < 2 } => ("yesterday", "昨天", "昨天"),
            // The thirtieth day is still counted in days, and the 365th in months.
            { TotalDays: <= 30, Days: var n } => ($"{n} days ago", $"{n}天前", $"{n}天前"),
            _ when months < 2 => ("a month ago", "1个月前", "1個月前"),
            { TotalDays: <= 365 } => ($"{months} months ago", $"{months}月前", $"{months}月前"),
            _ when years < 2 => ("a year ago", "1年前", "1年前"),
            _ => ($"{years} years ago", $"{years}年前", $"{years}年前"),
        };
        return language switch
        {
            Settings.Language.S_CHINESE => simplified,
            Settings.Language.T_CHINESE => traditional,
            _ => english,
        };
    }

    /// <summary>
    /// The time of day on the 12-hour clock as a reader of the language says it: "10:50 PM", or in Chinese the part of the
    /// day before the hour, "晚上10:50".
    /// </summary>
    public static string TwelveHourClock(DateTimeOffset time, Settings.Language language)
    {
        if (!IsChinese(language))
            return time.ToString("hh:mm tt", CultureInfo.InvariantCulture);

        var part = time.Hour switch
        {
            < 5 => "凌晨",
            < 8 => "早上",
            < 12 => "上午",
            < 13 => "中午",
            < 18 => "下午",
            _ => "晚上",
        };
        return $"{part}{(time.Hour + 11) % 12 + 1}:{time.Minute:00}";
    }

    /// <summary>The whole days since a time, at least one, in words.</summary>
    public static string DayAgo(DateTimeOffset dateTime, Settings.Language language, DateTimeOffset now)
    {
        var days = Math.Max(1, (now - dateTime).Days);
        if (IsChinese(language))
            return $"{days}天";
        return days == 1 ? "1 day" : $"{days} days";
    }
}
