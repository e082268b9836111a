using Tolmex.Platform;

namespace Tolmex.Testing;

/// <summary>A backend client whose function calls a test can watch, fail and delay.</summary>
/// <remarks>Its database can also hold back every value pushed at chosen paths.</remarks>
public sealed class FaultyBackend(IBackendClient inner, TimeProvider clock) : IBackendClient, IFunctions, IRealtimeDatabase
{
    // A fake timer that nothing refers to is collected and never fires; one that has fired is let go.
    private readonly HashSet<ITimer> _timers = [];

    /// <summary>The name of every function called so far.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Whether a call of this function fails without reaching the backend.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    /// <summary>Turns the backend's answer to this function into the one that comes back; none leaves answers alone.</summary>
    public Func<string, string, string>? Rewrites { get; set; }

    /// <summary>How many seconds the answer of this function takes to come back.</summary>
    public Func<string, double> Delay { get; set; } = _ => 0;

    /// <summary>How many seconds a value pushed at this path takes to arrive. Values of one listener keep their order.</summary>
    public Func<string, double> PushDelay { get; set; } = _ => 0;

    /// <summary>Whether the values at this path never reach the app.</summary>
    public Func<string, bool> Silences { get; set; } = _ => false;

    public IAuthentication Authentication => inner.Authentication;
    public IIdentityProvider IdentityProvider => inner.IdentityProvider;
    public IFunctions Functions => this;
    public IRealtimeDatabase Database => this;

    public Task CheckDependenciesAsync() => inner.CheckDependenciesAsync();

    public ValueTask DisposeAsync() => inner.DisposeAsync();

    public Task<string> CallAsync(string name, string request)
    {
        Calls.Add(name);
        if (Fails(name))
            return Task.FromException<string>(new BackendException(BackendError.Disconnected));
        var (answer, seconds) = (inner.Functions.CallAsync(name, request), Delay(name));
        if (Rewrites is { } rewrite)
            return DeliverLate(answer, Math.Max(seconds, 0.001), text => rewrite(name, text));
        return seconds > 0 ? DeliverLate(answer, seconds) : answer;
    }

    public IDisposable OnValue(string path, Action<Snapshot> report, Action<BackendError>? failed = null) =>
        inner.Database.OnValue(path, Unless(path, report), failed);

    public IDisposable OnChildAdded(string path, Action<Snapshot> report, Action<BackendError>? failed = null) =>
        inner.Database.OnChildAdded(path, Unless(path, report), failed);

    public IDisposable OnChildChanged(string path, Action<Snapshot> report, Action<BackendError>? failed = null) =>
        inner.Database.OnChildChanged(path, Unless(path, report), failed);

    public Task SetAsync(string path, string json) => inner.Database.SetAsync(path, json);

    public Task SetOnDisconnectAsync(string path, string json) => inner.Database.SetOnDisconnectAsync(path, json);

    private Action<Snapshot> Unless(string path, Action<Snapshot> report)
    {
        var due = DateTimeOffset.MinValue;
        return snapshot =>
        {
            if (Silences(path))
                return;
            lock (_timers)
            {
                var now = clock.GetUtcNow();
                var seconds = PushDelay(path);
                if (seconds <= 0 && due < now)
                {
                    report(snapshot);
                    return;
                }

                // A millisecond apart, so that timers due together cannot swap two values.
                due = Max(now + TimeSpan.FromSeconds(seconds), due + TimeSpan.FromMilliseconds(1));
                Later(due - now, () => report(snapshot));
            }
        };
    }

    private static DateTimeOffset Max(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;

    private Task<string> DeliverLate(Task<string> answer, double seconds, Func<string, string>? rewrite = null)
    {
        // The backend is at rest whenever the fake clock moves, so the answer is there when the timer fires.
        var late = new TaskCompletionSource<string>();
        lock (_timers)
        {
            Later(TimeSpan.FromSeconds(seconds), () =>
            {
                if (rewrite is not null && answer.IsCompletedSuccessfully)
                    late.SetResult(rewrite(answer.Result));
                else
                    late.SetFromTask(answer);
            });
        }
        return late.Task;
    }

    // Called with the timers locked.
    private void Later(TimeSpan wait, Action deliver)
    {
        ITimer? timer = null;
        timer = clock.CreateTimer(_ =>
        {
            lock (_timers)
                _timers.Remove(timer!);
            deliver();
        }, null, wait, Timeout.InfiniteTimeSpan);
        _timers.Add(timer);
    }
}
