using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Tolmex.Backend.Scheduling;

namespace Tolmex.Backend.Tests.Scheduling;

public sealed class WorkTrackerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Idle_is_told_after_the_last_work_ends_however_many_threads_begin_and_end_at_once()
    {
        var work = new WorkTracker(TimeProvider.System, NullLogger.Instance);
        var release = new TaskCompletionSource();
        work.Run(() => release.Task);
        var first = work.WhenIdleAsync();

        // Waiters that arrive while work begins and ends on every thread must each be woken once it has all ended.
        var producers = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 20_000; i++)
                work.Run(() => Task.CompletedTask);
        })).ToList();
        release.SetResult();
        List<Task> waiters = [];
        while (producers.Exists(producer => !producer.IsCompleted))
        {
            waiters.Add(work.WhenIdleAsync());
            await Task.Yield();
        }

        await Task.WhenAll([first, .. waiters]).WaitAsync(Patience, TestContext.Current.CancellationToken);
        await work.WhenIdleAsync().WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.True(work.IsIdle);
    }
    [Fact]
    public async Task Idle_waits_for_a_due_timer_that_the_clock_left_to_another_thread()
    {
        var clock = new NudgedClock();
        var work = new WorkTracker(clock, NullLogger.Instance);
        // Another thread moves the clock and stays in a callback, so that the clock leaves every timer that falls due
        // meanwhile to that thread.
        var inCallback = new ManualResetEventSlim();
        using var raw = clock.CreateTimer(_ => { inCallback.Set(); clock.Held.Wait(Patience); }, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        var other = Task.Run(() => clock.Advance(TimeSpan.FromSeconds(1)), TestContext.Current.CancellationToken);
        Assert.True(inCallback.Wait(Patience));

        var ran = false;
        using var timer = work.After(TimeSpan.FromSeconds(1), () =>
        {
            ran = true;
            return Task.CompletedTask;
        });
        clock.Advance(TimeSpan.FromSeconds(1));
        clock.ReleaseOnNextTimer = true;
        work.WaitUntilIdle();

        Assert.True(ran);
        clock.Held.Set();
        await other.WaitAsync(Patience, TestContext.Current.CancellationToken);
    }

    /// <summary>Lets the thread that holds the clock go once somebody sets a timer, as a busy backend soon would.</summary>
    private sealed class NudgedClock() : FakeTimeProvider(new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero))
    {
        public ManualResetEventSlim Held { get; } = new();

        public volatile bool ReleaseOnNextTimer;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            if (ReleaseOnNextTimer)
                Held.Set();
            return base.CreateTimer(callback, state, dueTime, period);
        }
    }
}
