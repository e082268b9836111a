namespace Tolmex.Rules.Records;

/// <summary>The table that a player sits at, if any, and when the player was last online.</summary>
public sealed class LocationInfo
{
    public string? gameTypeID;
    public string? gameID;
    public bool isOnline;
    public long lastOnline;
    public TableScheme? tableScheme;

    public bool HasLastOnline() => lastOnline != 0;

    /// <summary>How long ago the player was last online.</summary>
    public TimeSpan GetLastActiveTime(DateTimeOffset now) => now - Utils.GetDateTime(lastOnline);
}
