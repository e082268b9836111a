namespace Tolmex.App.Rewards;

/// <summary>The time left as the reward screens show it: hours, minutes and seconds, whole days dropped.</summary>
public static class Countdown
{
    public static string Of(TimeSpan left) => $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
}
