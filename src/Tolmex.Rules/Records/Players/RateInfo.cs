namespace Tolmex.Rules.Records;

/// <summary>When the player began, and how the rating question stands.</summary>
public sealed class RateInfo
{
    public long installTime;
    public bool rated;
    public long lastAskTime;
}
