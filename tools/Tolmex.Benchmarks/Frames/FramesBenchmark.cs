/*
 * Measures drawing in a real window in three ways: scenes that move in every frame, game tables
 * that move now and then, and a screen at rest. All share one window, but each measurement makes a
 * stage of its own and disposes it. Frames to be timed are run one by one through RunFrame, which
 * tells whether it drew, while RunFor lets the window run by itself for warm-up and for the still
 * screen.
 */
using System.CommandLine;
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Tolmex.Desktop.Windowing;
using Tolmex.Engine;
using Tolmex.Rules.Records;

namespace Tolmex.Benchmarks.Frames;

/// <summary>Times whole frames in the real window, from input to presented pixels, and the cost of a still screen.</summary>
internal sealed class FramesBenchmark : Benchmark
{
    /// <summary>
    /// Runs untimed before a measurement, so that one-time work such as loading pictures and
    /// compiling code stays out of the figures.
    /// </summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    /// <summary>The screens to measure. Each fills an empty stage with something that moves in every frame.</summary>
    private static readonly (string Name, Action<Stage> Show)[] MovingScreens =
    [
        ("52 moving cards", stage => stage.Scenes.Load("Cards", () => new CardsScene { IsMoving = true })),
        ("52 turning cards", stage => stage.Scenes.Load("Cards", () => new CardsScene { IsMoving = true, IsTurning = true })),
    ];

    private readonly Option<Graphics> _graphics;
    private readonly Option<int> _frames;

    public FramesBenchmark() : base("frames", "Frame times in the real window. Without a display, run it under xvfb-run.")
    {
        _graphics = AddOption("--graphics", Graphics.Auto, "What draws the window.");
        _frames = AddOption("--frames", 600, "Number of frames to time for each screen.");
    }

    protected override Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        try
        {
            using var window = new GameWindow(arguments.GetValue(_graphics));
            Console.WriteLine($"Graphics: {window.Description}");
            foreach (var (name, show) in MovingScreens)
                MeasureMotion(window, name, show, arguments.GetValue(_frames), report);
            MeasureTable(window, "The baccarat table during its compare", Settings.GameType.BC, arguments.GetValue(_frames), report);
            MeasureTable(window, "The four-handed thirteen-card compare", Settings.GameType.TW, arguments.GetValue(_frames), report);
            MeasureRest(window, report);
        }
        catch (WindowException problem)
        {
            // A window that cannot be opened or fails becomes a failed check, so the report is
            // still printed.
            report.Check(false, problem.Message);
        }

        return Task.CompletedTask;
    }

    private static void MeasureMotion(GameWindow window, string name, Action<Stage> show, int count, Report report)
    {
        using var stage = CreateStage(window);
        show(stage);
        RunFor(WarmUp, window, stage);

        var frames = new Samples();
        long allocated = 0;
        for (var i = 0; i < count; i++)
        {
            // Counts only what this thread allocates inside RunFrame. The second reading comes
            // before frames.Add, so the benchmark's own list stays out of the sum.
            var (started, before) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var drew = window.RunFrame(stage);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (drew)
                frames.Add(Stopwatch.GetElapsedTime(started));
        }

        // Something moves in every frame here, so a frame that was not drawn is a failure, unlike
        // at a table.
        report.Check(frames.Count == count, $"{name}: only {frames.Count} of {count} frames were drawn.");
        if (frames.Count == 0)
            return;
        report.Figure($"{name}, median frame", frames.Median.TotalMilliseconds, "ms", atMost: 10);
        report.Figure($"{name}, 99th percentile", frames.Percentile(99).TotalMilliseconds, "ms");
        // Divides by all the frames run, drawn or not. The cast matters for the limit of 0: 300
        // bytes over 600 frames is 0.5, which whole-number division would turn into 0.
        report.Figure($"{name}, allocated per frame", (double)allocated / count, "bytes", atMost: 0);
    }

    /// <summary>A table draws only while its cards, chips or counters move, so only the frames it drew are timed.</summary>
    private static void MeasureTable(GameWindow window, string name, Settings.GameType game, int count, Report report)
    {
        using var stage = CreateStage(window);
        using var table = new TableScreen(window, stage, game);
        table.Open();

        var frames = new Samples();
        // A table may stop moving before it has drawn enough frames, so 15 seconds end the loop in
        // any case.
        var end = Stopwatch.GetTimestamp() + Stopwatch.Frequency * 15;
        while (frames.Count < count && Stopwatch.GetTimestamp() < end)
        {
            // Taken anew for each try, so the pauses between drawn frames are not part of a
            // frame's time.
            var started = Stopwatch.GetTimestamp();
            if (window.RunFrame(stage))
                frames.Add(Stopwatch.GetElapsedTime(started));
            else
                Thread.Yield();
        }

        // Fewer frames than asked for are fine here; only none at all is a failure.
        report.Check(frames.Count > 0, $"{name} drew no frame.");
        if (frames.Count == 0)
            return;
        report.Figure($"{name}, frames drawn", frames.Count);
        report.Figure($"{name}, median frame", frames.Median.TotalMilliseconds, "ms", atMost: 12);
        report.Figure($"{name}, 99th percentile", frames.Percentile(99).TotalMilliseconds, "ms");
    }

    private static void MeasureRest(GameWindow window, Report report)
    {
        using var stage = CreateStage(window);
        stage.Scenes.Load("Cards", () => new CardsScene());
        RunFor(WarmUp, window, stage);

        // Processor time of the whole process, on all its threads, so a busy screen could pass
        // 100%. For scale, 0.05 seconds of work in 5 seconds is 1%, within the limit of 2.
        var (started, before) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        RunFor(TimeSpan.FromSeconds(5), window, stage);
        var share = (Environment.CpuUsage.TotalTime - before) / Stopwatch.GetElapsedTime(started);
        report.Figure("A still screen, share of a core", 100 * share, "%", atMost: 2);
    }

    /// <summary>
    /// The fixed seed gives every stage the same random sequence, which keeps runs comparable.
    /// </summary>
    private static Stage CreateStage(GameWindow window) =>
        new(TimeProvider.System, new Random(1), NullLogger.Instance, window.Host);

    /// <summary>
    /// The window can overrun the duration by the frame in progress, so MeasureRest divides by the
    /// time measured, not by the time asked for.
    /// </summary>
    private static void RunFor(TimeSpan duration, GameWindow window, Stage stage)
    {
        var started = Stopwatch.GetTimestamp();
        window.Run(stage, until: () => Stopwatch.GetElapsedTime(started) >= duration);
    }
}
