using System.Text.Json;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>The functions of one table game, each named by the game's code and the operation.</summary>
internal sealed class TableFunctions(GameBackend backend, TableHall hall, TableRules rules)
{
    private const string NoSuchTable = "NoSuchTable";
    private const string NoSuchLevel = "NoSuchLevel";

    public void Register(FunctionRegistry functions)
    {
        var schemes = Enumerable.Range(0, TableScheme.NO_OF_LEVELS).Select(level => hall.Content.GetScheme(rules.Code, level));
        functions.Constant($"{rules.Code}_getTableSchemes", schemes.ToList());
        Add("getTableConfiguration", (Call _, TableLevelRequest request) => Task.FromResult(GetConfiguration(request)));
        Add("getGameID", (Call call, GameIDRequest request) => Task.FromResult(GetGameID(call, request)));
        Add("getGame", (Call _, TableRequest request) => GetGameAsync(request));
        Add("getPlayerResults", (Call _, TableRequest request) => Ask(request.gameID, (table, _) => table.GetResults()));
        Add("ping", (Call _, PingRequest request) => Task.FromResult(Ping(request)));
        Add<SitRequest, SitAnswer>("sit", SitAsync);
        Add<LeaveRequest, Answer>("quit", QuitAsync);
        Add<LeaveRequest, Answer>("leaveQueue", LeaveQueueAsync);
        Add<SeatRequest, Answer>("completeCompare", CompleteCompareAsync);
        if (rules.HasSetUpPhase)
            Add<SeatRequest, List<int>>("getCards", GetCardsAsync);
        GameRegistry.Get(rules.Code).Requests.Accept(new MoveFunctions(this, functions));

        void Add<TRequest, TResult>(string operation, Func<Call, TRequest, Task<TResult>> handler) =>
            functions.Async(Function(operation), handler);
    }

    private static bool IsCity(int level) => level is >= 0 and < TableScheme.NO_OF_LEVELS;

    private static Answer AcceptUnless(TableRefusal? refusal) => refusal is null ? new Answer() : throw new Refusal($"{refusal}");

    private TableConfiguration GetConfiguration(TableLevelRequest request)
    {
        Refusal.Unless(IsCity(request.level) || request.level == Constants.TOURNAMENT_TABLE_SCHEME_ID, NoSuchLevel);
        return TableConfiguration.For(rules.Code);
    }

    private string GetGameID(Call call, GameIDRequest request)
    {
        Refusal.Unless(IsCity(request.level), NoSuchLevel);
        return hall.Match(rules, request.level, call.PlayerID, new HashSet<string>(request.exceptGameIDs ?? [])).GameID;
    }

    // Whoever asks for the table is about to watch it, so a tournament's table of robots stops saving its work for later.
    private async Task<JsonElement> GetGameAsync(TableRequest request)
    {
        var table = hall.Find(rules.Code, request.gameID);
        if (table is not null)
            await table.WatchAsync();
        var node = table is null ? null : backend.Realtime.Get(GameCodes.TablePath(rules.Code, table.GameID));
        return JsonElement.Parse(node ?? throw new Refusal(NoSuchTable));
    }

    // A client that waits at a table the server no longer has, after a restart for instance, learns it here.
    private Answer Ping(PingRequest request)
    {
        (hall.Find(rules.Code, request.gameID) ?? throw new Refusal(NoSuchTable)).Wake();
        return new Answer();
    }

    private async Task<SitAnswer> SitAsync(Call call, SitRequest request)
    {
        var table = hall.Find(rules.Code, request.gameID) ?? throw new Refusal(NoSuchTable, SitAnswer.NoRoom);
        // Whoever a tournament's table will not seat only watches, and keeps any seat held elsewhere.
        Refusal.If(table.IsClosedTo(call.PlayerID), "NoRoom", SitAnswer.NoRoom);
        // A seat left behind, by an app that was closed for instance, is given up; one with a stake only after its round.
        if (hall.FindTableOf(call.PlayerID) is { } other && other != table)
            await other.AskAsync((machine, now) => Task.FromResult(machine.Quit(call.PlayerID, now).afterRound), () => false);

        var player = backend.Store.Read(db => db.Players.Get(call.PlayerID));
        var (seated, purse) = (player.ToPublic(), Cashier.GetPurse(player, call.Now));
        var answer = await Ask(table.GameID, (_, now) => table.Sit(seated, purse, request.position, now), () => SitAnswer.NoRoom);
        Refusal.Unless(answer.IsAccepted(), answer.matchBuyIn ? "NoRoom" : "NotEnoughChips", answer);
        return answer;
    }

    // The caller is found by id, so the index cannot name another's seat. Whoever has no seat has nothing left to give up.
    private async Task<Answer> QuitAsync(Call call, LeaveRequest request)
    {
        var afterRound = await Ask(request.gameID, (table, now) => table.Quit(call.PlayerID, now).afterRound, () => false);
        return new Answer(Extra: new { afterRound });
    }

    private async Task<Answer> LeaveQueueAsync(Call call, LeaveRequest request)
    {
        var (hasLeft, timestamp) = await Ask(
            request.gameID, (table, now) => (table.LeaveQueue(call.PlayerID, now), table.Game.timestamp), () => (false, 0L));
        return hasLeft ? new Answer(Extra: new { timestamp }) : throw new Refusal("NotQueued", extra: new { timestamp });
    }

    private Task<Answer> ConfirmBetAsync(Call call, IBetRequest request) =>
        Ask(request.gameID, (table, now) => AcceptUnless(table.ConfirmBet(call.PlayerID, request, now)));

    private Task<List<int>> GetCardsAsync(Call call, SeatRequest request) =>
        Ask(request.gameID, (table, _) => table.GetCards(call.PlayerID, request) ?? throw new Refusal("NoCards"));

    private Task<Answer> ConfirmDecisionAsync(Call call, IDecisionRequest request) =>
        Ask(request.gameID, (table, now) => AcceptUnless(table.ConfirmDecision(call.PlayerID, request, now)));

    private Task<Answer> CompleteCompareAsync(Call call, SeatRequest request) => Ask(
        request.gameID,
        (table, now) =>
        {
            table.CompleteCompare(call.PlayerID, request, now);
            return new Answer();
        },
        () => new Answer());

    /// <summary>Registers the bet and the decision under the types in which the game's requests arrive.</summary>
    private sealed class MoveFunctions(TableFunctions owner, FunctionRegistry functions) : TableRequestTypes.IVisitor
    {
        public void Bet<TBet>()
            where TBet : IBetRequest =>
            functions.Async<TBet, Answer>(owner.Function("confirmBet"), (call, request) => owner.ConfirmBetAsync(call, request));

        public void Decision<TDecision>(string operation)
            where TDecision : IDecisionRequest =>
            functions.Async<TDecision, Answer>(owner.Function(operation), (call, request) => owner.ConfirmDecisionAsync(call, request));
    }

    private string Function(string operation) => $"{rules.Code}_{operation}";

    private Task<T> Ask<T>(string gameID, Func<RoundMachine, long, T> move, Func<T>? gone = null)
    {
        gone ??= () => throw new Refusal(NoSuchTable);
        return hall.Find(rules.Code, gameID)?.AskAsync((table, now) => Task.FromResult(move(table, now)), gone)
            ?? Task.FromResult(gone());
    }
}
