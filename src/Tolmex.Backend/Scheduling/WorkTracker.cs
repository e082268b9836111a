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
    private Action<Func<Task>>? _finish;

    /// <summary>True when no call, mailbox message, commit or push is under way.</summary>
    public bool IsIdle => Volatile.Read(ref _count) == 0;

    /// <summary>How much work has begun so far. While it stands still, the backend has neither answered nor pushed anything.</summary>
    public long Begun => Interlocked.Read(ref _begun);

    /// <summary>Starts work on the thread pool. A failure is logged.</summary>
    public void Run(Func<Task> work)
    {
        Begin();
        // One delegate for all work, since every push and answer passes here.
        ThreadPool.UnsafeQueueUserWorkItem(_finish ??= job => _ = FinishAsync(job), work, preferLocal: false);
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
        if (!IsIdle && !WhenIdleAsync().Wait(LongestWait))
            throw new TimeoutException("The backend is still busy. Does some tracked work wait for the clock or for itself?");
    }

    internal IDisposable StartTimer(TimeSpan delay, Action due)
    {
        var alarm = NewAlarm(due);
        alarm.Set(delay);
        return alarm;
    }

    /// <summary>A timer that is set again and again, each time to call <paramref name="due"/> once, unless the backend stops first.</summary>
    internal Alarm NewAlarm(Action due)
    {
        return new Alarm(time.CreateTimer(Fire, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan));

        void Fire(object? state)
        {
            // Counted before the check, so that a stop either prevents this timer or waits for it.
            Begin();
            if (!_timersStopped)
                due();

            End();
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

    internal Task GuardAsync(Func<Task> work) => GuardAsync(static work => work(), work);

    /// <summary>Runs work that takes a state, so that a caller that runs often need make no closure. A failure is logged.</summary>
    internal async Task GuardAsync<TState>(Func<TState, Task> work, TState state)
    {
        try
        {
            await work(state);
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
