namespace Tolmex.Rules.Records;

/// <summary>The shop's promotion, whose window opens again at a fixed period.</summary>
public sealed class PromotionInfo
{
    /// <summary>When the first window opens, in Unix seconds, unlike every other stored time.</summary>
    public long startTime;

    /// <summary>The length of a window in days.</summary>
    public long duration;

    /// <summary>The days from one window's start to the next one's.</summary>
    public long repeatAfter;
    public bool enabled;

    /// <summary>In percent.</summary>
    public long discount;

    /// <summary>By store product id.</summary>
    public Dictionary<string, PromotionItem> promotionItems = [];

    /// <summary>
    /// The time left in the current window; negative between windows. A start or a length that no calendar date can hold
    /// makes no window: none is left.
    /// </summary>
    public TimeSpan GetRemainingTime(DateTimeOffset now)
    {
        if (GetStartTime() is not { } start || repeatAfter <= 0 || repeatAfter > CalendarDays || duration < 0 || duration > CalendarDays)
            return TimeSpan.Zero;

        var elapsed = now - start;
        var windowStartDay = elapsed.Days - elapsed.Days % repeatAfter;
        return TimeSpan.FromDays(windowStartDay + duration) - elapsed;
    }

    public bool HasPromotion(DateTimeOffset now) =>
        enabled && GetStartTime() is { } start && start < now && GetRemainingTime(now) > TimeSpan.Zero;

    // The days from the first to the last date there is, so that no sum of them leaves the range of a time span.
    private static readonly long CalendarDays = (DateTimeOffset.MaxValue - DateTimeOffset.MinValue).Days;

    private DateTimeOffset? GetStartTime() =>
        startTime >= DateTimeOffset.MinValue.ToUnixTimeSeconds() && startTime <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? DateTimeOffset.FromUnixTimeSeconds(startTime)
            : null;
}
