namespace Tolmex.Benchmarks.Load;

/// <summary>
/// Ticks that thousands of waits share, from a few timers of staggered phases. A timer for each wait makes the runtime's
/// timer queue a lock that every load client's thread queues at; a wait on a semaphore with a timeout also makes a
/// TimeoutException each time it runs out, whose message is looked up under another such lock. At 19,000 players either
/// held the clients' threads long enough to delay the answers that the latency is timed to by seconds.
/// </summary>
internal sealed class SharedClock
{
    private readonly TaskCompletionSource[] _next;
    private readonly Timer[] _timers;

    public SharedClock(TimeSpan period, int phases)
    {
        _next = [.. Enumerable.Range(0, phases).Select(_ => NewTick())];
        _timers = [.. Enumerable.Range(0, phases).Select(phase =>
            new Timer(_ => Interlocked.Exchange(ref _next[phase], NewTick()).TrySetResult(), null, period * (phase + 1) / phases, period))];
    }

    /// <summary>Completes at the next tick of the phase that <paramref name="key"/> falls in.</summary>
    public Task Next(int key) => Volatile.Read(ref _next[(key & int.MaxValue) % _next.Length]).Task;

    private static TaskCompletionSource NewTick() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
