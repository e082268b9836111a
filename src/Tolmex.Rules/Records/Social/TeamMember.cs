namespace Tolmex.Rules.Records;

/// <summary>A player's place in a team.</summary>
public sealed class TeamMember
{
    public enum Role { LEADER, CO_LEADER, MEMBER, NON_MEMBER }

    public Player player = new();
    public Role role;
    public long joinTime;

    /// <summary>By game code.</summary>
    public Dictionary<string, long> scores = [];
}
