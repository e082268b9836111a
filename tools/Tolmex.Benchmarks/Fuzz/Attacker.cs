using System.Collections.Concurrent;
using System.Text.Json;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>A signed-in player who sends nothing but hostile, malformed and out-of-order frames, and counts the answers.</summary>
internal sealed class Attacker
{
    private readonly Uri _server;
    private readonly string _token;
    private readonly Arsenal _arsenal;
    private readonly Secrets _secrets;
    private readonly Random _random;
    private readonly TablePeek _peek;
    private readonly Dictionary<string, (string GameID, long RoundID)> _tables = [];
    private readonly Playbook.Holdings _holdings = new();
    private readonly bool _seated;
    private TableSeat? _seat;
    private WireClient? _seatClient;
    private WireClient _client;

    private Attacker(Uri server, WireClient client, SignInTicket ticket, Arsenal arsenal, Secrets secrets, TablePeek peek, int seed)
    {
        (_server, _client, _token, _arsenal, _secrets, _random) = (server, client, ticket.Token, arsenal, secrets, new Random(seed));
        (_peek, _seated) = (peek, seed % 2 == 0);
        ID = ticket.User.UserID;
        Listen(client);
    }

    public string ID { get; }

    public ConcurrentDictionary<string, int> Outcomes { get; } = new();

    public ConcurrentQueue<string> Failures { get; } = new();

    /// <summary>The functions that answered a success at least once: how deep the attack reached.</summary>
    public ConcurrentDictionary<string, int> Reached { get; } = new();

    public static async Task<Attacker> SignInAsync(
        Uri server, Arsenal arsenal, Secrets secrets, TablePeek peek, int seed, CancellationToken stop)
    {
        var client = await WireClient.ConnectAsync(server, stop);
        var ticket = Wire.Read<SignInTicket>((await client.RequestAsync(Operation.SignInAnonymously)).Body ?? "");
        secrets.Add(ticket.User.UserID, ticket.Token);
        var attacker = new Attacker(server, client, ticket, arsenal, secrets, peek, seed);
        foreach (var product in (await client.CallAsync("store_getProducts")).EnumerateArray())
            attacker._holdings.Products.Add(product.GetProperty("productID").GetString()!);
        var shop = await client.CallAsync("m_getInAppPurchaseInfo");
        attacker._holdings.ChipsPerDiamond = shop.GetProperty("chipsPerDiamond").GetInt64();
        attacker._holdings.CoinsPerDiamond = shop.GetProperty("coinsPerDiamond").GetDouble();
        return attacker;
    }

