using System.Text.Json;
using Tolmex.Platform.Protocol;

namespace Tolmex.Platform.Client;

/// <summary>Matches answers to requests, holds requests back while there is no connection, and ends each in time.</summary>
internal sealed class Exchange(ITransport transport, TimeProvider time) : ITransportListener
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(15);

    private readonly SortedDictionary<long, Pending> _pending = [];
    private long _lastID;
    private bool _closed;

    /// <summary>A connection has opened. What the handlers send goes ahead of the requests held back.</summary>
    public event Action? Opening;

    public event Action? ConnectionChanged;

    /// <summary>A frame has arrived that answers no request.</summary>
    public event Action<ServerFrame>? Pushed;

    /// <summary>Guards the whole client. Events and answer handlers run inside it, which keeps them in order.</summary>
    public Lock Gate { get; } = new();

    public bool IsConnected { get; private set; }

    public long NextID() => Interlocked.Increment(ref _lastID);

    public Task<string> Request(Operation operation, string target = "", string body = "") =>
        Request(new ClientFrame(NextID(), operation, target, body), answer => answer);

    public Task<T> Request<T>(Operation operation, string body, Func<string, T> read) =>
        Request(new ClientFrame(NextID(), operation, Body: body), read);

    /// <summary>Sends a request and calls back exactly once, with its answer or its failure.</summary>
    public void Request(ClientFrame frame, Action<ServerFrame> answered)
    {
        lock (Gate)
        {
            if (_closed || !Wire.Fits(frame))
            {
                answered(new ServerFrame(frame.ID, Error: _closed ? BackendError.Disconnected : BackendError.BadRequest));
                return;
            }

            var timer = time.CreateTimer(_ => Fail(frame.ID, BackendError.TimedOut), null, Deadline, Timeout.InfiniteTimeSpan);
            _pending[frame.ID] = new Pending(frame, answered, timer);
            Send(frame);
        }
    }

    /// <summary>Sends a frame if there is a connection.</summary>
    public void Send(ClientFrame frame)
    {
        if (IsConnected)
            transport.Send(frame);
    }

    public void Close()
    {
        lock (Gate)
        {
            _closed = true;
            Disconnected();
        }
    }

    public void Connected()
    {
        lock (Gate)
        {
            if (_closed)
                return;

            var heldBack = _pending.Values.ToList();
            IsConnected = true;
            Opening?.Invoke();
            foreach (var request in heldBack)
                Send(request.Frame);

            ConnectionChanged?.Invoke();
        }
    }

    public void Received(ServerFrame frame)
    {
        lock (Gate)
        {
            if (IsConnected && !Complete(frame))
                Pushed?.Invoke(frame);
        }
    }

    public void Disconnected()
    {
        lock (Gate)
        {
            IsConnected = false;

            // A request that was under way may have been carried out, so it is never sent again.
            foreach (var id in _pending.Keys.ToList())
                Fail(id, BackendError.Disconnected);

            ConnectionChanged?.Invoke();
        }
    }

    // The caller gets the completion's own task, so its continuation is posted to its context by the time the frame has
    // been handled. That is what lets a test on a fake clock know that an idle backend has nothing more to deliver.
    private Task<T> Request<T>(ClientFrame frame, Func<string, T> read)
    {
        var completion = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Request(frame, answer =>
        {
            try
            {
                if (answer.Error is { } error)
                    completion.SetException(new BackendException(error));
                else
                    completion.SetResult(read(answer.Body ?? ""));
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                completion.SetException(new BackendException(BackendError.Internal));
            }
        });
        return completion.Task;
    }

    private void Fail(long id, BackendError error)
    {
        lock (Gate)
            Complete(new ServerFrame(id, Error: error));
    }

    private bool Complete(ServerFrame answer)
    {
        if (!_pending.Remove(answer.ID, out var request))
            return false;

        request.Timer.Dispose();
        request.Answered(answer);
        return true;
    }

    private sealed record Pending(ClientFrame Frame, Action<ServerFrame> Answered, ITimer Timer);
}
