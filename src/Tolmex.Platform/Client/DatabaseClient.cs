/*
 * Turns frames pushed by the backend into snapshots for listeners, and passes writes on as plain
 * requests. Listen stores each listener under its request's ID, and Deliver finds it again by the
 * ID in the push. On a new connection the stored requests are sent again with the same IDs, so
 * listeners carry on unaware. The exchange's Gate guards the listeners, and callbacks run inside
 * it.
 */
using Tolmex.Platform.Protocol;

namespace Tolmex.Platform.Client;

/// <summary>Keeps the device's listeners and attaches them again on every new connection.</summary>
internal sealed class DatabaseClient : IRealtimeDatabase
{
    private readonly Exchange _exchange;
    /// <summary>
    /// Sorted by ID, so listeners are attached again in the order in which they were made.
    /// </summary>
    private readonly SortedDictionary<long, Listener> _listeners = [];
    private Action<Snapshot>? _connectionChanged;

    public DatabaseClient(Exchange exchange)
    {
        _exchange = exchange;
        exchange.Pushed += Deliver;
        exchange.ConnectionChanged += () => _connectionChanged?.Invoke(Connection);
        exchange.Opening += () =>
        {
            foreach (var listener in _listeners.Values)
                exchange.Send(listener.Request);
        };
    }

    private Snapshot Connection => new("connected", _exchange.IsConnected ? "true" : "false");

    public IDisposable OnValue(string path, Action<Snapshot> report, Action<BackendError>? failed = null)
    {
        // The connection state is known locally, so this path is answered here and is never sent
        // to the backend.
        if (path == IRealtimeDatabase.ConnectedPath)
            return OnConnectionChanged(report);

        // The key is the last segment: "public/chats/en" gives "en". Without a slash, LastIndexOf
        // gives -1 and the whole path is the key.
        var key = path[(path.LastIndexOf('/') + 1)..];
        return Listen(Operation.ListenToValue, path, push => report(new Snapshot(key, push.Body)), failed);
    }

    public IDisposable OnChildAdded(string path, Action<Snapshot> report, Action<BackendError>? failed = null) =>
        OnChildren(path, added: report, changed: null, failed);

    public IDisposable OnChildChanged(string path, Action<Snapshot> report, Action<BackendError>? failed = null) =>
        OnChildren(path, added: null, changed: report, failed);

    public Task SetAsync(string path, string json) => _exchange.Request(Operation.Set, path, json);

    public Task SetOnDisconnectAsync(string path, string json) => _exchange.Request(Operation.SetOnDisconnect, path, json);

    private Subscription OnConnectionChanged(Action<Snapshot> report)
    {
        lock (_exchange.Gate)
        {
            _connectionChanged += report;
            report(Connection);
            return new Subscription(_exchange.Gate, () => _connectionChanged -= report);
        }
    }

    // The backend sends every child again after a reconnection, so it is here that new and changed ones are told apart.
    private Subscription OnChildren(string path, Action<Snapshot>? added, Action<Snapshot>? changed, Action<BackendError>? failed)
    {
        // Belongs to this one listener and outlives connections, which is how children sent again
        // are recognised.
        Dictionary<string, string> known = [];
        return Listen(Operation.ListenToChildren, path, Compare, failed);

        // For a child "a", a first body of 1 counts as added, 1 again is silent, and 2 counts as
        // changed. A null body forgets the child, so its next value counts as added.
        void Compare(ServerFrame push)
        {
            if (push.Key is not { } key)
                return;

            known.Remove(key, out var before);
            if (push.Body is not { } json)
                return;

            known[key] = json;
            if (json != before)
                (before is null ? added : changed)?.Invoke(new Snapshot(key, json));
        }
    }

    private Subscription Listen(Operation operation, string path, Action<ServerFrame> pushed, Action<BackendError>? failed)
    {
        lock (_exchange.Gate)
        {
            var request = new ClientFrame(_exchange.NextID(), operation, path);
            // Stored even while offline, when Send drops the frame; the Opening handler then sends
            // it on connecting.
            _listeners[request.ID] = new Listener(request, pushed, failed);
            _exchange.Send(request);
            return new Subscription(_exchange.Gate, () =>
            {
                // Finds nothing if the backend has already ended the listener with an error, and
                // then there is nothing to stop.
                if (_listeners.Remove(request.ID))
                    _exchange.Send(new ClientFrame(request.ID, Operation.StopListening));
            });
        }
    }

    private void Deliver(ServerFrame push)
    {
        // A push may still arrive for a listener that was just disposed, and it is ignored.
        if (!_listeners.TryGetValue(push.ID, out var listener))
            return;

        if (push.Error is { } error)
        {
            // An error is final: once removed, the listener is not attached again on the next
            // connection.
            _listeners.Remove(push.ID);
            listener.Failed?.Invoke(error);
        }
        else
        {
            listener.Pushed(push);
        }
    }

    private sealed record Listener(ClientFrame Request, Action<ServerFrame> Pushed, Action<BackendError>? Failed);
}
