namespace Tolmex.Rules.Records;

/// <summary>A team's boss of one UTC day.</summary>
public sealed class Boss
{
    public enum State { Sleep, Alive, Dead, Expired }

    public string teamID = "";

    /// <summary>The boss's day, as "yyyyMMdd".</summary>
    public string dateID = "";
    public long expiredAt;
    public long aliveAt;

    /// <summary>The battle coins that the boss has left; it is defeated at 0.</summary>
    public long noOfCoins;
    public string avatarID = "";
    public string backgroundID = "";
    public string robotID = "";
    public int level;

    /// <summary>Each member's result against the boss, by player id.</summary>
    public Dictionary<string, long> results = [];

    /// <summary>The rewards for defeating it.</summary>
    public Dictionary<string, Gift> gifts = [];

    public State GetState(DateTimeOffset now)
    {
        if (Utils.GetEpoch(now) < aliveAt)
            return State.Sleep;
        if (Utils.GetEpoch(now) >= expiredAt)
            return State.Expired;
        return noOfCoins <= 0 ? State.Dead : State.Alive;
    }

    /// <summary>The boss as a robot that a seat can show.</summary>
    public Player ToPlayer()
    {
        var player = Player.CreateRobot();
        player.playerID = robotID;
        player.avatarID = avatarID;
        player.backgroundID = backgroundID;
        return player;
    }

    /// <summary>The results of those who are still in the team, the best first.</summary>
    public List<PlayerResult> GetPlayerResults(Team? team) => team is null
        ? []
        : [.. results
            .Where(entry => team.members.GetValueOrDefault(entry.Key) is { player.playerID: not "" })
            .Select(entry => new PlayerResult(team.members[entry.Key].player, entry.Value))
            .Order()];
}
