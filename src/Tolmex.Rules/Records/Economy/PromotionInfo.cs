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

    /// <summary>The time left in the current window; negative between windows.</summary>
    public TimeSpan GetRemainingTime(DateTimeOffset now)
    {
        if (repeatAfter <= 0)
            return TimeSpan.Zero;

        var elapsed = now - GetStartTime();
        var windowStartDay = elapsed.Days - elapsed.Days % repeatAfter;
        return TimeSpan.FromDays(windowStartDay + duration) - elapsed;
    }

    public bool HasPromotion(DateTimeOffset now) =>
        enabled && GetStartTime() < now && GetRemainingTime(now) > TimeSpan.Zero;

    private DateTimeOffset GetStartTime() => Utils.GetDateTime(Utils.TimeTwo64WithMinMax(startTime, 1000));
}
