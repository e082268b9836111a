namespace Tolmex.Platform;

/// <summary>JSON values at paths such as "public/chats/en", whose changes are pushed to listeners.</summary>
/// <remarks>
/// A listener lasts until it is disposed, across reconnections too. One that the backend does not allow, or no longer
/// allows after a sign-out, reports an error and ends.
/// </remarks>
public interface IRealtimeDatabase
{
    /// <summary>The path whose value is true while this client is connected, and false otherwise.</summary>
    const string ConnectedPath = ".info/connected";

    /// <summary>The value that the backend replaces with its own time, in Unix milliseconds, when it writes.</summary>
    const string ServerTimestamp = """{".server":"timestamp"}""";

    /// <summary>Reports the whole value now and after each change.</summary>
    IDisposable OnValue(string path, Action<Snapshot> report, Action<BackendError>? failed = null);

    /// <summary>Reports each child once: those already there, oldest first, and then each new one.</summary>
    IDisposable OnChildAdded(string path, Action<Snapshot> report, Action<BackendError>? failed = null);

    /// <summary>Reports a child whenever its value is replaced by another.</summary>
    IDisposable OnChildChanged(string path, Action<Snapshot> report, Action<BackendError>? failed = null);

    Task SetAsync(string path, string json);

    /// <summary>Leaves a write for the backend to make when the present connection ends or its user signs out.</summary>
    Task SetOnDisconnectAsync(string path, string json);
}
