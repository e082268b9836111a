/*
 * Gathers the durations of repeated runs and reduces them to a mean, a median or another
 * percentile. Time adds a duration only when the operation returns without throwing.
 */
using System.Diagnostics;

namespace Tolmex.Benchmarks;

/// <summary>Durations of one repeated operation.</summary>
internal sealed class Samples
{
    private readonly List<TimeSpan> _durations = [];

    public int Count => _durations.Count;

    public IReadOnlyList<TimeSpan> Durations => _durations;

    public TimeSpan Mean => TimeSpan.FromTicks((long)_durations.Average(duration => duration.Ticks));

    public TimeSpan Median => Percentile(50);

    public void Add(TimeSpan duration) => _durations.Add(duration);

    public void Add(Samples others) => _durations.AddRange(others._durations);

    public void Time(Action operation)
    {
        var start = Stopwatch.GetTimestamp();
        operation();
        Add(Stopwatch.GetElapsedTime(start));
    }

    public TimeSpan Percentile(double percent)
    {
        // Nearest rank, without interpolation: the median of 20 is index 9. Sorting in place gives
        // up the order of adding, in Durations too.
        _durations.Sort();
        return _durations[Math.Max((int)Math.Ceiling(percent / 100 * Count) - 1, 0)];
    }
}
