/*
 * Drives an alarm by a fake clock that moves only when told, and records the second of each
 * firing. The one alarm is set, reset, stopped and set to a past time in turn, so each expected
 * list builds on the steps before it.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Tolmex.Backend.Scheduling;

namespace Tolmex.Backend.Tests.Scheduling;

public sealed class AlarmTests
{
    [Fact]
    public void An_alarm_fires_once_at_the_time_it_was_last_set_to_and_not_once_stopped()
    {
        var clock = new FakeTimeProvider();
        var work = new WorkTracker(clock, NullLogger.Instance);
        var start = clock.GetUtcNow();
        var fired = new List<double>();
        using var alarm = work.NewAlarm(() => fired.Add((clock.GetUtcNow() - start).TotalSeconds));

        alarm.Set(TimeSpan.FromSeconds(5));
        alarm.Set(TimeSpan.FromSeconds(2));
        // Only the later setting counts, so the alarm fires at 2 and not at 5; the clock then
        // stands at 10.
        Seconds(10);
        Assert.Equal([2], fired);

        // Set again once it has fired, then stopped before its time; a time gone by fires at once.
        alarm.Set(TimeSpan.FromSeconds(1));
        alarm.Stop();
        Seconds(10);
        alarm.Set(TimeSpan.FromSeconds(-1));
        Seconds(1);
        Assert.Equal([2, 20], fired);

        work.StopTimers();
        alarm.Set(TimeSpan.FromSeconds(1));
        Seconds(10);
        Assert.Equal([2, 20], fired);

        void Seconds(int count)
        {
            for (var i = 0; i < count; i++)
                clock.Advance(TimeSpan.FromSeconds(1));
        }
    }
}
