using System.CommandLine;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// One guest who reads its own player ten times a second on a server that others load, from a process of its own, so that
/// the time it measures is the server's and not that of a load client's crowded threads.
/// </summary>
internal sealed class ProbeBenchmark : Benchmark
{
    private const string Function = "m_getPlayer";

    private readonly Option<string> _url;
    private readonly Option<int> _seconds;

    public ProbeBenchmark() : base("probe", "A player read ten times a second on a running server, timed from a process of its own.")
    {
        _url = AddOption("--url", "http://127.0.0.1:5790", "The server, such as the one that the load benchmark started.");
        _seconds = AddOption("--seconds", 20, "How long to read.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var tally = new Tally();
        await using var client = await WireClient.SignInAsync(new Uri(arguments.GetValue(_url)!), tally, stop);
        var until = DateTime.UtcNow.AddSeconds(arguments.GetValue(_seconds));
        tally.Open();
        while (DateTime.UtcNow < until && !client.IsClosed)
        {
            await client.CallAsync(Function);
            await Task.Delay(100, stop);
        }
        var (byTarget, _) = tally.Close();
        var reads = byTarget.GetValueOrDefault(Function) ?? new Samples();
        report.Check(tally.Faults.Count == 0 && reads.Count > 0, $"{tally.Faults.Values.Sum()} reads failed or went unanswered.");
        if (reads.Count == 0)
            return;
        report.Figure("Reads", reads.Count);
        report.Figure("Read latency p50", reads.Median.TotalMilliseconds, "ms");
        report.Figure("Read latency p99", reads.Percentile(99).TotalMilliseconds, "ms");
        report.Figure("Read latency max", reads.Percentile(100).TotalMilliseconds, "ms");
    }
}
