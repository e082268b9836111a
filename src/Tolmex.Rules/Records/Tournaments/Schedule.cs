namespace Tolmex.Rules.Records;

/// <summary>One game of a tournament round and who sits where in it. Sorts by round, then group.</summary>
public sealed class Schedule : IComparable<Schedule>
{
    public enum State { COMING, ENDED, IN_PROGRESS, READY }

    /// <summary>How long before its start a game is ready: its table opens and its players may sit.</summary>
    public static readonly TimeSpan ReadyLead = TimeSpan.FromMinutes(2);

    /// <summary>Player ids by <see cref="SeatKey"/>; null while nobody is seated.</summary>
    public Dictionary<string, string>? playerIDs;

    /// <summary>One entry per seat, null where the seat is empty or its player has no result.</summary>
    public List<PlayerResult?> playerResults = [];
    public long startTime;
    public long endTime;
    public int roundIndex;
    public int groupIndex;
    public string gameID = "";
    public int noOfPlayerPerGame;

    public static string SeatKey(int position) => $"p{position}";

    public DateTimeOffset GetStartTime() => Utils.GetDateTime(startTime);

    public DateTimeOffset GetEndTime() => Utils.GetDateTime(endTime);

    /// <summary>When the players may take their seats.</summary>
    public DateTimeOffset GetReadyTime() => GetStartTime() - ReadyLead;

    public State GetState(DateTimeOffset now)
    {
        if (now < GetReadyTime())
            return State.COMING;
        if (now < GetStartTime())
            return State.READY;
        return now > GetEndTime() ? State.ENDED : State.IN_PROGRESS;
    }

    public bool HasPlayer(Player player) => playerIDs?.ContainsValue(player.playerID) == true;

    /// <summary>Lines the given results up with the seats.</summary>
    public void AddPlayerResults(int startPositionIndex, List<PlayerResult> thePlayerResults)
    {
        playerResults = [];
        if (playerIDs is null)
            return;

        for (var seat = 0; seat < noOfPlayerPerGame; seat++)
        {
            var playerID = playerIDs.GetValueOrDefault(SeatKey(startPositionIndex + seat));
            playerResults.Add(thePlayerResults.Find(entry => entry.player.playerID == playerID));
        }
    }

    public int CompareTo(Schedule? other) =>
        other is null ? 1 : (roundIndex, groupIndex).CompareTo((other.roundIndex, other.groupIndex));
}
