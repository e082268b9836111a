using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tolmex.Desktop.Windowing;

namespace Tolmex.Benchmarks.Startup;

/// <summary>
/// Times the way in: the game's first frame after launch, a new and a returning player's way to the lobby, the reload
/// after a game, and what the idle lobby costs. The app-open advert is left out, since it waits for the player.
/// </summary>
internal sealed partial class StartupBenchmark : Benchmark
{
    private readonly Option<int> _launches;

    public StartupBenchmark() : base("startup", "Launch and loading times in the real window. Without a display, run it under xvfb-run.")
    {
        _launches = AddOption("--launches", 3, "How often to launch the game for its first frame.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-startup-");
        try
        {
            MeasureFirstFrame(arguments.GetValue(_launches), folder.FullName, report, stop);
            using var window = new GameWindow(Graphics.Auto);
            Console.WriteLine($"Graphics: {window.Description}");
            var device = Path.Combine(folder.FullName, "device");
            await using (var run = await GameRun.StartAsync(window, device))
            {
                report.Figure("New player, start to lobby", run.SignInAsGuest(report).TotalMilliseconds, "ms");
                report.Figure("Reload after a game", run.ReturnFromGame(report).TotalMilliseconds, "ms", atMost: 500);
                var (core, megabytes) = run.Idle(TimeSpan.FromSeconds(10));
                report.Figure("Idle lobby, share of a core", 100 * core, "%", atMost: 3);
                report.Figure("Idle lobby, memory", megabytes, "MB", atMost: 300);
            }

            var started = Stopwatch.GetTimestamp();
            await using var again = await GameRun.StartAsync(window, device);
            var lobby = again.WaitForLobby(report, "The returning player");
            report.Figure("Returning player, backend start to lobby", (Stopwatch.GetElapsedTime(started)).TotalMilliseconds, "ms", atMost: 3000);
            report.Check(lobby, "The returning player did not reach the lobby.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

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
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            for (var line = process.StandardOutput.ReadLine(); line is not null; line = process.StandardOutput.ReadLine())
            {
                if (FirstFrameLine().Match(line) is { Success: true } match)
                {
                    times.Add(TimeSpan.FromMilliseconds(double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
                    break;
                }
            }
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        report.Check(times.Count == launches, $"Only {times.Count} of {launches} launches drew a frame.");
        if (times.Count > 0)
            report.Figure("First frame after launch, median", times.Median.TotalMilliseconds, "ms", atMost: 1500);
    }
}
