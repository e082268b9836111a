/*
 * Declares the options of the random-input run, plays it to its end and turns what it gathered
 * into checks and figures. Run works synchronously: it packs the options into settings, lets a
 * MonkeyRun play, then reads that run's counters, fault book and memory samples before it is
 * disposed. Faults and memory growth are the main grounds for a failed check; the other figures
 * mostly describe the run.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tolmex.Benchmarks.Monkey;

/// <summary>
/// Random clicks, keys, typing and waits through the whole app, with calls failing and answers arriving late: nothing may
/// fail unhandled, no spinner or screen may stay stuck, no text, picture or sound may be missing, and memory must stay flat.
/// </summary>
internal sealed class MonkeyBenchmark : Benchmark
{
    /// <summary>
    /// The slope is fitted to the last 150 samples but judged only from 200 on, so at least the
    /// first 50, taken while the app warms up, stay out of a judged fit.
    /// </summary>
    private const int FittedChanges = 150;
    private const int JudgedChanges = 200;
    /// <summary>
    /// The growth allowed over all fitted changes together: 8 MB over 150 changes is about 53.3 KB
    /// a change.
    /// </summary>
    private const double FlatMegabytes = 8;

    private readonly Option<int> _seed;
    private readonly Option<long> _inputs;
    private readonly Option<double> _failures;
    private readonly Option<double> _delays;
    private readonly Option<double> _spinnerLimit;
    private readonly Option<double> _deadEndLimit;
    private readonly Option<bool> _overServer;

    public MonkeyBenchmark() : base("monkey", "Random input through the whole app while calls fail and come late.")
    {
        _seed = AddOption("--seed", 1, "Chooses the inputs and the faults; a run repeats with the same seed.");
        _inputs = AddOption("--inputs", 200_000L, "How many inputs to make (a click, a key, a text or a wait).");
        _failures = AddOption("--failures", 0.05, "The share of calls that fail without reaching the backend.");
        _delays = AddOption("--delays", 0.15, "The share of answers that arrive late, by up to 12 s.");
        _spinnerLimit = AddOption("--spinner-limit", 30.0, "Seconds of game time a spinner may stay up with no call made: a call's 15 s and slack.");
        _deadEndLimit = AddOption("--dead-end-limit", 60.0, "Seconds of game time a screen may offer nothing to press.");
        _overServer = AddOption("--over-server", false, "Plays against the real server on loopback instead of the backend inside.");
    }

    protected override Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var settings = new MonkeySettings(
            arguments.GetValue(_seed),
            arguments.GetValue(_inputs),
            arguments.GetValue(_failures),
            arguments.GetValue(_delays),
            arguments.GetValue(_spinnerLimit),
            arguments.GetValue(_deadEndLimit),
            arguments.GetValue(_overServer));
        var started = Stopwatch.GetTimestamp();
        using var run = new MonkeyRun(settings);
        run.Play(stop);
        // Taken before the report is written; it includes launching the app as well as playing.
        var elapsed = Stopwatch.GetElapsedTime(started);

        run.Faults.Fill(report, settings.Seed);
        // The first scene to appear already counts as one change, so leaving it takes a second.
        // Step stands one past the last input when the loop ends: after 200,000 inputs it is
        // 200,001, hence the subtraction.
        report.Check(run.SceneChanges > 1, $"The app never left its first scene in {run.Step - 1:#,0} inputs.");
        var slope = run.Memory.Slope(FittedChanges);
        // One sample is taken at each scene change, so a short run may have too few; its slope is
        // then shown below without a limit.
        if (run.Memory.Count >= JudgedChanges)
            report.Check(slope * FittedChanges < FlatMegabytes, $"Memory grew by {slope * 1000:0.#} KB a change of scene over the last {FittedChanges} changes.");

        Console.WriteLine($"Scenes seen: {string.Join(", ", run.ScenesSeen.Order(StringComparer.Ordinal))}");
        report.Figure("Seed", settings.Seed);
        report.Figure("Inputs", run.Step - 1);
        report.Figure("Time", elapsed.TotalSeconds, "s");
        report.Figure("Game time", (run.GameSeconds) / 60, "min");
        // Only runs of 100,000 inputs or more must reach the number of changes that lets memory be
        // judged; a shorter one has no lower limit here.
        report.Figure("Scene changes", run.SceneChanges, atLeast: settings.Inputs >= 100_000 ? JudgedChanges : null);
        report.Figure("Launches of the app", run.Launches);
        report.Figure("Inputs in English", run.InputsByLanguage[0]);
        report.Figure("Inputs in simplified Chinese", run.InputsByLanguage[1]);
        report.Figure("Inputs in traditional Chinese", run.InputsByLanguage[2]);
        report.Figure("Calls", run.Calls);
        report.Figure("Calls failed", run.FailedCalls);
        report.Figure("Calls delayed", run.DelayedCalls);
        report.Figure("Pushes delayed", run.DelayedPushes);
        report.Figure("Faults", run.Faults.Count, atMost: 0);
        report.Figure("Memory at the start", run.Memory.First, "MB");
        report.Figure("Memory at the end", run.Memory.Last, "MB");
        // The same limit as the check above, given per change in KB: 8 × 1000 / 150.
        if (run.Memory.Count >= JudgedChanges)
            report.Figure($"Memory slope, last {FittedChanges} changes", slope * 1000, "KB", atMost: FlatMegabytes * 1000 / FittedChanges);
        else
            report.Figure($"Memory slope, too few changes to judge", slope * 1000, "KB");
        return Task.CompletedTask;
    }
}
