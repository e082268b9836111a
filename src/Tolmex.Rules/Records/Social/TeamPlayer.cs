/*
 * Joins a player with the role, score and button flags that a member row needs; rank is stored as
 * given, and sorting does not renumber it.
 */
namespace Tolmex.Rules.Records;

/// <summary>A row of a team's member list. Sorts by score, the highest first.</summary>
public sealed class TeamPlayer(
    int rank, Player player, TeamMember.Role role, long score, bool canShowPromote, bool canShowDemote, long joinTime)
    : IComparable<TeamPlayer>
{
    public int rank = rank;
    public Player player = player;
    public TeamMember.Role role = role;
    public long score = score;
    public bool canShowPromote = canShowPromote;
    public bool canShowDemote = canShowDemote;
    public long joinTime = joinTime;

    public DateTimeOffset GetJoinTime() => Utils.GetDateTime(joinTime);

    public bool HasValidJoinTime() => joinTime > 0;

    /// <summary>
    /// Reversed operands put high scores first: for 50 against 80, 80.CompareTo(50) is positive, so
    /// 50 goes later.
    /// </summary>
    public int CompareTo(TeamPlayer? other) => other?.score.CompareTo(score) ?? 1;
}
