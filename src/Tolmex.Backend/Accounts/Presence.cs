using System.Collections.Concurrent;
using Tolmex.Backend.Realtime;
using Tolmex.Platform;

namespace Tolmex.Backend.Accounts;

/// <summary>Who is online and at which table: the source of every loaded player's <c>locationInfo</c>.</summary>
/// <remarks>Only the time last seen is stored. After a crash nobody is online and no table is left.</remarks>
public sealed class Presence(GameBackend backend) : Feature(backend)
{
    private readonly ConcurrentDictionary<string, bool> _online = new();
    private readonly ConcurrentDictionary<string, (string GameTypeID, string GameID, TableScheme Scheme)> _tables = new();

    public override void Register(FunctionRegistry functions)
    {
        Realtime.AllowRead("userOnly/statuses/{me}");
        Realtime.AllowWrite("userOnly/statuses/{me}/isOnline", json => json is "true" or "false", SetOnlineAsync);
        Realtime.AllowWrite("userOnly/statuses/{me}/lastOnline", json => json == IRealtimeDatabase.ServerTimestamp, StampAsync);

        // A client that never left its on-disconnect writes must not stay online for ever.
        Backend.Connections.PlayerDisconnected += playerID =>
        {
            _online.TryRemove(playerID, out _);
            Realtime.Remove(StatusPath(playerID));
        };
    }

    /// <summary>Whether the player shows as online to others. For a live connection, ask the backend's connections.</summary>
    public bool IsOnline(string playerID) => _online.ContainsKey(playerID);

    public void SetTable(string playerID, string gameTypeID, string gameID, TableScheme scheme) =>
        _tables[playerID] = (gameTypeID, gameID, scheme);

    /// <summary>Forgets the player's table; with a game id, only if it is still that one. Frees no seat.</summary>
    public void ClearTable(string playerID, string? gameID = null)
    {
        if (_tables.TryGetValue(playerID, out var table) && (gameID is null || gameID == table.GameID))
            _tables.TryRemove(KeyValuePair.Create(playerID, table));
    }

    public override void OnPlayerDeleting(Transaction tx, Player player) => tx.AfterCommit(() => ClearTable(player.playerID));

    internal LocationInfo Locate(string playerID, long lastOnline)
    {
        var location = new LocationInfo { isOnline = IsOnline(playerID), lastOnline = lastOnline };
        if (_tables.TryGetValue(playerID, out var table))
            (location.gameTypeID, location.gameID, location.tableScheme) = table;

        return location;
    }

    private static string StatusPath(string playerID) => $"userOnly/statuses/{playerID}";

    private Task SetOnlineAsync(ClientWrite write)
    {
        var online = write.Json == "true";
        if (online)
            _online[write.PlayerID] = true;
        else
            _online.TryRemove(write.PlayerID, out _);

        Realtime.Set(write.Path, online);

        // Stamped on arrival too, as a crash runs no on-disconnect writes.
        return online ? StampAsync(write) : Task.CompletedTask;
    }

    private Task StampAsync(ClientWrite write) => Store.WriteAsync(tx =>
    {
        tx.Execute("UPDATE players SET last_online = @Now WHERE id = @PlayerID", new { tx.Now, write.PlayerID });
        tx.AfterCommit(() => Realtime.Set($"{StatusPath(write.PlayerID)}/lastOnline", tx.Now));
    });
}
