namespace Tolmex.Rules;

/// <summary>Calendar days. Daily limits turn over at midnight UTC, wherever the player lives.</summary>
public static class DateTimeExtension
{
    /// <summary>The midnight that began the instant's UTC day.</summary>
    public static DateTimeOffset StartOfTheDay(this DateTimeOffset time) => new(time.UtcDateTime.Date, TimeSpan.Zero);

    public static bool IsTheSameDay(this DateTimeOffset date1, DateTimeOffset date2) =>
        date1.StartOfTheDay() == date2.StartOfTheDay();
}
