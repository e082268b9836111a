/*
 * Takes three measurements in turn under one temporary folder, which is deleted at the end even
 * after a failure. MeasureFirstFrame launches the game as a separate process and looks for one
 * line in its output. MeasureWayIn runs the game inside this process, twice on the same device
 * folder, so that the second run finds the player made by the first. MeasureIdle starts this
 * program again with the command of IdleRun, reads the figures that it prints and gathers them by
 * name over the launches.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tolmex.Desktop.Windowing;

namespace Tolmex.Benchmarks.Startup;

/// <summary>
/// Times the way in: the game's first frame after launch, a new and a returning player's way to the lobby and the reload
/// after a game; and what the game costs left alone, at a table, in its first seconds back in the lobby and for a while
/// after, over several launches. The app-open advert is left out, since it waits for the player.
/// </summary>
internal sealed partial class StartupBenchmark : Benchmark
{
    private readonly Option<int> _launches;
    /// <summary>
    /// A launch settles for 3 s and 5 s, idles for 20 s and 10 s and then for the alone time: at
    /// least 98 s by default, so five launches take over eight minutes.
    /// </summary>
    private readonly Option<int> _idleLaunches;
    private readonly Option<int> _aloneSeconds;

    public StartupBenchmark() : base("startup", "Launch and loading times in the real window. Without a display, run it under xvfb-run.")
    {
        _launches = AddOption("--launches", 3, "How often to launch the game for its first frame.");
        _idleLaunches = AddOption("--idle-launches", 5, "How often to launch the game to leave it alone.");
        _aloneSeconds = AddOption("--alone-seconds", 60, "How long the lobby is left alone in each of those launches.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-startup-");
        try
        {
            MeasureFirstFrame(arguments.GetValue(_launches), folder.FullName, report, stop);
            await MeasureWayIn(Path.Combine(folder.FullName, "device"), report);
            MeasureIdle(arguments.GetValue(_idleLaunches), arguments.GetValue(_aloneSeconds), folder.FullName, report, stop);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task MeasureWayIn(string device, Report report)
    {
        using var window = new GameWindow(Graphics.Auto);
        Console.WriteLine($"Graphics: {window.Description}");
        // The braces matter: this run, with its backend, must be disposed before the next one
        // opens the same device folder.
        await using (var run = await GameRun.StartAsync(window, device))
        {
            report.Figure("New player, start to lobby", run.SignInAsGuest(report).TotalMilliseconds, "ms");
            report.Figure("Reload after a game", run.ReturnFromGame(report).TotalMilliseconds, "ms", atMost: 500);
        }

        // The clock starts once the window exists, so the figure covers the backend's start and
        // the loading but not the opening of the window.
        var started = Stopwatch.GetTimestamp();
        await using var again = await GameRun.StartAsync(window, device);
        var lobby = again.WaitForLobby(report, "The returning player");
        report.Figure("Returning player, backend start to lobby", Stopwatch.GetElapsedTime(started).TotalMilliseconds, "ms", atMost: 3000);
        report.Check(lobby, "The returning player did not reach the lobby.");
    }

    /// <summary>
    /// The keys must match, letter for letter, the names that IdleRun puts together when it prints.
    /// A figure that isn't listed is still reported, but without a limit.
    /// </summary>
    private static readonly Dictionary<string, (string Unit, double? AtMost)> IdleTargets = new()
    {
        ["First 10 s back in the lobby, share of a core"] = ("%", 3),
        ["Lobby left alone, share of a core"] = ("%", 1),
        ["Lobby left alone, memory"] = ("MB", 300),
    };

    // Each launch is a process of its own under the game's runtime settings, so that it starts as cold as a player's.
    private static void MeasureIdle(int launches, int aloneSeconds, string folder, Report report, CancellationToken stop)
    {
        var figures = new Dictionary<string, List<double>>();
        // Cancelling is noticed here between launches; the reading of a launch's output below
        // doesn't watch for it.
        for (var i = 0; i < launches && !stop.IsCancellationRequested; i++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            // "exec" with "--runtimeconfig" runs the benchmark's own assembly under the settings
            // of the desktop game. The numbered folder is new for each launch, so each begins at
            // the login as a new player.
            foreach (var argument in (string[])[
                "exec", "--runtimeconfig", Path.Combine(AppContext.BaseDirectory, "Tolmex.Desktop.runtimeconfig.json"),
                Path.Combine(AppContext.BaseDirectory, "Tolmex.Benchmarks.dll"), IdleRun.Command,
                "--data-dir", Path.Combine(folder, $"idle-{i}"), "--alone-seconds", $"{aloneSeconds}"])
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
            // Read alongside the output: if nobody emptied this pipe, a child with much to say
            // could fill it and block, and the loop below would wait forever.
            var errors = process.StandardError.ReadToEndAsync(stop);
            for (var line = process.StandardOutput.ReadLine(); line is not null; line = process.StandardOutput.ReadLine())
            {
                // Read yields nothing for a line that isn't a figure, so other output passes
                // unnoticed. The first value of a name creates its list.
                foreach (var (name, value) in IdleRun.Read(line))
                    (figures.TryGetValue(name, out var values) ? values : figures[name] = []).Add(value);
            }
            process.WaitForExit();
            // A launch that failed midway leaves the figures it had already printed, so some names
            // may hold fewer values than there were launches.
            report.Check(process.ExitCode == 0, $"Launch {i + 1} left alone failed: {errors.Result.Trim()}");
        }

        foreach (var (name, values) in figures)
        {
            // Names without a target get their unit from their ending: "memory" gives MB, "frames
            // drawn a second" gives none, and the rest, such as "time in the compiler", are per
            // cent.
            var (unit, atMost) = IdleTargets.GetValueOrDefault(name, (name.EndsWith("memory", StringComparison.Ordinal) ? "MB" : name.EndsWith("second", StringComparison.Ordinal) ? "" : "%", null));
            report.Figure(name, values, unit, atMost);
        }
    }

    /// <summary>
    /// The group holds whole milliseconds: "First frame after 412 ms" yields 412.
    /// </summary>
    [GeneratedRegex(@"First frame after (\d+) ms")]
    private static partial Regex FirstFrameLine();

    // The game itself tells when its first frame was drawn, counted from the start of its process.
    private static void MeasureFirstFrame(int launches, string folder, Report report, CancellationToken stop)
    {
        var times = new Samples();
        var game = Path.Combine(AppContext.BaseDirectory, "Tolmex.Desktop.dll");
        for (var i = 0; i < launches && !stop.IsCancellationRequested; i++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in (string[])[game, "--data-dir", Path.Combine(folder, $"launch-{i}"), "--verbose"])
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
            // The handler drops what it gets; it is there with BeginErrorReadLine to keep the
            // error pipe empty, so that the game can't block on it.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            // Ends at the line looked for, or when the output closes because the game quit without
            // drawing; that launch then adds no time.
            for (var line = process.StandardOutput.ReadLine(); line is not null; line = process.StandardOutput.ReadLine())
            {
                if (FirstFrameLine().Match(line) is { Success: true } match)
                {
                    times.Add(TimeSpan.FromMilliseconds(double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
                    break;
                }
            }
            // The game would run on after its first frame. Waiting for its end keeps it from
            // overlapping the next launch or the deletion of the folder.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        report.Check(times.Count == launches, $"Only {times.Count} of {launches} launches drew a frame.");
        // A median needs at least one sample; without any, the failed check above is the only
        // result.
        if (times.Count > 0)
            report.Figure("First frame after launch, median", times.Median.TotalMilliseconds, "ms", atMost: 1500);
    }
}
