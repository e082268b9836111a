/*
 * Links the app to one online table at a time: GetGame drops the former link, asks the server for
 * the table and subscribes to its snapshots. The subscription puts each snapshot in a queue, and
 * UpdateGame takes out one per call and makes it the current game, so the game stays as it is
 * between those calls. A timestamp shared by GetGame, LeaveQueue and UpdateGame marks the oldest
 * snapshot still accepted. Moves go through Call, which also notices when the server no longer
 * knows the table.
 */
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Table;

/// <summary>Plays on the game server: each move is a function call, and the table comes back as pushed snapshots.</summary>
public class OnlineTableManager<TGame>(TableRules rules) : TableManager<TGame>(rules)
    where TGame : TableGame
{
    private const string NoSuchTable = "NoSuchTable";

    private readonly Queue<TGame> _parsedGames = [];
    private long _latestTimestamp;
    private Scope? _link;

    public override void UnlinkGame()
    {
        base.UnlinkGame();
        // The link goes before the queue is cleared, because its callback is what fills the queue.
        _link?.Dispose();
        _parsedGames.Clear();
    }

    public override Task<TableConfiguration?> GetTableConfiguration(int tableSchemeID) =>
        Cloud.TryGetAsync<TableConfiguration>(Function("getTableConfiguration"), new TableLevelRequest(tableSchemeID));

    public override Task<string?> GetGameID(int level, List<string> exceptIDs) =>
        Cloud.TryGetAsync<string>(Function("getGameID"), new GameIDRequest(level, exceptIDs));

    public override Task<bool> GetGame(string gameID)
    {
        UnlinkGame();
        var link = Scope.Renew(ref _link);
        return link.Start(async () =>
        {
            var answer = await Call("getGame", new TableRequest(gameID));
            // The timestamp must be known before the subscription starts, since UpdateGame
            // measures the first snapshot against it.
            if (!answer.Success || !answer.TryData("timestamp", out _latestTimestamp))
                return false;

            link.OnValue<TGame>(GameCodes.TablePath(Rules.Code, gameID), snapshot =>
            {
                NoteArrival(snapshot);
                _parsedGames.Enqueue(snapshot);
            });
            return true;
        });
    }

    public override bool UpdateGame()
    {
        // An older snapshot is used up and ignored, while an equal timestamp passes: with 500 as
        // the latest, 480 is dropped and 500 is taken.
        if (!_parsedGames.TryDequeue(out var snapshot) || snapshot.timestamp < _latestTimestamp)
            return false;

        // Runs while game is still the former snapshot, as the chips to keep are read from there.
        KeepUserBet(snapshot);
        // With no game yet the former pair holds nulls, so the first snapshot counts as a change.
        var hasChanged = (snapshot.state, snapshot.timestamp) != (game?.state, game?.timestamp);
        (game, _latestTimestamp) = (snapshot, snapshot.timestamp);
        return hasChanged;
    }

    public override async Task<SitAnswer> Sit(SitRequest request) =>
        (await Call("sit", request)).TryData(out SitAnswer? answer) ? answer : SitAnswer.NoRoom;

    public override async Task<QuitAnswer> Quit(LeaveRequest request)
    {
        var answer = await Call("quit", request);
        // TryExtra stands first so that afterRound is assigned even when the call failed.
        return new(answer.TryExtra("afterRound", out bool afterRound) && answer.Success, afterRound);
    }

    public override async Task<bool> LeaveQueue(LeaveRequest request)
    {
        var answer = await Call("leaveQueue", request);
        if (!answer.TryExtra("timestamp", out long timestamp))
            return false;

        // Taken over even when the answer is no success, so that UpdateGame drops snapshots older
        // than this answer.
        _latestTimestamp = timestamp;
        return answer.Success;
    }

    public override async Task<bool> ConfirmBet(IBetRequest bet) => (await Call("confirmBet", bet)).Success;

    public override Task<List<int>?> GetCards(SeatRequest request) => Cloud.TryGetAsync<List<int>>(Function("getCards"), request);

    // A game without a decision has no function to take one.
    public override async Task<bool> ConfirmDecision(IDecisionRequest decision) =>
        GameRegistry.Get(Rules.Code).Requests.Decision is { } operation && (await Call(operation, decision)).Success;

    public override async Task<bool> CompleteCompare(SeatRequest request) => (await Call("completeCompare", request)).Success;

    public override Task GetPlayerResults() => game is null || _link is null ? Task.CompletedTask : _link.Start(async () =>
    {
        var results = await Cloud.TryGetAsync<List<PlayerResult>>(Function("getPlayerResults"), new TableRequest(game.gameID));
        // A null result keeps the list held so far.
        return playerResults = [.. (results ?? playerResults).Order()];
    });

    public override void Ping(PingRequest request) => Run(() => Call("ping", request));

    private string Function(string operation) => $"{Rules.Code}_{operation}";

    private async Task<Answer> Call(string operation, object request)
    {
        // The table is remembered before the wait, because another may be linked by the time the
        // answer comes, and a late refusal must not mark the new one as lost.
        var linked = game;
        var answer = await Cloud.CallAsync(Function(operation), request);
        if (linked is not null && linked.gameID == game?.gameID && answer.TryExtra("reason", out string? reason))
            HasLostTable |= answer.Refused && reason == NoSuchTable;
        return answer;
    }

    /// <summary>The chips that the user is placing must survive a snapshot that was taken before the server saw them.</summary>
    private void KeepUserBet(TGame snapshot)
    {
        // A snapshot of another state or round is taken as it is, so chips do not carry over into
        // a new round.
        if (game?.state != TableGame.State.CLIENT_BET || (snapshot.state, snapshot.roundID) != (game.state, game.roundID))
            return;
        // The user's index is used on the snapshot below, so the user must sit at the same place
        // in both.
        if (GetUserSession() is not { } held || snapshot.GetPlayerIndex(Me.playerID) != GetUserIndex())
            return;

        var seat = snapshot.Seats[GetUserIndex()];
        seat.state = held.state;
        seat.CopyBetsFrom(held);
    }
}
