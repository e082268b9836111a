using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;
using Tolmex.Rules;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// One player's web socket to the server, speaking the frames of the app's transport and nothing more: no reconnecting,
/// no holding back. Every answer is timed into the tally.
/// </summary>
/// <remarks>
/// It speaks the hub's JSON messages on a plain web socket rather than through a hub client, since each hub client ticks
/// a timer of its own every second, and at 19,000 players those ticks queued the load clients' threads at the runtime's
/// timer queue long enough to delay by seconds the answers that the latency is timed to. One timer serves all clients
/// instead: it fails overdue calls and sends the pings that keep a quiet connection open.
/// </remarks>
internal sealed class WireClient : IAsyncDisposable
{
    private const char Separator = '\u001e';
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan PingAfter = TimeSpan.FromSeconds(10);
    private static readonly byte[] Handshake = Encoding.UTF8.GetBytes("{\"protocol\":\"json\",\"version\":1}" + Separator);
    private static readonly byte[] Ping = Encoding.UTF8.GetBytes("{\"type\":6}" + Separator);

    private static readonly ConcurrentDictionary<WireClient, byte> Open = new();
    private static readonly Timer Sweeper = new(_ => Sweep(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

    private readonly ClientWebSocket _socket = new();
    private readonly SemaphoreSlim _sending = new(1);
    private readonly CancellationTokenSource _closing = new();
    private readonly Tally _tally;
    private readonly ConcurrentDictionary<long, (TaskCompletionSource<(ServerFrame, long)> Waiting, long Sent)> _pending = new();
    private readonly ConcurrentDictionary<long, Action<string?>> _listeners = new();
    private Task _receiving = Task.CompletedTask;
    private long _lastID;
    private long _lastSent = Stopwatch.GetTimestamp();

    private WireClient(Tally tally) => _tally = tally;

    public bool IsClosed { get; private set; }

    public string PlayerID { get; private set; } = "";

    /// <summary>Connects and signs in as a new guest.</summary>
    public static async Task<WireClient> SignInAsync(Uri server, Tally tally, CancellationToken stop)
    {
        var client = new WireClient(tally);
        try
        {
            await client.ConnectAsync(server, stop);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            await client.DisposeAsync();
            throw new IOException($"A guest could not connect: {error.Message}", error);
        }
        var answer = await client.RequestAsync(Operation.SignInAnonymously, "sign-in");
        if (answer.Error is { } failure)
            throw new InvalidOperationException($"A guest could not sign in: {failure}.");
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
        return SendFrameAsync(new ClientFrame(id, Operation.ListenToValue, path));
    }

    public async ValueTask DisposeAsync()
    {
        Open.TryRemove(this, out _);
        await _closing.CancelAsync();
        _socket.Abort();
        await _receiving.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        _socket.Dispose();
        Close();
    }

    private async Task ConnectAsync(Uri server, CancellationToken stop)
    {
        var address = new UriBuilder(new Uri(server, Wire.HubPath)) { Scheme = server.Scheme == "https" ? "wss" : "ws" }.Uri;
        await _socket.ConnectAsync(address, stop);
        await SendAsync(Handshake);
        // The server answers the handshake with an empty message before any other.
        var reader = new MessageReader();
        var first = await reader.NextAsync(_socket, stop) ?? throw new WebSocketException("The server closed at the handshake.");
        if (first != "{}")
            throw new WebSocketException($"The server refused the handshake: {first}");
        Open[this] = 0;
        _receiving = Task.Run(() => ReceiveAsync(reader));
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
            await SendFrameAsync(frame);
            (answer, arrived) = await waiting.Task;
        }
        catch (Exception error) when (error is WebSocketException or InvalidOperationException or IOException or ObjectDisposedException)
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

    private Task SendFrameAsync(ClientFrame frame)
    {
        var message = new { type = 1, target = Wire.SendMethod, arguments = new[] { frame } };
        return SendAsync(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(message, Wire.Options) + Separator));
    }

    private async Task SendAsync(byte[] message)
    {
        await _sending.WaitAsync();
        try
        {
            await _socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, _closing.Token);
            Volatile.Write(ref _lastSent, Stopwatch.GetTimestamp());
        }
        finally
        {
            _sending.Release();
        }
    }

    private async Task ReceiveAsync(MessageReader reader)
    {
        try
        {
            while (await reader.NextAsync(_socket, _closing.Token) is { } message)
            {
                using var document = JsonDocument.Parse(message);
                var type = document.RootElement.GetProperty("type").GetInt32();
                if (type == 7)
                    break;
                if (type == 1 && document.RootElement.GetProperty("target").GetString() == Wire.ReceiveMethod)
                    Received(document.RootElement.GetProperty("arguments")[0].Deserialize<ServerFrame>(Wire.Options)!);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // A lost connection fails whatever waits on it, below.
        }
        Close();
    }

    private void Close()
    {
        IsClosed = true;
        foreach (var id in _pending.Keys)
        {
            if (_pending.TryRemove(id, out var waiting))
                waiting.Waiting.TrySetResult((new ServerFrame(id, Error: BackendError.Disconnected), Stopwatch.GetTimestamp()));
        }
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

    private static void Sweep()
    {
        foreach (var client in Open.Keys)
        {
            foreach (var (id, (_, sent)) in client._pending)
            {
                if (Stopwatch.GetElapsedTime(sent) > Patience && client._pending.TryRemove(id, out var waiting))
                    waiting.Waiting.TrySetResult((new ServerFrame(id, Error: BackendError.TimedOut), Stopwatch.GetTimestamp()));
            }
            if (!client.IsClosed && Stopwatch.GetElapsedTime(Volatile.Read(ref client._lastSent)) > PingAfter)
                _ = client.SendAsync(Ping).ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }

    /// <summary>Splits what arrives into the hub's messages, which a separator ends, whatever frames they came in.</summary>
    private sealed class MessageReader
    {
        private readonly ArrayBufferWriter<byte> _buffer = new();
        private int _start;

        public async Task<string?> NextAsync(WebSocket socket, CancellationToken stop)
        {
            while (true)
            {
                var written = _buffer.WrittenSpan[_start..];
                if (written.IndexOf((byte)Separator) is >= 0 and var end)
                {
                    var message = Encoding.UTF8.GetString(written[..end]);
                    _start += end + 1;
                    return message;
                }

                // What is left of a message moves to the front, so that the buffer holds no more than one.
                var rest = written.ToArray();
                _buffer.ResetWrittenCount();
                _buffer.Write(rest);
                _start = 0;
                var result = await socket.ReceiveAsync(_buffer.GetMemory(4096), stop);
                if (result.MessageType == WebSocketMessageType.Close)
                    return null;
                _buffer.Advance(result.Count);
            }
        }

    }
}
