using Tolmex.Platform;

namespace Tolmex.App.Social;

/// <summary>Turns each of the player's notification flags that becomes true into one event, and sets it back to false.</summary>
public sealed class NotificationManager : MonoSingleton<NotificationManager>
{
    public const string USER_ONLY_PATH = "userOnly";
    public const string NOTIFICATION = "notifications";

    private Scope? _listener;
    private string? dataReference;

    /// <summary>The one receiver: the screen that set it last.</summary>
    public Action<Notification>? NotificationEvent;

    public void SetUp() => SetDatabaseReference();

    /// <summary>Listens afresh; a flag that is true already is delivered too.</summary>
    public void AddNotificationListener()
    {
        RemoveNotificationListener();
        SetDatabaseReference();
        if (dataReference is not { } path)
            return;
        var listener = Scope.Renew(ref _listener);
        listener.OnChildChanged(path, snapshot => Handle(path, snapshot));
        listener.OnChildAdded(path, snapshot => Handle(path, snapshot));
    }

    public void RemoveNotificationListener()
    {
        if (dataReference is null)
            return;
        _listener?.Dispose();
        dataReference = null;
    }

    protected override void OnDestroy()
    {
        RemoveNotificationListener();
        base.OnDestroy();
    }

    private void SetDatabaseReference() => dataReference = Session.Instance.player is { } player
        ? $"{USER_ONLY_PATH}/{player.playerID}/{NOTIFICATION}"
        : null;

    private void Handle(string path, Snapshot snapshot)
    {
        if (!snapshot.IsTrue)
            return;
        var name = snapshot.Key;
        DatabaseWrites.Set($"{path}/{name}", "false");
        NotificationEvent?.Invoke(new Notification(name, true));
    }
}
