namespace Tolmex.Rules.Records;

/// <summary>A team with its banner, members and scores. Two records are equal when their ids are.</summary>
public sealed class Team
{
    public enum Type { OPEN, INVITE_ONLY }

    public string teamID = "";
    public string name = "";
    public string description = "";
    public Type type;
    public int maxNoOfPlayers;
    public string shapeID = "";
    public string frameID = "";
    public string backgroundID = "";
    public string iconID = "";

    /// <summary>By player id.</summary>
    public Dictionary<string, TeamMember> members = [];

    /// <summary>By player id.</summary>
    public Dictionary<string, Player> joinRequests = [];

    /// <summary>By game code.</summary>
    public Dictionary<string, long> scores = [];
    public long taskScore;

    public TeamMember.Role GetRole(string playerID) => members.GetValueOrDefault(playerID)?.role ?? TeamMember.Role.NON_MEMBER;

    public long GetScore(string gameTypeID) => scores.GetValueOrDefault(gameTypeID);

    public long GetMemberScore(string gameTypeID, string playerID) =>
        members.GetValueOrDefault(playerID)?.scores.GetValueOrDefault(gameTypeID) ?? 0;

    /// <summary>A copy for editing the name and banner. It shares this team's maps.</summary>
    public Team Clone() => (Team)MemberwiseClone();

    public override bool Equals(object? obj) => obj is Team other && other.teamID == teamID;

    public override int GetHashCode() => Utils.StableHash(teamID);
}
