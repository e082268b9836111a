using Microsoft.Extensions.Logging;

namespace Tolmex.Backend.Scheduling;

/// <summary>Runs and counts all that the backend does, so that a stop, or a test on a fake clock, can wait for it.</summary>
/// <remarks>Tracked work never waits for time to pass: it asks for a timer with <see cref="After"/> and ends.</remarks>
public sealed class WorkTracker(TimeProvider time, ILogger log)
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    private readonly Lock _gate = new();
    private TaskCompletionSource? _idle;
    private int _count;
    private long _begun;
    private volatile bool _timersStopped;

    // When each timer that has neither fired nor been disposed falls due.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, DateTimeOffset> _timersDue = new();
    private readonly ManualResetEventSlim _timerFired = new();
    private long _lastTimer;

    /// <summary>True when no call, mailbox message, commit or push is under way.</summary>
    public bool IsIdle => Volatile.Read(ref _count) == 0;

    /// <summary>How much work has begun so far. While it stands still, the backend has neither answered nor pushed anything.</summary>
    public long Begun => Interlocked.Read(ref _begun);

    /// <summary>Starts work on the thread pool. A failure is logged.</summary>
    public void Run(Func<Task> work)
    {
        Begin();
        ThreadPool.UnsafeQueueUserWorkItem(job => _ = FinishAsync(job), work, preferLocal: false);
    }

    /// <summary>Runs work after a delay, unless the timer is disposed or the backend stops first.</summary>
    public IDisposable After(TimeSpan delay, Func<Task> work) => StartTimer(delay, () => Run(work));

    public Task WhenIdleAsync()
    {
        lock (_gate)
            return _count == 0 ? Task.CompletedTask : (_idle ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    /// <summary>Blocks until all is done and delivered, timers that are due included. Free when already idle.</summary>
    public void WaitUntilIdle()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Due timers are looked at first: one that fires after the look has begun its work by the time the count is read.
        while (HasDueTimers() || !IsIdle)
        {
            if (waited.Elapsed > LongestWait)
                throw new TimeoutException("The backend is still busy. Does some tracked work wait for the clock or for itself?");
            if (!IsIdle)
            {
                WhenIdleAsync().Wait(LongestWait);
                continue;
            }

            // A clock moved by hand may leave a due timer to whichever thread next sets a timer or moves the clock, which
            // may have looked for due timers just before this one fell due: setting one wakes it.
            time.CreateTimer(static _ => { }, null, TimeSpan.Zero, Timeout.InfiniteTimeSpan).Dispose();
            _timerFired.Wait(TimeSpan.FromMilliseconds(10));
            _timerFired.Reset();
        }
    }

    private bool HasDueTimers()
    {
        var now = time.GetUtcNow();
        foreach (var due in _timersDue.Values)
        {
            if (due <= now)
                return true;
        }
        return false;
    }

    internal IDisposable StartTimer(TimeSpan delay, Action due)
    {
        delay = delay > TimeSpan.Zero ? delay : TimeSpan.Zero;
        var id = Interlocked.Increment(ref _lastTimer);
        _timersDue[id] = time.GetUtcNow() + delay;
        var timer = time.CreateTimer(Fire, null, delay, Timeout.InfiniteTimeSpan);
        return new TimerHandle(timer, () => _timersDue.TryRemove(id, out _));

        void Fire(object? state)
        {
            // Counted before the check, so that a stop either prevents this timer or waits for it; and before it is
            // no longer due, so that a wait for idle sees one or the other.
            Begin();
            _timersDue.TryRemove(id, out _);
            _timerFired.Set();
            if (!_timersStopped)
                due();

            End();
        }
    }

    private sealed class TimerHandle(ITimer timer, Action forget) : IDisposable
    {
        public void Dispose()
        {
            timer.Dispose();
            forget();
        }
    }

    internal void StopTimers() => _timersStopped = true;

    // Every call, message, commit and push passes here, often inside another lock, so the count takes none of its own.
    internal void Begin()
    {
        Interlocked.Increment(ref _count);
        Interlocked.Increment(ref _begun);
    }

    internal void End()
    {
        if (Interlocked.Decrement(ref _count) > 0)
            return;

        lock (_gate)
        {
            // Work may have begun since; its own end tells the waiters then.
            if (Volatile.Read(ref _count) > 0)
                return;

            _idle?.SetResult();
            _idle = null;
        }
    }

    internal async Task GuardAsync(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            log.LogError(error, "Background work failed.");
        }
    }

    private async Task FinishAsync(Func<Task> work)
    {
        await GuardAsync(work);
        End();
    }
}
