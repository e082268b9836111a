using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;
using Tolmex.Rules;
using Tolmex.Testing.Hub;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// One player's web socket to the server, speaking the frames of the app's transport and nothing more: no reconnecting,
/// no holding back. Every answer is timed into the tally.
/// </summary>
internal sealed class WireClient : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan ServerTimeout = TimeSpan.FromSeconds(30);

    // One timer looks for overdue calls among all clients, since a timer for each call queues the clients' threads at the
    // runtime's timer queue.
    private static readonly ConcurrentDictionary<WireClient, byte> Open = new();
    private static readonly Timer Overdue = new(_ => { foreach (var client in Open.Keys) client.FailOverdue(); }, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

    private readonly Tally _tally;
    private readonly ConcurrentDictionary<long, (TaskCompletionSource<HubFrame> Waiting, long Sent)> _pending = new();
    private readonly ConcurrentDictionary<long, Action<FrameBody>> _listeners = new();
    private HubSocket? _socket;
    private long _lastID;
    private volatile bool _isClosed;

    private WireClient(Tally tally) => _tally = tally;

    public bool IsClosed => _isClosed;

    public string PlayerID { get; private set; } = "";

    /// <summary>Connects and signs in as a new guest.</summary>
    public static async Task<WireClient> SignInAsync(Uri server, Tally tally, CancellationToken stop)
    {
        var client = new WireClient(tally);
        Open[client] = 0;
        try
        {
            client._socket = await HubSocket.ConnectAsync(server, client.Received, ServerTimeout, stop);
        }
        catch (Exception failure)
        {
            Open.TryRemove(client, out _);
            // A socket that could not connect fails its player's joining, as any other lost connection does.
            if (failure is WebSocketException)
                throw new IOException(failure.Message, failure);
            throw;
        }
        _ = client._socket.Closed.ContinueWith(_ => client.Lost(), TaskScheduler.Default);
        var answer = await client.RequestAsync(Operation.SignInAnonymously, "sign-in");
        if (answer.Error is { } error)
        {
            await client.DisposeAsync();
            throw new InvalidOperationException($"A guest could not sign in: {error}.");
        }
        client.PlayerID = Wire.Read<SignInTicket>(answer.Body.ToText() ?? "").User.UserID;
        return client;
    }

    /// <summary>Calls a function and reads its envelope; null when the call failed rather than being refused.</summary>
    public async Task<JsonElement?> CallAsync(string function, object? request = null)
    {
        var answer = await RequestAsync(Operation.Call, function, request is null ? "" : Json.Serialize(request));
        if (answer.Error is not null || answer.Body.IsNull)
            return null;
        var envelope = JsonElement.Parse(answer.Body.ToUtf8().Span);
        if (!envelope.GetProperty("success").GetBoolean())
            _tally.Refused(function, envelope.TryGetProperty("reason", out var reason) ? reason.GetString() : null);
        return envelope;
    }

    /// <summary>Hears every version of a database value, beginning with the current one, each as it travelled.</summary>
    public async Task ListenAsync(string path, Action<FrameBody> pushed)
    {
        var id = Interlocked.Increment(ref _lastID);
        _listeners[id] = pushed;
        try
        {
            await Socket.SendAsync(new ClientFrame(id, Operation.ListenToValue, path));
        }
        catch (IOException)
        {
            // As a lost connection does for every other frame, it shows in the calls that follow.
        }
    }

    public async ValueTask DisposeAsync()
    {
        Open.TryRemove(this, out _);
        if (_socket is not null)
            await _socket.DisposeAsync();
    }

    private HubSocket Socket => _socket ?? throw new InvalidOperationException("Not connected.");

    private async Task<HubFrame> RequestAsync(Operation operation, string target, string body = "")
    {
        var frame = new ClientFrame(Interlocked.Increment(ref _lastID), operation, operation == Operation.Call ? target : "", body);
        var waiting = new TaskCompletionSource<HubFrame>(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = Stopwatch.GetTimestamp();
        _pending[frame.ID] = (waiting, started);
        HubFrame answer;
        try
        {
            if (IsClosed)
                throw new IOException("The connection is closed.");
            await Socket.SendAsync(frame);
            answer = await waiting.Task;
        }
        catch (IOException)
        {
            answer = Failure(frame.ID, BackendError.Disconnected);
        }
        finally
        {
            _pending.TryRemove(frame.ID, out _);
        }

        // Timed to the frame's arrival, not to when this continuation got a thread.
        _tally.Answered(target, Stopwatch.GetElapsedTime(started, answer.ArrivedAt), answer.Error);
        return answer;
    }

    private static HubFrame Failure(long id, BackendError error) => new(id, default, null, error, Stopwatch.GetTimestamp());

    private void Received(HubFrame frame)
    {
        if (_pending.TryRemove(frame.ID, out var waiting))
            waiting.Waiting.TrySetResult(frame);
        else if (frame.Error is { } error)
            _tally.Failed($"push: {error}");
        else if (_listeners.TryGetValue(frame.ID, out var pushed))
            pushed(frame.Body);
    }

    private void Lost()
    {
        _isClosed = true;
        foreach (var id in _pending.Keys)
        {
            if (_pending.TryRemove(id, out var waiting))
                waiting.Waiting.TrySetResult(Failure(id, BackendError.Disconnected));
        }
    }

    private void FailOverdue()
    {
        foreach (var (id, (_, sent)) in _pending)
        {
            if (Stopwatch.GetElapsedTime(sent) > Patience && _pending.TryRemove(id, out var waiting))
                waiting.Waiting.TrySetResult(Failure(id, BackendError.TimedOut));
        }
    }
}
