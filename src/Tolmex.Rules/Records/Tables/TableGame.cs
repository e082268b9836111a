using System.Text.Json.Serialization;

namespace Tolmex.Rules.Records;

/// <summary>What the snapshots of all six games have in common.</summary>
public abstract class TableGame
{
    public const int SEAT_COUNT = 4;

    /// <summary>The steps of a round. The dealer works in the SERVER states; scenes act in the CLIENT states.</summary>
    public enum State
    {
        CLIENT_WAIT_SIT,
        CLIENT_WAIT_MORE_SIT,
        SERVER_RESET,
        CLIENT_RESET,
        SERVER_SET_PLAYERS,
        CLIENT_SET_PLAYERS,
        SERVER_SHUFFLE,
        CLIENT_SHUFFLE,
        SERVER_BET,
        CLIENT_BET,
        SERVER_SET_UP,
        CLIENT_SET_UP,
        SERVER_COMPARE,
        CLIENT_COMPARE,
        CLIENT_END,
    }

    public enum CompetitionType
    {
        NORMAL,
        TOURNAMENT,
    }

    protected TableGame(string gameTypeID) => tableScheme = TableScheme.For(gameTypeID, 0);

    [Public] public string gameID { get; set; } = "";
    [Public] public TableScheme tableScheme { get; set; }
    [Public] public int bankerIndex { get; set; }
    [Public] public int roundIndex { get; set; }
    [Public] public State state { get; set; }

    /// <summary>Counts the table's changes.</summary>
    [Public] public int version { get; set; }

    /// <summary>The deck in dealing order.</summary>
    [Secret]
    public List<int> cards { get; set; } = [];

    [Public] public List<int> previousCards { get; set; } = [];

    /// <summary>One entry for each round that the present banker has held the bank.</summary>
    [Public] public List<int> bankerIndices { get; set; } = [];

    [Public] public long timestamp { get; set; }

    /// <summary>When the table entered its state, in Unix milliseconds of the table's own clock.</summary>
    [Public] public long stateTime { get; set; }
    [Public] public long roundID { get; set; }
    [Public] public Schedule? schedule { get; set; }
    [Public] public ScheduleTime? scheduleTime { get; set; }
    [Public] public CompetitionType competitionType { get; set; }

    /// <summary>Player id to the item id of the gift shown at that player's seat.</summary>
    [Public] public Dictionary<string, string> giftInfo { get; set; } = [];

    /// <summary>The players whose seats the table took since its last review because they let their bet windows pass, so
    /// that each can be told why; a seat that went for another reason is not listed.</summary>
    [Public] public List<string> idlePlayerIDs { get; set; } = [];

    /// <summary>The four seats, for code that does not care which game this is.</summary>
    [JsonIgnore]
    public IReadOnlyList<PlayerSession> Seats => GetSeats();

    public static bool IsClientState(State state) =>
        state is State.CLIENT_WAIT_SIT or State.CLIENT_WAIT_MORE_SIT or State.CLIENT_RESET or State.CLIENT_SET_PLAYERS
            or State.CLIENT_SHUFFLE or State.CLIENT_BET or State.CLIENT_SET_UP or State.CLIENT_COMPARE or State.CLIENT_END;

    public int GetNoOfPlayers() => Seats.Count(seat => !seat.IsEmpty());

    public int GetNoOfHumanPlayers() => Seats.Count(seat => seat.IsHuman());

    public bool IsFinalRound() => roundIndex + 1 >= tableScheme.noOfRounds;

    /// <summary>The seat of a player, or -1.</summary>
    public int GetPlayerIndex(string? playerID) =>
        string.IsNullOrEmpty(playerID) ? -1 : FindSeat(seat => seat.player?.playerID == playerID);

    /// <summary>The seat that a player is queued for, or -1.</summary>
    public int GetQueuePlayerIndex(string? playerID) =>
        string.IsNullOrEmpty(playerID) ? -1 : FindSeat(seat => seat.queuePlayer?.playerID == playerID);

    /// <summary>The seat that a tournament's schedule gives a player, or -1.</summary>
    public int GetSchedulePositionIndex(string? playerID) =>
        schedule?.playerIDs?.FirstOrDefault(entry => entry.Value == playerID).Key is { } key ? Utils.ParseNumber(key) : -1;

    /// <summary>The first seat from <paramref name="first"/> on that matches, or -1.</summary>
    public int FindSeat(Func<PlayerSession, bool> matches, int first = 0)
    {
        for (var index = first; index < SEAT_COUNT; index++)
        {
            if (matches(Seats[index]))
                return index;
        }
        return -1;
    }

    /// <summary>Drops what the table itself shows of the last round.</summary>
    public virtual void ClearRound()
    {
    }

    /// <summary>A copy with seats of its own. The lists are shared, so replace them rather than change them.</summary>
    public abstract TableGame ShallowCopy();

    protected abstract IReadOnlyList<PlayerSession> GetSeats();
}
