using System.CommandLine;
using System.Diagnostics;
using Tolmex.Benchmarks.Load;
using Tolmex.Testing;
using ServerChild = Tolmex.Benchmarks.Remote.ServerChild;

namespace Tolmex.Benchmarks.Search;

/// <summary>
/// Searches made to cost the server as much as possible: texts far longer than any name, or of a character whose key is
/// many letters long, against teams whose names are made of the same letters. What one such search costs, what a crowd
/// of them does to the health check and to another player's read, timed from this process, and what the server goes on
/// spending once the crowd has gone in the middle of its searches.
/// </summary>
internal sealed class TeamSearchBenchmark : Benchmark
{
    private readonly Option<int> _teams;
    private readonly Option<int> _searchers;
    private readonly Option<int> _seconds;
    private readonly Option<int> _port;

    public TeamSearchBenchmark() : base("teamsearch", "The cost of searches built to be costly, and what a crowd of them does to others.")
    {
        _teams = AddOption("--teams", 100, "Teams of each kind of name.");
        _searchers = AddOption("--searchers", 20, "Connections that search at the pace a player may.");
        _seconds = AddOption("--seconds", 15, "How long the crowd searches.");
        _port = AddOption("--port", 5798, "The loopback port of the server.");
    }

    // Texts whose keys are long: the letter of the names many times over, and a ligature that keys to 18 letters.
    private static readonly (string Name, string Text)[] Attacks =
    [
        ("16,000 a", new string('a', 16_000)),
        ("9,000 U+FDFA", new string('\uFDFA', 9_000)),
        ("20 U+FDFA, as long as a name may be", new string('\uFDFA', 20)),
    ];

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-teamsearch-");
        try
        {
            using var server = new ServerChild(folder.FullName, arguments.GetValue(_port), "--guest-burst", "0", "--requests-per-second", "0");
            await server.StartAsync(stop);
            var tally = new Tally();
            await FoundTeamsAsync(server, tally, arguments.GetValue(_teams), stop);

            // Each search alone, with the pace lifted by waiting it out, for what it costs the server.
            await using (var searcher = await WireClient.SignInAsync(server.Url, tally, stop))
            {
                foreach (var (name, text) in Attacks.Append(("a piece of a name", "aaaa")))
                {
                    var (answers, processor) = (new Samples(), TimeSpan.Zero);
                    for (var search = 0; search < 3; search++)
                    {
                        await Task.Delay(TimeSpan.FromSeconds(1.1), stop);
                        var before = server.ProcessorTime;
                        var started = Stopwatch.GetTimestamp();
                        await searcher.CallAsync("m_searchTeam", new { name = text });
                        answers.Add(Stopwatch.GetElapsedTime(started));
                        processor += server.ProcessorTime - before;
                    }
                    report.Figure($"Search for {name}, median answer", answers.Median.TotalMilliseconds, "ms");
                    report.Figure($"Search for {name}, server processor each", processor.TotalMilliseconds / 3, "ms");
                }
            }

            await CrowdAsync(server, tally, report, arguments.GetValue(_searchers), TimeSpan.FromSeconds(arguments.GetValue(_seconds)), stop);
            await LeavingAsync(server, report, arguments.GetValue(_searchers), stop);

            report.Check(tally.Faults.Count == 0, $"Calls failed: {string.Join(", ", tally.Faults.Select(fault => $"{fault.Key} {fault.Value}"))}");
            report.Check(server.Errors.IsEmpty, $"The server reported errors: {string.Join(' ', server.Errors.Take(5))}");
            await server.StopAsync();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Teams named 16 times a, and 16 times U+FDFA, each with two digits, each founded by a guest of its own.
    private static async Task FoundTeamsAsync(ServerChild server, Tally tally, int teams, CancellationToken stop)
    {
        var names = Enumerable.Range(0, teams).SelectMany(number => new[] { new string('a', 16), new string('\uFDFA', 16) }
            .Select(letters => letters + (number % 100).ToString("D2", System.Globalization.CultureInfo.InvariantCulture)));
        foreach (var chunk in names.Chunk(20))
        {
            await Task.WhenAll(chunk.Select(async name =>
            {
                await using var founder = await WireClient.SignInAsync(server.Url, tally, stop);
                await founder.CallAsync("m_createTeam", PlainTeam.Named(name));
            }));
        }
    }

    // The crowd searches at the pace of a player, taking turns between the two texts; a bystander checks health and reads
    // its own player every 200 ms.
    private static async Task CrowdAsync(ServerChild server, Tally tally, Report report, int searchers, TimeSpan length, CancellationToken stop)
    {
        var crowd = await Task.WhenAll(Enumerable.Range(0, searchers).Select(_ => WireClient.SignInAsync(server.Url, tally, stop)));
        await using var bystander = await WireClient.SignInAsync(server.Url, tally, stop);
        using var http = new HttpClient { BaseAddress = server.Url, Timeout = TimeSpan.FromSeconds(30) };
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stop);
        ending.CancelAfter(length);
        var before = server.ProcessorTime;
        var started = Stopwatch.GetTimestamp();
        var searches = crowd.Select((client, number) => Task.Run(async () =>
        {
            for (var turn = number; !ending.IsCancellationRequested && !client.IsClosed; turn++)
            {
                var next = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
                await client.CallAsync("m_searchTeam", new { name = Attacks[turn % Attacks.Length].Text });
                if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next) is { Ticks: > 0 } wait)
                    await Task.Delay(wait, CancellationToken.None);
            }
        })).ToList();

        var (health, reads) = (new Samples(), new Samples());
        while (!ending.IsCancellationRequested)
        {
            var at = Stopwatch.GetTimestamp();
            await http.GetStringAsync(new Uri("/health", UriKind.Relative), CancellationToken.None);
            health.Add(Stopwatch.GetElapsedTime(at));
            at = Stopwatch.GetTimestamp();
            await bystander.CallAsync("m_getPlayer");
            reads.Add(Stopwatch.GetElapsedTime(at));
            await Task.Delay(TimeSpan.FromMilliseconds(200), CancellationToken.None);
        }
        await Task.WhenAll(searches);
        var cores = (server.ProcessorTime - before) / Stopwatch.GetElapsedTime(started);
        foreach (var client in crowd)
            await client.DisposeAsync();

        report.Figure($"Server processor while {searchers} search", cores, "cores");
        report.Figure("Health check meanwhile, median", health.Median.TotalMilliseconds, "ms");
        report.Figure("Health check meanwhile, slowest", health.Percentile(100).TotalMilliseconds, "ms");
        report.Figure("Another player's read meanwhile, median", reads.Median.TotalMilliseconds, "ms");
        report.Figure("Another player's read meanwhile, slowest", reads.Percentile(100).TotalMilliseconds, "ms");
    }

    // Each of the crowd sends every text and leaves at once; what the server spends in the five seconds after.
    // The searches still unanswered when their connections close fail by design, so this crowd keeps a tally of its own.
    private static async Task LeavingAsync(ServerChild server, Report report, int searchers, CancellationToken stop)
    {
        var leaving = new Tally();
        var crowd = await Task.WhenAll(Enumerable.Range(0, searchers).Select(_ => WireClient.SignInAsync(server.Url, leaving, stop)));
        await Task.Delay(TimeSpan.FromSeconds(2), stop);
        foreach (var client in crowd)
        {
            foreach (var (_, text) in Attacks)
                _ = client.CallAsync("m_searchTeam", new { name = text });
        }
        await Task.Delay(TimeSpan.FromMilliseconds(100), stop);
        foreach (var client in crowd)
            await client.DisposeAsync();

        await Task.Delay(TimeSpan.FromSeconds(1), stop);
        var before = server.ProcessorTime;
        await Task.Delay(TimeSpan.FromSeconds(5), stop);
        report.Figure("Server processor from 1 s to 6 s after the searchers left", (server.ProcessorTime - before) / TimeSpan.FromSeconds(5), "cores");
    }
}
