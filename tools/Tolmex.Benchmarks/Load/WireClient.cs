using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;
using Tolmex.Rules;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// One player's web socket to the server, speaking the frames of the app's transport and nothing more: no reconnecting,
/// no holding back. Every answer is timed into the tally.
/// </summary>
internal sealed class WireClient : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    // One timer looks for overdue calls among all clients, since a timer for each call queues the clients' threads at the
    // runtime's timer queue.
    private static readonly ConcurrentDictionary<WireClient, byte> Open = new();
    private static readonly Timer Overdue = new(_ => { foreach (var client in Open.Keys) client.FailOverdue(); }, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

    private readonly HubConnection _hub;
    private readonly Tally _tally;
    private readonly ConcurrentDictionary<long, (TaskCompletionSource<(ServerFrame, long)> Waiting, long Sent)> _pending = new();
    private readonly ConcurrentDictionary<long, Action<string?>> _listeners = new();
    private long _lastID;

    private WireClient(Uri server, Tally tally)
    {
        _tally = tally;
        _hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Wire.HubPath), HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
            .AddJsonProtocol(options => options.PayloadSerializerOptions = new JsonSerializerOptions(Wire.Options))
            .Build();
        _hub.On<ServerFrame>(Wire.ReceiveMethod, Received);
        _hub.Closed += _ =>
        {
            IsClosed = true;
            foreach (var id in _pending.Keys)
            {
                if (_pending.TryRemove(id, out var waiting))
                    waiting.Waiting.TrySetResult((new ServerFrame(id, Error: BackendError.Disconnected), Stopwatch.GetTimestamp()));
            }
            return Task.CompletedTask;
        };
    }

    public bool IsClosed { get; private set; }

    public string PlayerID { get; private set; } = "";

    /// <summary>Connects and signs in as a new guest.</summary>
    public static async Task<WireClient> SignInAsync(Uri server, Tally tally, CancellationToken stop)
    {
        var client = new WireClient(server, tally);
        Open[client] = 0;
        await client._hub.StartAsync(stop);
        var answer = await client.RequestAsync(Operation.SignInAnonymously, "sign-in");
        if (answer.Error is { } error)
            throw new InvalidOperationException($"A guest could not sign in: {error}.");
        client.PlayerID = Wire.Read<SignInTicket>(answer.Body ?? "").User.UserID;
        return client;
    }

    /// <summary>Calls a function and reads its envelope; null when the call failed rather than being refused.</summary>
    public async Task<JsonElement?> CallAsync(string function, object? request = null)
    {
        var answer = await RequestAsync(Operation.Call, function, request is null ? "" : Json.Serialize(request));
        if (answer.Error is not null || answer.Body is null)
            return null;
        var envelope = JsonElement.Parse(answer.Body);
        if (!envelope.GetProperty("success").GetBoolean())
            _tally.Refused(function, envelope.TryGetProperty("reason", out var reason) ? reason.GetString() : null);
        return envelope;
    }

    /// <summary>Hears every version of a database value, beginning with the current one.</summary>
    public Task ListenAsync(string path, Action<string?> pushed)
    {
        var id = Interlocked.Increment(ref _lastID);
        _listeners[id] = pushed;
        return _hub.SendAsync(Wire.SendMethod, new ClientFrame(id, Operation.ListenToValue, path));
    }

    public async ValueTask DisposeAsync()
    {
        Open.TryRemove(this, out _);
        await _hub.DisposeAsync();
    }

    private async Task<ServerFrame> RequestAsync(Operation operation, string target, string body = "")
    {
        var frame = new ClientFrame(Interlocked.Increment(ref _lastID), operation, operation == Operation.Call ? target : "", body);
        var waiting = new TaskCompletionSource<(ServerFrame, long)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = Stopwatch.GetTimestamp();
        _pending[frame.ID] = (waiting, started);
        ServerFrame answer;
        long arrived;
        try
        {
            await _hub.SendAsync(Wire.SendMethod, frame);
            (answer, arrived) = await waiting.Task;
        }
        catch (Exception error) when (error is InvalidOperationException or IOException)
        {
            answer = new ServerFrame(frame.ID, Error: BackendError.Disconnected);
            arrived = Stopwatch.GetTimestamp();
        }
        finally
        {
            _pending.TryRemove(frame.ID, out _);
        }

        // Timed to the frame's arrival, not to when this continuation got a thread.
        _tally.Answered(target, Stopwatch.GetElapsedTime(started, arrived), answer.Error);
        return answer;
    }

    private void Received(ServerFrame frame)
    {
        if (_pending.TryRemove(frame.ID, out var waiting))
            waiting.Waiting.TrySetResult((frame, Stopwatch.GetTimestamp()));
        else if (frame.Error is { } error)
            _tally.Failed($"push: {error}");
        else if (_listeners.TryGetValue(frame.ID, out var pushed))
            pushed(frame.Body);
    }

    private void FailOverdue()
    {
        foreach (var (id, (_, sent)) in _pending)
        {
            if (Stopwatch.GetElapsedTime(sent) > Patience && _pending.TryRemove(id, out var waiting))
                waiting.Waiting.TrySetResult((new ServerFrame(id, Error: BackendError.TimedOut), Stopwatch.GetTimestamp()));
        }
    }
}
