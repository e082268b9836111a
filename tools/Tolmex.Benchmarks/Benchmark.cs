using System.CommandLine;

namespace Tolmex.Benchmarks;

/// <summary>One command of the tool. It fills a report, which is printed last and decides the exit code.</summary>
internal abstract class Benchmark : Command
{
    protected Benchmark(string name, string description) : base(name, description) => SetAction(async (arguments, stop) =>
    {
        var report = new Report();
        await Run(arguments, report, stop);
        report.Print(Console.Out);
        return report.IsBroken ? 1 : 0;
    });

    protected abstract Task Run(ParseResult arguments, Report report, CancellationToken stop);

    protected Option<T> AddOption<T>(string name, T defaultValue, string description)
    {
        var option = new Option<T>(name) { Description = description, DefaultValueFactory = _ => defaultValue };
        Options.Add(option);
        return option;
    }
}
