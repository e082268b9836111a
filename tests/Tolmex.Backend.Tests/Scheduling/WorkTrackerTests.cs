/*
 * Races callers that wait for idleness against threads that begin and end work, to show that no
 * waiter is forgotten. A wake-up that is lost shows as a timeout after Patience rather than as a
 * test that hangs.
 */
using Microsoft.Extensions.Logging.Abstractions;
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
        // This work stays open until release is set, so the first waiter surely begins waiting
        // while the tracker is busy.
        work.Run(() => release.Task);
        var first = work.WhenIdleAsync();

        // Waiters that arrive while work begins and ends on every thread must each be woken once it has all ended.
        var producers = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => Task.Run(() =>
        {
            // Each item ends at once, so the tracker can turn idle and busy again many times while
            // waiters arrive.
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
}
