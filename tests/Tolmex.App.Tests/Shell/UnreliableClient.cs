using Tolmex.Platform;

namespace Tolmex.App.Tests.Shell;

/// <summary>A backend client whose start-up check and guest sign-in a test can make fail or hang, and whose calls it can
/// make throw as a fault of the client itself would.</summary>
internal sealed class UnreliableClient(IBackendClient inner) : IBackendClient, IAuthentication, IFunctions
{
    /// <summary>What a call of this function throws instead of reaching the backend; null lets it through.</summary>
    public Func<string, Exception?> Faults { get; set; } = _ => null;

    /// <summary>Replaces the start-up check.</summary>
    public Func<Task>? Check { get; set; }

    public bool RefusesGuests { get; set; }

    /// <summary>How many guest sign-ins were asked for.</summary>
    public int GuestSignIns { get; private set; }

    /// <summary>Whether authentication never reports its state.</summary>
    public bool IsSilent { get; set; }

    public IAuthentication Authentication => this;
    public IIdentityProvider IdentityProvider => inner.IdentityProvider;
    public IFunctions Functions => this;
    public IRealtimeDatabase Database => inner.Database;

    public AuthUser? CurrentUser => inner.Authentication.CurrentUser;

    public static Func<PlatformServices, PlatformServices> Around(Action<UnreliableClient> arrange) => platform =>
    {
        var client = new UnreliableClient(platform.Backend);
        arrange(client);
        return platform with { Backend = client };
    };

    public Task CheckDependenciesAsync() => Check?.Invoke() ?? inner.CheckDependenciesAsync();

    public IDisposable OnStateChanged(Action<AuthUser?> report) =>
        inner.Authentication.OnStateChanged(user =>
        {
            if (!IsSilent)
                report(user);
        });

    public Task<AuthUser> SignInAnonymouslyAsync()
    {
        GuestSignIns++;
        return RefusesGuests
            ? Task.FromException<AuthUser>(new BackendException(BackendError.Disconnected))
            : inner.Authentication.SignInAnonymouslyAsync();
    }

    /// <summary>While set, a sign-in with a credential waits for it to complete.</summary>
    public TaskCompletionSource? SignInGate { get; set; }

    public async Task<AuthUser> SignInAsync(Credential credential)
    {
        if (SignInGate is { } gate)
            await gate.Task;
        return await inner.Authentication.SignInAsync(credential);
    }

    public Task<AuthUser> LinkAsync(Credential credential) => inner.Authentication.LinkAsync(credential);

    public void SignOut() => inner.Authentication.SignOut();

    public Task<string> CallAsync(string name, string request) =>
        Faults(name) is { } fault ? Task.FromException<string>(fault) : inner.Functions.CallAsync(name, request);

    public ValueTask DisposeAsync() => inner.DisposeAsync();
}
