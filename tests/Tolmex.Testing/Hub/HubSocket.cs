using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json;
using Tolmex.Platform.Protocol;

namespace Tolmex.Testing.Hub;

/// <summary>
/// A web socket to the server's hub that speaks the hub's JSON protocol itself: the handshake, one invocation for each frame
/// sent, pings while it has nothing else to say, and the close. It holds no timer of its own, since thousands of them queue
/// the clients' threads at the runtime's timer queue: one timer keeps every open socket.
/// </summary>
public sealed class HubSocket : IAsyncDisposable, IHubReceiver
{
    // The hub drops a client that says nothing for 30 seconds.
    private static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan HandshakePatience = TimeSpan.FromSeconds(15);
    private static readonly ConcurrentDictionary<HubSocket, byte> Open = new();
    private static readonly Timer Keeper = new(_ => { foreach (var socket in Open.Keys) socket.Keep(); }, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

    private readonly ClientWebSocket _socket = new();
    private readonly HubFrameReader _reader;
    private readonly Action<HubFrame> _arrived;
    private readonly TimeSpan _serverTimeout;
    private readonly SemaphoreSlim _sending = new(1, 1);
    private readonly ArrayBufferWriter<byte> _output = new(256);
    private readonly Utf8JsonWriter _writer;
    private readonly TaskCompletionSource<string?> _handshake = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<string?> _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long _lastSent = Stopwatch.GetTimestamp();
    private long _lastHeard = Stopwatch.GetTimestamp();
    private string? _closing;
    private Task _receiving = Task.CompletedTask;

    private HubSocket(Action<HubFrame> arrived, TimeSpan serverTimeout)
    {
        _arrived = arrived;
        _serverTimeout = serverTimeout;
        _reader = new HubFrameReader(this);
        _writer = new Utf8JsonWriter(_output);
        // The hub's pings keep the connection; the web socket's own would be a timer for each socket.
        _socket.Options.KeepAliveInterval = TimeSpan.Zero;
    }

    /// <summary>Done once the connection is gone, with why, if anyone said.</summary>
    public Task<string?> Closed => _closed.Task;

    public bool IsOpen => !_closed.Task.IsCompleted;

    /// <summary>Connects and shakes hands; each frame that arrives afterwards is handed to <paramref name="arrived"/>, on the
    /// socket's receiving thread.</summary>
    /// <param name="serverTimeout">How long the server may say nothing, pings included, before the socket gives it up.</param>
    /// <param name="invoker">Makes the connection, such as from another local address; the runtime's own when null.</param>
    public static async Task<HubSocket> ConnectAsync(
        Uri server, Action<HubFrame> arrived, TimeSpan serverTimeout, CancellationToken stop, HttpMessageInvoker? invoker = null)
    {
        var socket = new HubSocket(arrived, serverTimeout);
        var hub = new UriBuilder(new Uri(server, Wire.HubPath)) { Scheme = server.Scheme == Uri.UriSchemeHttps ? "wss" : "ws" }.Uri;
        try
        {
            await socket._socket.ConnectAsync(hub, invoker, stop);
            await socket._socket.SendAsync(HubFraming.Handshake, WebSocketMessageType.Text, endOfMessage: true, stop);
            // The server's silence counts from here, not from before a connect that took its time.
            Volatile.Write(ref socket._lastHeard, Stopwatch.GetTimestamp());
            Open[socket] = 0;
            socket._receiving = socket.ReceiveAsync();
            var refused = await await Task.WhenAny(socket._handshake.Task, socket._closed.Task).WaitAsync(HandshakePatience, stop);
            if (refused is not null || !socket.IsOpen)
                throw new InvalidOperationException($"The hub refused the connection: {refused ?? "closed"}.");
            return socket;
        }
        catch
        {
            await socket.DisposeAsync();
            throw;
        }
    }

    /// <summary>Sends a frame to the hub.</summary>
    /// <exception cref="IOException">The connection is closed, or closed while sending.</exception>
    public async Task SendAsync(ClientFrame frame)
    {
        await _sending.WaitAsync();
        try
        {
            _output.ResetWrittenCount();
            _writer.Reset(_output);
            HubFraming.WriteInvocation(_output, _writer, frame);
            await SendAsync(_output.WrittenMemory);
        }
        finally
        {
            _sending.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        Open.TryRemove(this, out _);
        try
        {
            if (_socket.State == WebSocketState.Open)
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
                await _receiving.WaitAsync(patience.Token);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            // Gone already, or the server does not answer the close: the socket is let go either way.
        }
        _socket.Abort();
        await _receiving;
        _socket.Dispose();
        _writer.Dispose();
    }

    void IHubReceiver.Handshaken(string? error) => _handshake.TrySetResult(error);

    void IHubReceiver.Arrived(HubFrame frame) => _arrived(frame);

    void IHubReceiver.Closing(string? error) => _closing = error ?? "the server closed the connection";

    private async Task SendAsync(ReadOnlyMemory<byte> record)
    {
        try
        {
            await _socket.SendAsync(record, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
            Volatile.Write(ref _lastSent, Stopwatch.GetTimestamp());
        }
        // A send cut short by the socket's abort, when the connection is lost, is cancelled.
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
        {
            throw new IOException("The connection to the hub is closed.", error);
        }
    }

    private async Task ReceiveAsync()
    {
        string? why = null;
        try
        {
            while (_closing is null)
            {
                var received = await _socket.ReceiveAsync(_reader.Room(), CancellationToken.None);
                if (received.MessageType == WebSocketMessageType.Close)
                    break;
                var arrivedAt = Stopwatch.GetTimestamp();
                Volatile.Write(ref _lastHeard, arrivedAt);
                _reader.Advance(received.Count, arrivedAt);
            }
            why = _closing;
        }
        catch (Exception error)
        {
            // Whatever ended the reading, a socket or a record that could not be read, ends the connection, and says why.
            why = _closing ?? error.Message;
        }
        finally
        {
            Open.TryRemove(this, out _);
            _socket.Abort();
            _handshake.TrySetResult("closed");
            _closed.TrySetResult(why);
        }
    }

    // Called each second: pings a server that has heard nothing for a while, and gives up one that has said nothing.
    private void Keep()
    {
        if (Stopwatch.GetElapsedTime(Volatile.Read(ref _lastHeard)) > _serverTimeout)
        {
            _closing ??= "the server said nothing in time";
            _socket.Abort();
        }
        else if (Stopwatch.GetElapsedTime(Volatile.Read(ref _lastSent)) >= PingEvery && _sending.Wait(0))
            _ = PingAsync();
    }

    private async Task PingAsync()
    {
        try
        {
            await SendAsync(HubFraming.PingRecord);
        }
        catch (IOException)
        {
            // The receiving side learns of the loss and says so.
        }
        finally
        {
            _sending.Release();
        }
    }
}
