using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

/// <summary>What a table scene plays against: the game server or the local dealer. The scene cannot tell which.</summary>
public abstract class TableManager<TGame>(TableRules rules) : Node
    where TGame : TableGame
{
    public TableRules Rules => rules;

    /// <summary>The linked table; none until its first snapshot has arrived.</summary>
    public TGame? game { get; protected set; }

    /// <summary>The standings at the linked table, best first.</summary>
    public List<PlayerResult> playerResults { get; protected set; } = [];

    /// <summary>The user's seat, or -1.</summary>
    public int GetUserIndex() => game?.GetPlayerIndex(Me.playerID) ?? -1;

    /// <summary>The seat that the user waits for, or -1.</summary>
    public int GetQueueUserIndex() => game?.GetQueuePlayerIndex(Me.playerID) ?? -1;

    public PlayerSession? GetUserSession() => game?.Seats.ElementAtOrDefault(GetUserIndex());

    public bool UserIsOnTable() => GetUserIndex() >= 0;

    public bool UserIsInQueue() => GetQueueUserIndex() >= 0;

    public bool UserMatchesState(PlayerSession.State state) => GetUserSession()?.state == state;

    public bool IsBanker(int index) =>
        rules.Banking != Banking.None && index == game?.bankerIndex && !game.Seats[index].IsEmpty();

    public bool UserNeedBet() => UserMatchesState(PlayerSession.State.BET) && !IsBanker(GetUserIndex());

    public bool UserNeedSetUp() => UserMatchesState(PlayerSession.State.SET_UP);

    public long GetPlayerResult(Player player) => playerResults.Find(entry => entry.player.Equals(player))?.result ?? 0;

    /// <summary>How long the table has been in its present state, by its own clock as far as the snapshots tell it.</summary>
    public double SecondsInState => game is null ? 0 : Math.Max(0, (NowMs - (_clockLead ?? 0) - game.stateTime) / 1000.0);

    // How far this device's clock runs ahead of the table's: at least the age of any snapshot on arrival, so the least of
    // those ages comes closest, from the snapshots that a change pushed at once.
    private long? _clockLead;

    /// <summary>Notes a snapshot as it arrives, to learn the table's clock.</summary>
    protected void NoteArrival(TGame snapshot)
    {
        var age = NowMs - snapshot.timestamp;
        _clockLead = Math.Min(_clockLead ?? age, age);
    }

    /// <summary>The server has said that the linked table is no more, as after a restart or a long spell without players.</summary>
    public bool HasLostTable { get; protected set; }

    /// <summary>Forgets the table. Whatever is still on its way from it is dropped.</summary>
    public virtual void UnlinkGame() => (game, playerResults, HasLostTable) = (null, [], false);

    /// <summary>Null when it cannot be had.</summary>
    public abstract Task<TableConfiguration?> GetTableConfiguration(int tableSchemeID);

    /// <summary>A table of the level with room; null when there is none.</summary>
    public abstract Task<string?> GetGameID(int level, List<string> exceptIDs);

    /// <summary>Links a table and answers whether it exists. <see cref="game"/> follows with its first snapshot.</summary>
    public abstract Task<bool> GetGame(string gameID);

    /// <summary>Takes at most one step, and answers whether the scene has something new to show.</summary>
    public abstract bool UpdateGame();

    /// <param name="request">Position -1 asks for any seat.</param>
    public abstract Task<SitAnswer> Sit(SitRequest request);

    public abstract Task<QuitAnswer> Quit(LeaveRequest request);

    public abstract Task<bool> LeaveQueue(LeaveRequest request);

    public abstract Task<bool> ConfirmBet(IBetRequest bet);

    /// <summary>The user's own hand; null when it cannot be had.</summary>
    public abstract Task<List<int>?> GetCards(SeatRequest request);

    /// <summary>Plays or folds, or confirms an arrangement.</summary>
    public abstract Task<bool> ConfirmDecision(IDecisionRequest decision);

    public abstract Task<bool> CompleteCompare(SeatRequest request);

    /// <summary>Refreshes <see cref="playerResults"/>, which a failure leaves as they were.</summary>
    public abstract Task GetPlayerResults();

    /// <summary>Asks a table that has stood still for too long to move on.</summary>
    public virtual void Ping(PingRequest request)
    {
    }
}
