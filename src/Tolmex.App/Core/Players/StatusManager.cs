using Tolmex.Engine.Scenes;
using Tolmex.Engine.Timing;
using Tolmex.Platform;

namespace Tolmex.App.Core;

/// <summary>Keeps the player marked as online while the app is connected, from the first lobby until sign-out.</summary>
public sealed class StatusManager : Singleton<StatusManager>
{
    public const string STATUS_PATH = "userOnly/statuses/";

    private Scope? _listener;
    private string? _playerID;

    private string IsOnlinePath => $"{STATUS_PATH}{_playerID}/isOnline";
    private string LastOnlinePath => $"{STATUS_PATH}{_playerID}/lastOnline";

    /// <summary>Starts presence for the session's player, unless it is running already.</summary>
    public void AddStatusListener()
    {
        if (_playerID == Me.playerID)
            return;
        _playerID = Me.playerID;
        Scope.Renew(ref _listener).OnValue(IRealtimeDatabase.ConnectedPath, HandleStatusChanged);
    }

    public void RemoveStatusListener()
    {
        _listener?.Dispose();
        _playerID = null;
    }

    /// <summary>Marks the player as offline from now, and ends presence.</summary>
    public void GoOffline()
    {
        if (_playerID is null)
            return;
        DatabaseWrites.Set(IsOnlinePath, "false");
        DatabaseWrites.Set(LastOnlinePath, IRealtimeDatabase.ServerTimestamp);
        RemoveStatusListener();
    }

    private void HandleStatusChanged(Snapshot connected)
    {
        if (!connected.IsTrue)
            return;

        // In this order, so that no drop of the connection can leave the player online for good.
        DatabaseWrites.SetOnDisconnect(IsOnlinePath, "false");
        DatabaseWrites.SetOnDisconnect(LastOnlinePath, IRealtimeDatabase.ServerTimestamp);
        DatabaseWrites.Set(IsOnlinePath, "true");
    }
}
