/*
 * Runs a table in process: GetGame takes a RoundMachine from the dealer, UpdateGame advances it by
 * the clock, and the seat, bet and decision calls go straight to that machine for Me. The methods
 * that return tasks hand back completed ones. GetGame must come before any call that goes through
 * Table, and UnlinkGame ends that link.
 */
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

/// <summary>Hosts the local dealer in a scene. It answers at once, and nothing reaches the backend.</summary>
public class LocalTableManager<TGame> : TableManager<TGame>
    where TGame : TableGame
{
    private RoundMachine? _table;
    private int? _shownVersion;

    public LocalTableManager(TableRules rules)
        : base(rules) => Dealer = new(rules, Stage.Random);

    public LocalDealer Dealer { get; }

    /// <summary>
    /// The callers are not async, so this exception leaves them directly and not through the
    /// returned task.
    /// </summary>
    private RoundMachine Table => _table ?? throw new InvalidOperationException("No table is linked.");

    public override void UnlinkGame()
    {
        base.UnlinkGame();
        (_table, _shownVersion) = (null, null);
    }

    public override Task<TableConfiguration?> GetTableConfiguration(int tableSchemeID) =>
        Task.FromResult<TableConfiguration?>(TableOptions.LocalLimits(Rules));

    public override Task<string?> GetGameID(int level, List<string> exceptIDs) =>
        Task.FromResult<string?>(LocalDealer.GetGameID(exceptIDs));

    public override Task<bool> GetGame(string gameID)
    {
        // Unlinking also clears the shown version, so the first UpdateGame at the new table
        // reports a change even if both tables stand at the same version.
        UnlinkGame();
        _table = Dealer.Visit(gameID, NowMs);
        game = (TGame)_table.Game;
        return Task.FromResult(true);
    }

    public override bool UpdateGame()
    {
        if (_table is null)
            return false;

        Dealer.Update(_table, Me, NowMs);
        // Compares with the version last reported, not the one before this update: with 4 shown
        // and 6 now, it returns true once, then false while 6 stays.
        var hasChanged = _shownVersion != _table.Game.version;
        _shownVersion = _table.Game.version;
        return hasChanged;
    }

    public override Task<SitAnswer> Sit(SitRequest request) => Task.FromResult(Table.Sit(Me, new Purse(Me.balance), -1, NowMs));

    public override Task<QuitAnswer> Quit(LeaveRequest request) => Task.FromResult(Table.Quit(Me.playerID, NowMs));

    public override Task<bool> LeaveQueue(LeaveRequest request) => Task.FromResult(Table.LeaveQueue(Me.playerID, NowMs));

    /// <summary>
    /// A null from the machine counts as success; any other answer becomes false and its content is
    /// dropped.
    /// </summary>
    public override Task<bool> ConfirmBet(IBetRequest bet) => Task.FromResult(Table.ConfirmBet(Me.playerID, bet, NowMs) is null);

    public override Task<List<int>?> GetCards(SeatRequest request) => Task.FromResult(Table.GetCards(Me.playerID, request));

    public override Task<bool> ConfirmDecision(IDecisionRequest decision) =>
        Task.FromResult(Table.ConfirmDecision(Me.playerID, decision, NowMs) is null);

    public override Task<bool> CompleteCompare(SeatRequest request)
    {
        Table.CompleteCompare(Me.playerID, request, NowMs);
        return Task.FromResult(true);
    }

    public override Task GetPlayerResults()
    {
        playerResults = Table.GetResults();
        return Task.CompletedTask;
    }
}