    public async Task RunAsync(int requests, CancellationToken stop)
    {
        for (var i = 0; i < requests && !stop.IsCancellationRequested; i++)
        {
            // Half the attackers keep a seat and bend its moves; the others wander the tables out of turn. One player cannot do
            // both, since a seat at one table gives up any other.
            var kind = _random.Next(100);
            if (kind < 20 && _seated)
            {
                await SitAndCheatAsync();
                continue;
            }
            var frame = kind < 20 ? await TableMoveAsync() : kind < 40 ? _arsenal.Play(_holdings) : _arsenal.Next();
            if (frame.Operation == Operation.SignOut && frame.Body == "")
                frame = frame with { Body = _token[..^1] };
            if (_arsenal.ExpectsNoAnswer(frame) || _random.Next(10) == 0)
            {
                await Quietly(_client.SendAsync(frame with { ID = _client.NextID() }));
                Count("unanswered");
                continue;
            }

            try
            {
                // Now and then the same request several times at once, as a double click or a script would send it.
                var copies = frame.Operation == Operation.Call && _random.Next(20) == 0 ? _random.Next(2, 6) : 1;
                var answers = await Task.WhenAll(Enumerable.Range(0, copies)
                    .Select(_ => _client.RequestAsync(frame.Operation, frame.Target, frame.Body)));
                foreach (var copy in answers.Skip(1))
                    Count(Describe(copy));
                var answer = answers[0];
                Count(Describe(answer));
                if (frame.Operation == Operation.Call && Describe(answer) == "succeeded")
                {
                    Reached.AddOrUpdate(frame.Target, 1, (_, count) => count + 1);
                    Hold(frame.Target, answer);
                }
                if (answer.Error == BackendError.Internal)
                    Fail($"{Show(frame)} failed inside the server");
                if (answer.Error == BackendError.NotSignedIn || frame.Operation is Operation.SignOut or Operation.SignIn
                    or Operation.SignInAnonymously or Operation.Resume)
                    await ResumeAsync();
            }
            catch (BackendException lost) when (lost.Error == BackendError.TimedOut)
            {
                Count("timed out");
                Fail($"{Show(frame)} got no answer");
            }
            catch (BackendException)
            {
                Count("disconnected");
                Fail($"The server hung up after {Show(frame)}");
                await ReconnectAsync(stop);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _client.DisposeAsync();
        if (_seatClient is not null)
            await _seatClient.DisposeAsync();
    }

    // Its own receipts and team, to use and misuse later.
    private void Hold(string function, ServerFrame answer)
    {
        if (Data(answer) is not { ValueKind: JsonValueKind.Object } data)
            return;
        if (function == "store_buy" && _holdings.Receipts.Count < 50)
            _holdings.Receipts.Add(data.GetRawText());
        else if (function == "m_createTeam" && data.TryGetProperty("teamID", out var team))
            _holdings.TeamID = team.GetString();
    }

    // A seat of its own, played as a client does, but each move may be bent.
    private async Task SitAndCheatAsync()
    {
        try
        {
            if (_seat is null || _seatClient is not { IsConnected: true })
            {
                // On a connection of its own, which the other frames' sign-outs and switches leave alone.
                if (_seatClient is not null)
                    await _seatClient.DisposeAsync();
                _seatClient = await WireClient.ConnectAsync(_server, CancellationToken.None);
                _seatClient.Received += frame => _secrets.Search(ID, frame);
                await _seatClient.RequestAsync(Operation.Resume, body: _token);
                _seat = new TableSeat(_seatClient, _arsenal.GameCodes[_random.Next(_arsenal.GameCodes.Count)], ID, _arsenal.Twist);
                _seatClient.Received += _seat.Heard;
            }
            var accepted = _seat.Accepted;
            await _seat.StepAsync();
            Count(_seat.Accepted > accepted ? "seated moves accepted" : "seated moves refused or none due");
            foreach (var function in _seat.AcceptedFunctions)
                Reached.TryAdd(function, 1);
        }
        catch (BackendException)
        {
            Count("disconnected");
            Fail("The server hung up on a seated player.");
        }
        catch (JsonException)
        {
            Fail("A table answered what a client cannot read.");
        }
    }

    // The first move at each game finds a table; later ones read its round now and then.
    private async Task<ClientFrame> TableMoveAsync()
    {
        var game = _arsenal.GameCodes[_random.Next(_arsenal.GameCodes.Count)];
        if (!_tables.TryGetValue(game, out var table) || _random.Next(10) == 0)
        {
            var gameID = _tables.TryGetValue(game, out table) ? table.GameID : await FindTableAsync(game);
            table = (gameID, await ReadRoundAsync(game, gameID));
            _tables[game] = table;
        }
        return _arsenal.TableMove(game, table.GameID, table.RoundID);
    }

    private async Task<string> FindTableAsync(string game)
    {
        var answer = await Quietly(_client.RequestAsync(Operation.Call, $"{game}_getGameID", $"{{\"level\":{_random.Next(0, 3)},\"exceptGameIDs\":[]}}"));
        if (Data(answer) is not { ValueKind: JsonValueKind.String } found || found.GetString() is not { } gameID)
            return "";
        var listener = _client.NextID();
        _peek.Follow(listener, game);
        await Quietly(_client.SendAsync(new ClientFrame(listener, Operation.ListenToValue, Tolmex.Rules.GameCodes.TablePath(game, gameID))));
        return gameID;
    }

    private async Task<long> ReadRoundAsync(string game, string gameID)
    {
        var answer = await Quietly(_client.RequestAsync(Operation.Call, $"{game}_getGame", Wire.Write(new { gameID })));
        if (Data(answer) is not { ValueKind: JsonValueKind.Object } node)
            return 0;
        _peek.Inspect(game, node);
        return node.TryGetProperty("roundID", out var round) && round.TryGetInt64(out var id) ? id : 0;
    }

    private static JsonElement? Data(ServerFrame? answer)
    {
        if (answer?.Body is not { Length: > 0 } body)
            return null;
        using var envelope = JsonDocument.Parse(body);
        return envelope.RootElement.TryGetProperty("data", out var data) ? data.Clone() : null;
    }

    private async Task ReconnectAsync(CancellationToken stop)
    {
        await _client.DisposeAsync();
        _client = await WireClient.ConnectAsync(_server, stop);
        _tables.Clear();
        _peek.Forget();
        _seat = null;
        Listen(_client);
        await ResumeAsync();
    }

    /// <summary>Back to its own player after a frame that signed it out or in as another.</summary>
    private async Task ResumeAsync()
    {
        var answer = await _client.RequestAsync(Operation.Resume, body: _token);
        if (answer.Error is { } error)
            Fail($"{ID} could not resume its own player: {error}");
    }

    private void Listen(WireClient client)
    {
        client.Received += frame => _secrets.Search(ID, frame);
        client.Received += _arsenal.Learn;
        client.Received += _peek.Heard;
    }

    // A lost connection shows in the next request that waits for its answer.
    private static async Task<T?> Quietly<T>(Task<T> request)
    {
        try
        {
            return await request;
        }
        catch (BackendException)
        {
            return default;
        }
    }

    private static async Task Quietly(Task send)
    {
        try
        {
            await send;
        }
        catch (Exception error) when (error is InvalidOperationException or IOException)
        {
        }
    }

    private void Count(string outcome) => Outcomes.AddOrUpdate(outcome, 1, (_, count) => count + 1);

    private void Fail(string failure)
    {
        if (Failures.Count < 20)
            Failures.Enqueue(failure);
    }

    private static string Describe(ServerFrame answer)
    {
        if (answer.Error is { } error)
            return error.ToString();
        if (answer.Body is not { Length: > 0 } body || !body.StartsWith("{\"success\":", StringComparison.Ordinal))
            return "answered";
        using var envelope = JsonDocument.Parse(body);
        return envelope.RootElement.GetProperty("success").GetBoolean() ? "succeeded" : "refused";
    }

    private static string Show(ClientFrame frame) => $"{frame.Operation} {Shorten(frame.Target)} {Shorten(frame.Body)} ({frame.Body.Length} chars)";

    private static string Shorten(string text) => text.Length <= 160 ? text : text[..160] + "…";
}
