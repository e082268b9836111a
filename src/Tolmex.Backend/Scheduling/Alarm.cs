namespace Tolmex.Backend.Scheduling;

/// <summary>One timer for work that is due again and again, such as a table's next step, set anew each time instead of made anew.</summary>
public sealed class Alarm : IDisposable
{
    private readonly ITimer _timer;

    internal Alarm(ITimer timer) => _timer = timer;

    /// <summary>Fires once after the delay, in place of any time it was set to before.</summary>
    public void Set(TimeSpan delay) => _timer.Change(delay > TimeSpan.Zero ? delay : TimeSpan.Zero, Timeout.InfiniteTimeSpan);

    public void Stop() => _timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

    public void Dispose() => _timer.Dispose();
}
