namespace Tolmex.Platform;

/// <summary>One device's access to the backend, whether that runs in this process or on a server.</summary>
/// <remarks>
/// Every member may be used from any thread. Callbacks arrive in order but on any thread, the caller's included, and
/// must not block. Every task ends: it fails with a <see cref="BackendException"/> after 15 seconds at the latest.
/// </remarks>
public interface IBackendClient : IAsyncDisposable
{
    IAuthentication Authentication { get; }

    IIdentityProvider IdentityProvider { get; }

    IFunctions Functions { get; }

    IRealtimeDatabase Database { get; }

    /// <summary>Succeeds once the backend answers and the remembered user has been confirmed or forgotten.</summary>
    Task CheckDependenciesAsync();
}
