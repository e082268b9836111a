using System.Collections.Concurrent;
using Tolmex.Backend.Scheduling;

namespace Tolmex.Backend.Connections;

/// <summary>The open connections, and which players are signed in on them.</summary>
public sealed class ConnectionRegistry(GameBackend backend)
{
    private readonly Lock _gate = new();
    private readonly HashSet<Connection> _open = [];
    // Changed only under the gate; read without it by IsConnected, which every table asks of each of its players at each
    // step, and which queued the tables of a full server at the one lock.
    private readonly ConcurrentDictionary<string, Attendance> _players = [];
    private bool _closed;

    /// <summary>A player without a connection has got one. Raised on any thread, in order for each player.</summary>
    public event Action<string>? PlayerConnected;

    /// <summary>A player's last connection has ended or signed out. Raised on any thread, in order for each player.</summary>
    public event Action<string>? PlayerDisconnected;

    public bool IsConnected(string playerID)
    {
        return _players.TryGetValue(playerID, out var player) && player.IsConnected;
    }

    public Connection Open(IPeer peer)
    {
        var connection = new Connection(backend, peer);
        lock (_gate)
        {
            _open.Add(connection);
            if (_closed)
                connection.Close();
        }

        return connection;
    }

    internal void Remove(Connection connection)
    {
        lock (_gate)
            _open.Remove(connection);
    }

    internal void CloseAll()
    {
        lock (_gate)
        {
            _closed = true;
            foreach (var connection in _open)
                connection.Close();
        }
    }

    /// <summary>Signs the player out of every connection, or of those that hold the given token.</summary>
    internal void SignOut(string playerID, string? token = null)
    {
        lock (_gate)
        {
            foreach (var connection in _players.GetValueOrDefault(playerID)?.Connections ?? [])
                connection.SignOut(playerID, token);
        }
    }

    internal Task EnterAsync(string playerID, Connection connection)
    {
        lock (_gate)
        {
            if (!_players.TryGetValue(playerID, out var player))
                _players[playerID] = player = new Attendance(new Mailbox(backend.Work));

            player.Connections.Add(connection);
            player.IsConnected = true;
            var isFirst = player.Connections.Count == 1;
            return player.Turns.AskAsync(() =>
            {
                if (isFirst)
                    PlayerConnected?.Invoke(playerID);

                return isFirst;
            });
        }
    }

    /// <remarks>
    /// The on-disconnect writes wait for the player's last connection. A dead connection is often noticed only after its
    /// successor has arrived, and must not mark a player who is back as offline.
    /// </remarks>
    internal Task LeaveAsync(string playerID, Connection connection, List<Func<Task>> disconnectWrites)
    {
        lock (_gate)
        {
            var player = _players[playerID];
            player.Connections.Remove(connection);
            player.IsConnected = player.Connections.Count > 0;
            if (disconnectWrites.Count > 0)
                player.DisconnectWrites = disconnectWrites;

            if (player.Connections.Count > 0)
                return Task.CompletedTask;

            var writes = player.DisconnectWrites;
            player.DisconnectWrites = [];
            return player.Turns.AskAsync(() => DepartAsync(playerID, player, writes));
        }
    }

    private async Task<bool> DepartAsync(string playerID, Attendance player, List<Func<Task>> writes)
    {
        foreach (var write in writes)
            await backend.Work.GuardAsync(write);

        PlayerDisconnected?.Invoke(playerID);
        lock (_gate)
            return player.Connections.Count == 0 && player.Turns.Backlog == 0 && _players.TryRemove(playerID, out _);
    }

    /// <summary>One player's connections. Arrivals and departures take turns, so a quick return follows the leaving.</summary>
    private sealed record Attendance(Mailbox Turns)
    {
        public HashSet<Connection> Connections { get; } = [];

        /// <summary>Whether <see cref="Connections"/> holds any, for readers outside the gate.</summary>
        public volatile bool IsConnected;

        public List<Func<Task>> DisconnectWrites { get; set; } = [];
    }
}
