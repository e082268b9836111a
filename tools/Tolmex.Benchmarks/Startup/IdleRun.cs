using System.CommandLine;
using System.Globalization;
using Tolmex.Desktop.Windowing;
using Tolmex.Rules.Records;

namespace Tolmex.Benchmarks.Startup;

/// <summary>
/// One launch of the game that the startup benchmark measures left alone: at a table, in its first seconds back in the
/// lobby, and for a while after. It runs in a process of its own, under the game's runtime settings, so that each launch
/// starts cold as a player's does, and it prints its figures for the benchmark to gather.
/// </summary>
internal sealed class IdleRun : Command
{
    public const string Command = "startup-idle";
    private const string Prefix = "figure\t";

    private readonly Option<string> _folder = new("--data-dir") { Required = true };
    private readonly Option<int> _aloneSeconds = new("--alone-seconds") { DefaultValueFactory = _ => 60 };

    public IdleRun() : base(Command, "One launch of the startup benchmark's idle figures.")
    {
        Hidden = true;
        Options.Add(_folder);
        Options.Add(_aloneSeconds);
        SetAction(async arguments =>
        {
            var report = new Report();
            await Measure(arguments.GetRequiredValue(_folder), TimeSpan.FromSeconds(arguments.GetValue(_aloneSeconds)), report);
            report.Print(Console.Error);
            return report.IsBroken ? 1 : 0;
        });
    }

    /// <summary>The figures that a launch printed, by name.</summary>
    public static IEnumerable<(string Name, double Value)> Read(string line) =>
        line.StartsWith(Prefix, StringComparison.Ordinal) && line.Split('\t') is [_, var name, var value]
            ? [(name, double.Parse(value, CultureInfo.InvariantCulture))]
            : [];

    private static async Task Measure(string folder, TimeSpan alone, Report report)
    {
        using var window = new GameWindow(Graphics.Auto);
        await using var run = await GameRun.StartAsync(window, folder);
        run.SignInAsGuest(report);

        // A player sees the lobby, and what it pops up on arrival, before choosing a table; the way back is measured.
        run.Settle(TimeSpan.FromSeconds(3));
        if (!run.EnterTable(report, Settings.GameType.BC))
            return;
        run.Settle(TimeSpan.FromSeconds(5));
        Print("Table left alone", run.Idle(TimeSpan.FromSeconds(20)));
        if (!run.LeaveTable(report))
            return;
        Print("First 10 s back in the lobby", run.Idle(TimeSpan.FromSeconds(10)));
        Print("Lobby left alone", run.Idle(alone));
    }

    private static void Print(string what, Cost cost)
    {
        Figure($"{what}, share of a core", cost.Total);
        Figure($"{what}, of which the window's thread", cost.OfWindow);
        Figure($"{what}, time in the compiler", cost.OfCompiling);
        Figure($"{what}, frames drawn a second", cost.FramesPerSecond);
        Figure($"{what}, memory", cost.Megabytes);
    }

    private static void Figure(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{name}\t{value}"));
}
