namespace Tolmex.Rules.Records;

/// <summary>The time slot of a tournament round.</summary>
public sealed class ScheduleTime
{
    public string roundID = "";
    public long startTime;
    public long endTime;

    public DateTimeOffset GetStartTime() => Utils.GetDateTime(startTime);

    public DateTimeOffset GetEndTime() => Utils.GetDateTime(endTime);
}
