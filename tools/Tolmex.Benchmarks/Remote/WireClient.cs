using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;
using Tolmex.Testing.Hub;

namespace Tolmex.Benchmarks.Remote;

/// <summary>
/// One web socket to the server, speaking its frames as they are, with nothing of the game's client between: what is sent
/// is exactly what the caller wrote. Every frame that arrives is also handed to <see cref="Received"/>.
/// </summary>
internal sealed class WireClient : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ServerTimeout = TimeSpan.FromMinutes(2);

    private readonly ConcurrentDictionary<long, TaskCompletionSource<ServerFrame>> _pending = new();
    private HubSocket? _socket;
    private long _lastID;

    private WireClient()
    {
    }

    public event Action<ServerFrame>? Received;

    public bool IsConnected => _socket is { IsOpen: true };

    /// <param name="from">The local address to connect from, another loopback address for a client at another host.</param>
    public static async Task<WireClient> ConnectAsync(Uri server, CancellationToken stop, IPAddress? from = null)
    {
        var client = new WireClient();
        client._socket = await HubSocket.ConnectAsync(server, frame => client.Arrive(frame.ToServerFrame()), ServerTimeout, stop, from is null ? null : ConnectingFrom(from));
        _ = client._socket.Closed.ContinueWith(_ => client.Lost(), TaskScheduler.Default);
        return client;
    }

    private static HttpMessageInvoker ConnectingFrom(IPAddress from) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    public long NextID() => Interlocked.Increment(ref _lastID);

    /// <summary>Sends a frame and waits for the frame that answers it.</summary>
    /// <exception cref="BackendException">The connection was lost before the answer came, or it did not come in time.</exception>
    public async Task<ServerFrame> RequestAsync(Operation operation, string target = "", string body = "")
    {
        var id = NextID();
        var answer = new TaskCompletionSource<ServerFrame>(TaskCreationOptions.RunContinuationsAsynchronously);
        _pending[id] = answer;
        try
        {
            if (!IsConnected)
                throw new BackendException(BackendError.Disconnected);
            await SendAsync(new ClientFrame(id, operation, target, body));
            return await answer.Task.WaitAsync(Patience);
        }
        catch (Exception error) when (error is not BackendException)
        {
            throw new BackendException(error is TimeoutException ? BackendError.TimedOut : BackendError.Disconnected);
        }
        finally
        {
            _pending.TryRemove(id, out _);
        }
    }

    /// <summary>A call whose answer must be a success; answers its "data". A text request is sent as it stands.</summary>
    public async Task<JsonElement> CallAsync(string function, object? request = null)
    {
        var body = request switch { null => "", string text => text, _ => Wire.Write(request) };
        var frame = await RequestAsync(Operation.Call, function, body);
        if (frame.Error is { } error)
            throw new BackendException(error);
        using var envelope = JsonDocument.Parse(frame.Body ?? "{}");
        if (!envelope.RootElement.GetProperty("success").GetBoolean())
            throw new InvalidOperationException($"{function} was refused: {frame.Body}");
        return envelope.RootElement.TryGetProperty("data", out var data) ? data.Clone() : default;
    }

    /// <summary>Sends a frame that gets no answer of its own, or whose answer nobody waits for.</summary>
    /// <exception cref="IOException">The connection is closed.</exception>
    public Task SendAsync(ClientFrame frame) => (_socket ?? throw new IOException("Not connected.")).SendAsync(frame);

    public async ValueTask DisposeAsync()
    {
        if (_socket is not null)
            await _socket.DisposeAsync();
    }

    private void Lost()
    {
        foreach (var id in _pending.Keys)
        {
            if (_pending.TryRemove(id, out var waiting))
                waiting.TrySetException(new BackendException(BackendError.Disconnected));
        }
    }

    private void Arrive(ServerFrame frame)
    {
        try
        {
            Received?.Invoke(frame);
        }
        catch (Exception error)
        {
            // The frame still answers its request; a watcher that cannot read it says so in its own report.
            Console.Error.WriteLine($"A frame's watcher failed: {error.Message}");
        }
        finally
        {
            if (_pending.TryRemove(frame.ID, out var waiting))
                waiting.TrySetResult(frame);
        }
    }
}
