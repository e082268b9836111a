using System.Runtime.CompilerServices;
using System.Text.Json;
using Tolmex.Rules;
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;
using Tolmex.Testing.Hub;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// A guest at one table of one game, who follows it as the app does and makes each move it owes after a moment's thought,
/// with the smallest bet. A player who loses the seat, for being late or short of chips, looks for another table.
/// </summary>
internal sealed class TablePlayer(WireClient client, string code, Random random)
{
    private static readonly TimeSpan Wakeful = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan RejoinPause = TimeSpan.FromSeconds(3);
    private static readonly SharedClock Clock = new(Wakeful, phases: 20);

    private readonly Type _gameType = (TableRules.Find(code) ?? throw new ArgumentException("No such game.", nameof(code))).NewGame().GetType();
    private TaskCompletionSource _changed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile Version? _pushed;
    private string _gameID = "";
    private bool _hasBeenSeated;
    private bool _needsSeat;
    private DateTime _lastJoined;

    public string Code => code;

    /// <summary>Whether the latest version of the table has the player in a seat or in its queue.</summary>
    public bool HasPlace => Game is { } game && (game.GetPlayerIndex(client.PlayerID) >= 0 || game.GetQueuePlayerIndex(client.PlayerID) >= 0);

    public int Moves { get; private set; }

    public async Task<bool> JoinAsync()
    {
        _lastJoined = DateTime.UtcNow;
        _needsSeat = true;
        var matched = await client.CallAsync($"{code}_getGameID", new GameIDRequest(0, _gameID == "" ? [] : [_gameID]));
        if (Data(matched) is not { ValueKind: JsonValueKind.String } gameID)
            return false;

        (_gameID, _pushed, _hasBeenSeated) = (gameID.GetString() ?? "", null, false);
        await client.CallAsync($"{code}_getGame", new TableRequest(_gameID));
        await client.ListenAsync(GameCodes.TablePath(code, _gameID), Pushed);
        _needsSeat = !IsSuccess(await client.CallAsync($"{code}_sit", new SitRequest(_gameID, -1)));
        return !_needsSeat;
    }

    /// <summary>Plays until stopped, and reads the player every so often as the lobby and the table's menus do.</summary>
    public async Task PlayAsync(TimeSpan readEvery, CancellationToken stop)
    {
        (long Round, PlayerSession.State State)? made = null;
        var nextRead = DateTime.UtcNow + random.NextDouble() * readEvery;
        while (!stop.IsCancellationRequested && !client.IsClosed)
        {
            try
            {
                await ChangedAsync(stop);
                if (DateTime.UtcNow >= nextRead)
                {
                    nextRead += readEvery;
                    await client.CallAsync("m_getPlayer");
                    // A read answered late does not make the next one due at once: a player who waited for the lobby reads
                    // it again on its own pace, not twice, which under load only fed the queue that made it late.
                    if (nextRead < DateTime.UtcNow)
                        nextRead = DateTime.UtcNow + readEvery;
                }

                _hasBeenSeated |= HasPlace;
                _needsSeat |= _hasBeenSeated && !HasPlace;
                if (_needsSeat && DateTime.UtcNow - _lastJoined > RejoinPause)
                {
                    await JoinAsync();
                    continue;
                }
                if (Game is not { } game)
                    continue;
                if (Owed(game) is not { } owed || owed == made)
                    continue;

                // Thinking, as a player does; the table's windows allow several seconds.
                await Task.Delay(TimeSpan.FromMilliseconds(random.Next(300, 2500)), stop);
                if (Game is not { } now || Owed(now) != owed)
                    continue;
                made = owed;
                await MoveAsync(now, owed.State);
                Moves++;
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
    }

    // The latest version pushed, read only when the player looks at it: at 19,000 players, reading every push as it came
    // kept the load clients' processors and collector busier than the server.
    private TableGame? Game
    {
        get
        {
            if (_pushed is not { } version)
                return null;
            return version.Game ??= (TableGame?)JsonSerializer.Deserialize(version.Body.ToUtf8().Span, _gameType, Json.Options);
        }
    }

    private static JsonElement? Data(JsonElement? envelope) => IsSuccess(envelope) ? envelope?.GetProperty("data") : null;

    private static bool IsSuccess(JsonElement? envelope) => envelope?.GetProperty("success").GetBoolean() == true;

    private void Pushed(FrameBody body)
    {
        if (body.IsNull)
            return;
        _pushed = new Version(body);
        Volatile.Read(ref _changed).TrySetResult();
    }

    // Wakes at a push or at the next tick, whichever comes first.
    private async Task ChangedAsync(CancellationToken stop)
    {
        var changed = Volatile.Read(ref _changed);
        await Task.WhenAny(changed.Task, Clock.Next(RuntimeHelpers.GetHashCode(this)));
        stop.ThrowIfCancellationRequested();
        // Swapped before the table is read, so that a version pushed after this wakes the next wait.
        if (changed.Task.IsCompleted)
            Interlocked.CompareExchange(ref _changed, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), changed);
    }

    private sealed class Version(FrameBody body)
    {
        public FrameBody Body { get; } = body;

        public TableGame? Game { get; set; }
    }

    private (long Round, PlayerSession.State State)? Owed(TableGame game)
    {
        var index = game.GetPlayerIndex(client.PlayerID);
        return index >= 0 && game.Seats[index].state is PlayerSession.State.BET or PlayerSession.State.SET_UP or PlayerSession.State.COMPARE
            ? (game.roundID, game.Seats[index].state)
            : null;
    }

    private async Task MoveAsync(TableGame game, PlayerSession.State owed)
    {
        var index = game.GetPlayerIndex(client.PlayerID);
        var turn = new SeatRequest(_gameID, index, game.roundID);
        switch (owed)
        {
            case PlayerSession.State.BET:
                await client.CallAsync($"{code}_confirmBet", Bet(game, index));
                break;
            case PlayerSession.State.SET_UP when code is "tp" or "cb":
                await client.CallAsync($"{code}_confirmPlay", new PlayRequest(_gameID, index, play: true, game.roundID));
                break;
            case PlayerSession.State.SET_UP:
                if (Data(await client.CallAsync($"{code}_getCards", turn)) is { } cards)
                    await client.CallAsync($"{code}_confirmCards", new CardsRequest(_gameID, index, Json.Deserialize<List<int>>(cards), game.roundID));
                break;
            default:
                await client.CallAsync($"{code}_completeCompare", turn);
                break;
        }
    }

    private object Bet(TableGame game, int index)
    {
        var amount = game.tableScheme.minBet;
        return code switch
        {
            "bc" => new BCBetRequest(_gameID, index, 0, amount, 0, game.roundID),
            "tp" => new ThreeCardPokerBetRequest(_gameID, index, 0, amount, game.roundID),
            "cb" => new CBBetRequest(_gameID, index, 0, amount, game.roundID),
            _ => new BetRequest(_gameID, index, index == game.bankerIndex ? 0 : amount, game.roundID),
        };
    }
}
