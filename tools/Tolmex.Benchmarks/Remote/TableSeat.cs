using System.Text.Json;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;
using Tolmex.Rules;
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Benchmarks.Remote;

/// <summary>A player's place at one table, kept as a client keeps it: from the table's pushes, with the moves that it owes.</summary>
/// <param name="twist">Changes each request before it leaves, for a player who cheats; its refusals are then no fault.</param>
internal sealed class TableSeat(WireClient client, string code, string playerID, Func<string, string>? twist = null)
{
    private readonly Type _gameType = TableRules.All.Single(rules => rules.Code == code).NewGame().GetType();
    private readonly Lock _gate = new();
    private string? _gameID;
    private long _listener;
    private TableGame? _game;

    /// <summary>How many of its calls the table accepted.</summary>
    public int Accepted { get; private set; }

    /// <summary>The functions that accepted a call at least once.</summary>
    public HashSet<string> AcceptedFunctions { get; } = [];

    /// <summary>Finds a table and sits down, or makes the move that the seat owes now.</summary>
    public async Task StepAsync()
    {
        if (_gameID is null)
        {
            await SitAsync();
            return;
        }

        TableGame? game;
        lock (_gate)
            game = _game;
        if (game is null)
            return;
        var index = game.GetPlayerIndex(playerID);
        if (game.Seats.ElementAtOrDefault(index) is not { } seat)
        {
            if (game.state == TableGame.State.CLIENT_WAIT_SIT)
                await SitAsync();
            return;
        }

        var turn = new SeatRequest(_gameID, index, game.roundID);
        if (seat.state == PlayerSession.State.BET)
            await CallAsync("confirmBet", Bet(game, index, Math.Min(game.tableScheme.minBet, seat.balance)));
        else if (seat.state == PlayerSession.State.SET_UP && code is "tp" or "cb")
            await CallAsync("confirmPlay", new PlayRequest(_gameID, index, play: true, game.roundID));
        else if (seat.state == PlayerSession.State.SET_UP && await CallAsync("getCards", turn) is { ValueKind: JsonValueKind.Array } cards)
            await CallAsync("confirmCards", new CardsRequest(_gameID, index, cards.Deserialize<List<int>>(), game.roundID));
        else if (seat.state == PlayerSession.State.COMPARE)
            await CallAsync("completeCompare", turn);
    }

    public void Heard(ServerFrame frame)
    {
        if (frame.ID != _listener || frame.Body is not { } body)
            return;
        var game = (TableGame?)JsonSerializer.Deserialize(body, _gameType, Json.Options);
        lock (_gate)
            _game = game;
    }

    private async Task SitAsync()
    {
        if (_gameID is null)
        {
            var answer = await CallAsync("getGameID", new GameIDRequest(0, []));
            if (answer is not { ValueKind: JsonValueKind.String } id)
                return;
            _gameID = id.GetString();
            _listener = client.NextID();
            await client.SendAsync(new ClientFrame(_listener, Operation.ListenToValue, GameCodes.TablePath(code, _gameID!)));
        }
        await CallAsync("sit", new SitRequest(_gameID!, -1));
    }

    private object Bet(TableGame game, int index, long amount) => code switch
    {
        "bc" => new BCBetRequest(_gameID!, index, 0, amount, 0, game.roundID),
        "tp" => new ThreeCardPokerBetRequest(_gameID!, index, 0, amount, game.roundID),
        "cb" => new CBBetRequest(_gameID!, index, 0, amount, game.roundID),
        _ => new BetRequest(_gameID!, index, index == game.bankerIndex ? 0 : amount, game.roundID),
    };

    // A table's refusals are part of play: a move that came a moment late, a seat that went to another.
    private async Task<JsonElement?> CallAsync(string operation, object request)
    {
        var body = Wire.Write(request);
        var frame = await client.RequestAsync(Operation.Call, $"{code}_{operation}", twist?.Invoke(body) ?? body);
        if (frame.Error is BackendError.Disconnected or BackendError.TimedOut)
            throw new BackendException(frame.Error.Value);
        if (frame.Error is { } error)
            return twist is null ? throw new InvalidOperationException($"{code}_{operation} failed: {error}") : null;
        if (frame.Body is not { Length: > 0 })
            return null;
        using var envelope = JsonDocument.Parse(frame.Body);
        if (!envelope.RootElement.GetProperty("success").GetBoolean())
            return null;
        Accepted++;
        AcceptedFunctions.Add($"{code}_{operation}");
        return envelope.RootElement.TryGetProperty("data", out var data) ? data.Clone() : null;
    }
}
