/*
 * Collects what the load test's clients report from many threads, so one lock guards every read
 * and write. Open starts an empty window, answers without an error are timed into it, and Close
 * hands it over and ends the timing. Failures and refusals are counted by their text whether or
 * not a window is open, and carry on across windows.
 */
using System.Diagnostics;
using Tolmex.Platform;

namespace Tolmex.Benchmarks.Load;

/// <summary>What all clients saw: the time of every answer while a window is open, and every failure and refusal.</summary>
internal sealed class Tally
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _faults = [];
    private readonly Dictionary<string, int> _refusals = [];
    private Dictionary<string, Samples>? _window;
    private long _openedAt;

    public IReadOnlyDictionary<string, int> Faults
    {
        get
        {
            // Copied under the lock, so a caller can enumerate the result while clients go on
            // counting.
            lock (_gate)
                return new Dictionary<string, int>(_faults);
        }
    }

    public IReadOnlyDictionary<string, int> Refusals
    {
        get
        {
            lock (_gate)
                return new Dictionary<string, int>(_refusals);
        }
    }

    /// <summary>Starts timing answers afresh.</summary>
    public void Open()
    {
        lock (_gate)
            (_window, _openedAt) = ([], Stopwatch.GetTimestamp());
    }

    /// <summary>The answers timed since <see cref="Open"/>, by function, and how long the window was open.</summary>
    public (Dictionary<string, Samples> ByTarget, TimeSpan Length) Close()
    {
        lock (_gate)
        {
            var window = _window ?? [];
            // Dropping the reference leaves the caller as the dictionary's sole holder, since
            // later answers find no window and are not timed.
            _window = null;
            return (window, Stopwatch.GetElapsedTime(_openedAt));
        }
    }

    public void Answered(string target, TimeSpan elapsed, BackendError? error)
    {
        lock (_gate)
        {
            // A failed answer is counted but its time is not sampled.
            if (error is { } failure)
                Count(_faults, $"{target}: {failure}");
            else if (_window is { } window)
            {
                if (!window.TryGetValue(target, out var samples))
                    window[target] = samples = new Samples();
                samples.Add(elapsed);
            }
        }
    }

    public void Refused(string function, string? reason)
    {
        lock (_gate)
            Count(_refusals, $"{function}: {reason}");
    }

    public void Failed(string fault)
    {
        lock (_gate)
            Count(_faults, fault);
    }

    private static void Count(Dictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;
}
