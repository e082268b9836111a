/*
 * Measures a game server under rising numbers of connected players and reports its latency,
 * throughput, processor and memory against targets. Run starts a server or joins a named one,
 * starts the CrowdChild processes, and for each step has them join players, lets play settle and
 * calls MeasureAsync. A search phase and a burst of reads follow on the same players, and a last
 * search measurement on a restarted server. Timings come from the child processes, whose windows
 * WindowAsync opens and closes and Merge pools; the server's own figures come from differences
 * between two readings of its gauge.
 */
using System.CommandLine;
using System.Diagnostics;
using Tolmex.Benchmarks.Remote;
using Tolmex.Rules;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// Many guests connected to one real server, each playing at a table of one of the six games, at 500, 2,000 and 5,000 of
/// them; then, when asked, players who search for others as fast as they may beside a crowd of stored players; then as many
/// player reads as the server answers in a burst. The server is a child process on loopback with its per-connection rate
/// limit lifted, since all players come from one address here, or a running server that <c>--url</c> names. The players are
/// spread over processes of load clients of their own (<see cref="CrowdBenchmark"/>), none holding more than
/// <c>--crowd-size</c>, since one process's threads queue under a crowd of thousands and its figures become its own lag.
/// </summary>
internal sealed class LoadBenchmark : Benchmark
{
    /// <summary>
    /// In milliseconds, and held against three figures: the 99th percentile of all calls, that of
    /// the slowest function, and that of the other calls while players search.
    /// </summary>
    private const double LatencyTarget = 50;
    private const double MemoryTarget = 1536;
    private const double ReadTarget = 5000;
    private const double CollectorTarget = 10;
    /// <summary>
    /// Shared among the processes, though none gets fewer than 8: two processes connect 32 at once
    /// each, while ten would get 6 and so take 8.
    /// </summary>
    private const int ConnectingAtOnce = 64;
    /// <summary>
    /// Open files kept back for everything that is not a player's socket: 5,000 players need a
    /// limit of at least 5,300.
    /// </summary>
    private const int SpareFiles = 300;

    private readonly Option<string> _players;
    private readonly Option<int> _seconds;
    private readonly Option<int> _settle;
    private readonly Option<int> _burstSeconds;
    private readonly Option<int> _burstCallers;
    private readonly Option<int> _readEvery;
    private readonly Option<int> _port;
    private readonly Option<int> _seed;
    private readonly Option<int> _population;
    private readonly Option<int> _searchers;
    private readonly Option<int> _searchSeconds;
    private readonly Option<int> _searchRate;
    private readonly Option<string> _url;
    private readonly Option<int> _crowdSize;

    public LoadBenchmark() : base("load", "Players at tables of all six games on one real server: latency, throughput and memory.")
    {
        _players = AddOption("--players", "500,2000,5000", "The numbers of players to measure at, rising, separated by commas.");
        _seconds = AddOption("--seconds", 30, "How long to measure at each number of players.");
        _settle = AddOption("--settle", 10, "Seconds of play before measuring, once all players have joined.");
        _burstSeconds = AddOption("--burst-seconds", 10, "How long the burst of player reads lasts.");
        _burstCallers = AddOption("--burst-callers", 500, "Connections that read the player one call after another in the burst.");
        _readEvery = AddOption("--read-every", 15, "Seconds between a player's reads of its own record while playing.");
        _port = AddOption("--port", 5790, "The loopback port of the server.");
        _seed = AddOption("--seed", 1, "Seeds the choice of game and each player's thinking time.");
        _population = AddOption("--population", 0, "Players stored in the database before the server starts, who never connect.");
        _searchers = AddOption("--searchers", 0, "Players who search for stored names after the last step, each on a connection of its own.");
        _searchSeconds = AddOption("--search-seconds", 30, "How long the searchers search while the others play.");
        _searchRate = AddOption("--search-rate", 50, "Searches a second each searcher sends: a connection's default bound.");
        _url = AddOption("--url", "", "A running server to join instead of starting one; it publishes its figures with publish-status true.");
        _crowdSize = AddOption("--crowd-size", 2500, "The most players that one process of load clients holds.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        // The numbers have to rise, because players are added and never sent away: after
        // "2000,500" the second step would still hold 2,000 players and fail its check.
        var steps = arguments.GetValue(_players)!.Split(',').Select(int.Parse).ToList();
        var joinUrl = arguments.GetValue(_url) is { Length: > 0 } given ? new Uri(given) : null;
        // Each player is a socket in the server, which inherits this process's limit, and another in a load process.
        if (joinUrl is null && OpenFileLimit() is { } limit && steps.Max() + SpareFiles > limit)
        {
            report.Check(false, $"The open-file limit of {limit:#,0} a process lets at most {limit - SpareFiles:#,0} players connect.");
            return;
        }
        if (joinUrl is not null && arguments.GetValue(_population) > 0)
        {
            report.Check(false, "Players are stored before the server starts, so --population needs a server of the benchmark's own.");
            return;
        }
        var seed = arguments.GetValue(_seed);
        // The pool adds threads beyond its minimum only gradually; with 8 processors, 32 may now
        // start without that delay.
        ThreadPool.SetMinThreads(Environment.ProcessorCount * 4, Environment.ProcessorCount * 4);

        var folder = Directory.CreateTempSubdirectory("tolmex-load-");
        var tally = new Tally();
        var crowd = new List<CrowdChild>();
        var players = 0;
        try
        {
            // This object exists even when a running server is named, but its process is started
            // only when none is. The zeros lift the limits on requests and on guests, who all come
            // from one address.
            using var server = new ServerChild(folder.FullName, arguments.GetValue(_port), "--requests-per-second", "0", "--guest-burst", "0", "--publish-status", "true");
            if (joinUrl is null && await StartedAsync(server, stop) is null)
            {
                report.Check(false, $"The server did not start on port {arguments.GetValue(_port)}: {string.Join(" ", server.Errors)}");
                return;
            }
            var url = joinUrl ?? server.Url;
            // Null for a server named by --url. From here on it decides whether the steps that
            // need the server's process or its data folder take place.
            var local = joinUrl is null ? server : null;
            using var gauge = new ServerGauge(url);
            Console.WriteLine(local is null ? $"Joining the server at {url}." : $"Server at {url}, rate limit lifted (requests-per-second 0).");
            if (await gauge.ReadAsync(stop) is null)
                Console.WriteLine("The server publishes no /status, so its processor, memory, collector and writer are not measured.");
            // Storing players stops and restarts the server, so it has to be finished before any
            // load client connects. The names it returns are what the searchers look for later.
            var names = local is null ? [] : await PopulateAsync(local, tally, arguments.GetValue(_population), seed, stop);

            // Rounded up, so that no process exceeds the crowd size: 5,000 players at 2,500 each
            // need two processes, 5,001 need three. All are started now, for the largest step.
            var processes = Math.Max(1, (steps.Max() + arguments.GetValue(_crowdSize) - 1) / arguments.GetValue(_crowdSize));
            for (var number = 0; number < processes; number++)
            {
                // Far apart, so that every process numbers its players apart from the others' and each game gets its share.
                crowd.Add(new CrowdChild(url, seed, number * 1_000_000, arguments.GetValue(_readEvery), Math.Max(8, ConnectingAtOnce / processes)));
            }
            Console.WriteLine($"{processes} processes of load clients, at most {arguments.GetValue(_crowdSize):#,0} players each.");

            var playingCores = double.NaN;
            foreach (var count in steps)
            {
                var joining = Stopwatch.GetTimestamp();
                var before = players;
                // Each process is told its total for this step, not the increase. It answers with
                // how many it really holds, so the sum shows joins that failed.
                var joined = await Task.WhenAll(crowd.Select((child, index) => child.AskAsync<CrowdJoined>($"join {Share(count, processes, index)}", stop)));
                players = joined.Sum(answer => answer.Players);
                Console.WriteLine($"{players} players joined, the last {players - before} in {Stopwatch.GetElapsedTime(joining).TotalSeconds:0.0} s.");
                report.Check(players == count, $"Only {players} of {count} players could sign in and join a table.");

                await Task.Delay(TimeSpan.FromSeconds(arguments.GetValue(_settle)), stop);
                // Remembers how many figures the report already had, so that only this step's are
                // printed below.
                var printed = report.FigureCount;
                // Each step overwrites the last, so the search phase compares itself with play at
                // the largest number, which is the crowd it runs beside.
                playingCores = await MeasureAsync(local, gauge, url, crowd, count, TimeSpan.FromSeconds(arguments.GetValue(_seconds)), report, stop);
                report.PrintFigures(Console.Out, printed);
            }

            var flood = new SearchFlood(names, arguments.GetValue(_searchRate), seed);
            // Searching needs a server of the benchmark's own, for its processor time, and stored
            // names to look for.
            if (local is not null && arguments.GetValue(_searchers) is > 0 and var searchers && names.Count > 0)
            {
                await SearchAsync(local, url, tally, crowd, players, flood, searchers, playingCores, TimeSpan.FromSeconds(arguments.GetValue(_searchSeconds)), report, stop);
            }

            await BurstAsync(gauge, crowd, players, arguments.GetValue(_burstCallers), TimeSpan.FromSeconds(arguments.GetValue(_burstSeconds)), report, stop);
            // The answer to "stop" covers the whole run, not one window, so it is asked for once,
            // after the last measurement.
            var ends = await Task.WhenAll(crowd.Select(child => child.AskAsync<CrowdEnd>("stop", stop)));

            var moves = Sum(ends.Select(end => end.Moves));
            Console.WriteLine("Moves made: " + string.Join(", ", GameCodes.All.Select(code => $"{code} {moves.GetValueOrDefault(code)}")));
            foreach (var code in GameCodes.All)
                report.Check(moves.GetValueOrDefault(code) > 0, $"Nobody made a move at a table of {code}.");
            // This process's own tally is added, since the template player and the searchers
            // connect from here and not from the crowd.
            var faults = Sum(ends.Select(end => end.Faults).Append(new(tally.Faults)));
            PrintCounts("Refusals (a move that came late, for instance)", Sum(ends.Select(end => end.Refusals).Append(new(tally.Refusals))));
            PrintCounts("Failures", faults);
            report.Check(faults.Count == 0, $"{faults.Values.Sum()} calls failed or went unanswered, or listeners were cut off.");
            foreach (var error in crowd.SelectMany(child => child.Errors).Take(10))
                Console.WriteLine($"Load clients: {error}");
            if (local is null)
                return;
            report.Check(local.IsRunning, "The server stopped under load.");
            foreach (var error in local.Errors.Take(10))
                Console.WriteLine($"Server: {error}");
            report.Check(local.Errors.Count == 0, $"The server reported {local.Errors.Count} errors.");

            // The second server uses the same folder and port, so the first must have stopped
            // before it starts. Clearing the list keeps the finally block from disposing of the
            // same processes again.
            if (names.Count > 0)
            {
                await Task.WhenAll(crowd.Select(child => child.DisposeAsync().AsTask()));
                crowd.Clear();
                await local.StopAsync();
                await SearchCostAsync(folder.FullName, arguments.GetValue(_port), flood, TimeSpan.FromSeconds(arguments.GetValue(_burstSeconds)), report, stop);
            }
        }
        finally
        {
            // The server was disposed of on leaving the try block, so once the load clients are
            // gone too, the folder can be deleted.
            await Task.WhenAll(crowd.Select(child => child.DisposeAsync().AsTask()));
            folder.Delete(recursive: true);
        }
    }

    // The players of one step shared out as evenly as they go, the first processes taking one more.
    private static int Share(int count, int processes, int index) => (count / processes) + (index < count % processes ? 1 : 0);

    /// <summary>
    /// Adds up key by key, and a key that one side lacks counts as nothing there: {a: 2} and {a: 3,
    /// b: 1} give {a: 5, b: 1}.
    /// </summary>
    private static Dictionary<string, int> Sum(IEnumerable<Dictionary<string, int>> counts) =>
        counts.SelectMany(entry => entry).GroupBy(entry => entry.Key).ToDictionary(group => group.Key, group => group.Sum(entry => entry.Value));

    /// <summary>
    /// A failed or overdue start becomes null, so that Run can report it with the server's own
    /// error lines. Other exceptions, a cancellation among them, pass through.
    /// </summary>
    private static async Task<Uri?> StartedAsync(ServerChild server, CancellationToken stop)
    {
        try
        {
            await server.StartAsync(stop);
            return server.Url;
        }
        catch (Exception error) when (error is InvalidOperationException or TimeoutException)
        {
            return null;
        }
    }

    // The stored players copy a guest who signed in once; the server is stopped while they are written and started again.
    private static async Task<List<string>> PopulateAsync(ServerChild server, Tally tally, int count, int seed, CancellationToken stop)
    {
        if (count <= 0)
            return [];
        string templateID;
        // The inner block closes the template's connection before the server is stopped; only its
        // id is needed afterwards.
        await using (var template = await WireClient.SignInAsync(server.Url, tally, stop))
            templateID = template.PlayerID;
        await server.StopAsync();
        var writing = Stopwatch.GetTimestamp();
        var names = Population.Add(server.DataFolder, templateID, count, seed);
        Console.WriteLine($"{names.Count:#,0} players stored in {Stopwatch.GetElapsedTime(writing).TotalSeconds:0.0} s.");
        await server.StartAsync(stop);
        return names;
    }

    /// <summary>Opens a window in every process of load clients, and closes them all together.</summary>
    private static async Task<(Dictionary<string, Samples> ByTarget, TimeSpan Length, double ClientCores, int Seated)> WindowAsync(
        List<CrowdChild> crowd, Func<Task> meanwhile, CancellationToken stop)
    {
        // All processes must have answered "open" before the work begins, so that none misses the
        // start of it. They close only once that work has ended.
        await Task.WhenAll(crowd.Select(child => child.AskAsync<CrowdJoined>("open", stop)));
        await meanwhile();
        var windows = await Task.WhenAll(crowd.Select(child => child.AskAsync<CrowdWindow>("close", stop)));
        return Merge(windows);
    }

    /// <summary>
    /// Pools the samples of the same function instead of averaging percentiles, which would not
    /// give the percentile of the whole. The longest window counts as the length, and the processor
    /// times are summed: 15 and 45 seconds used in windows of 30 seconds make 2 cores.
    /// </summary>
    private static (Dictionary<string, Samples> ByTarget, TimeSpan Length, double ClientCores, int Seated) Merge(IReadOnlyList<CrowdWindow> windows)
    {
        var byTarget = new Dictionary<string, Samples>();
        foreach (var (target, samples) in windows.SelectMany(window => window.ByTarget()))
        {
            if (!byTarget.TryGetValue(target, out var all))
                byTarget[target] = all = new Samples();
            all.Add(samples);
        }
        var length = TimeSpan.FromSeconds(windows.Max(window => window.Seconds));
        return (byTarget, length, windows.Sum(window => window.ProcessorSeconds) / length.TotalSeconds, windows.Sum(window => window.Seated));
    }

    /// <summary>Answers the server's processor cores over the window.</summary>
    private static async Task<double> MeasureAsync(
        ServerChild? local, ServerGauge gauge, Uri url, List<CrowdChild> crowd, int count, TimeSpan length, Report report, CancellationToken stop)
    {
        using var data = local is null ? null : new DataFile(local.DataFolder);
        // Readings from before the window, subtracted from later ones below, so that only what was
        // written meanwhile counts.
        var (ledger, used) = data is null ? (0, 0) : (LedgerRows(data), UsedBytes(data));
        var first = await gauge.ReadAsync(stop);
        List<(string Figure, double Value)> probe = [];
        var (byTarget, open, clientCores, seated) = await WindowAsync(crowd, async () =>
        {
            // The probe reads for three seconds less than the window, 27 of 30 for instance, which
            // leaves its process time to start and finish.
            var probing = ProbeAsync(url, length - TimeSpan.FromSeconds(3), stop);
            await Task.Delay(length, stop);
            // Awaited inside the window's work, so the window closes only when the probe has
            // ended, and its true length is taken from the processes' answers.
            probe = await probing;
        }, stop);
        // Null when either reading is missing; the server's figures are then left out and the
        // method answers NaN.
        var server = first is null ? null : (await gauge.ReadAsync(stop))?.Since(first);

        var all = new Samples();
        foreach (var samples in byTarget.Values)
            all.Add(samples);
        Console.WriteLine($"At {count} players, slowest functions by their 99th percentile:");
        foreach (var (target, samples) in byTarget.OrderByDescending(entry => entry.Value.Percentile(99)).Take(5))
            Console.WriteLine($"  {target,-24} {samples.Count,8} calls  p99 {samples.Percentile(99).TotalMilliseconds,7:0.0} ms");

        var name = $"{count:#,0} players,";
        report.Check(all.Count > 0, $"No call was answered at {count} players.");
        // Everything below divides by or ranks the samples, so a step without any ends here, after
        // the failed check.
        if (all.Count == 0)
            return server?.Cores ?? double.NaN;
        report.Figure($"{name} calls answered a second", all.Count / open.TotalSeconds, "/s");
        report.Figure($"{name} latency p50", all.Median.TotalMilliseconds, "ms");
        report.Figure($"{name} latency p99", all.Percentile(99).TotalMilliseconds, "ms", atMost: LatencyTarget);
        report.Figure($"{name} latency max", all.Percentile(100).TotalMilliseconds, "ms");
        // A rarely called slow function can vanish among all calls, so the worst of the functions'
        // own percentiles is held to the same target.
        report.Figure($"{name} slowest function's p99", byTarget.Values.Max(samples => samples.Percentile(99)).TotalMilliseconds, "ms", atMost: LatencyTarget);
        foreach (var (figure, value) in probe)
            report.Figure($"{name} {figure} (separate process)", value, "ms");
        if (server is not null)
        {
            report.Figure($"{name} server memory (RSS peak)", server.PeakMemoryMB, "MB", atMost: MemoryTarget);
            report.Figure($"{name} server processor", server.Cores, "cores");
            report.Figure($"{name} server's collector pauses", server.CollectorPausePercent, "% time", atMost: CollectorTarget);
            report.Figure($"{name} server allocated a second", server.AllocatedMBPerSecond, "MB/s");
            report.Figure($"{name} server's writer busy", server.WriterBusyPercent, "% time");
            if (server.WriterWaitingPercent is { } waiting)
                report.Figure($"{name} server's writer waiting for a processor", waiting, "% time");
        }
        if (data is not null)
        {
            // With 6,000 new rows in 30 seconds this is 200 a second, and at 2,000 players 200 *
            // 3600 / 2000 = 360 rows a player-hour.
            var moneyMoved = (LedgerRows(data) - ledger) / open.TotalSeconds;
            report.Figure($"{name} ledger rows written a second", moneyMoved, "/s");
            report.Figure($"{name} ledger rows a player-hour", moneyMoved * 3600 / count, "rows");
            // Multiplying by the length turns the rate back into the number of rows, by which the
            // growth in used bytes is divided.
            report.Figure($"{name} database bytes grown a ledger row", (UsedBytes(data) - used) / (moneyMoved * open.TotalSeconds), "bytes");
        }
        report.Figure($"{name} load clients' processor", clientCores, "cores");
        report.Figure($"{name} with a seat or queued", 100.0 * seated / count, "%", atLeast: 90);
        report.Figure($"{name} machine's load average", LoadAverage(), "procs");
        return server?.Cores ?? double.NaN;
    }

    // Every other call is timed as before; each search answered costs what the server's processor used above play alone.
    private static async Task SearchAsync(
        ServerChild server, Uri url, Tally tally, List<CrowdChild> crowd, int playing, SearchFlood flood, int searchers, double playingCores,
        TimeSpan length, Report report, CancellationToken stop)
    {
        var clients = new List<WireClient>();
        try
        {
            for (var searcher = 0; searcher < searchers; searcher++)
                clients.Add(await WireClient.SignInAsync(url, tally, stop));
            // Both totals run on from before this phase, so their values now are subtracted
            // afterwards.
            var (cpu, refusedBefore) = (server.ProcessorTime, Refused(tally));
            tally.Open();
            // The crowd's window stays open exactly as long as the flood runs. The crowd's
            // processes time the other calls, and this process's tally times the searches.
            var (others, _, _, _) = await WindowAsync(crowd, () => flood.RunAsync(clients, length, stop), stop);
            var (byTarget, open) = tally.Close();
            // Processor time over elapsed time: 45 seconds used in a window of 30 are 1.5 cores.
            var serverCores = (server.ProcessorTime - cpu) / open;
            var refused = (Refused(tally) - refusedBefore) / open.TotalSeconds;

            var otherCalls = new Samples();
            foreach (var samples in others.Values)
                otherCalls.Add(samples);
            var searches = byTarget.GetValueOrDefault(SearchFlood.Function) ?? new Samples();
            // The timed searches are taken to include the refused ones, so those come off: 3,000
            // timed in 30 seconds are 100 a second, and with 600 refused, 80 were found.
            var answered = (searches.Count / open.TotalSeconds) - refused;
            var name = $"{searchers} searching, {playing:#,0} playing,";
            report.Check(otherCalls.Count > 0 && searches.Count > 0, "No call was answered while players searched.");
            if (otherCalls.Count == 0 || searches.Count == 0)
                return;
            report.Figure($"{name} other calls' latency p99", otherCalls.Percentile(99).TotalMilliseconds, "ms", atMost: LatencyTarget);
            report.Figure($"{name} other calls' latency max", otherCalls.Percentile(100).TotalMilliseconds, "ms");
            report.Figure($"{name} searches found a second", answered, "/s");
            report.Figure($"{name} searches refused a second", refused, "/s");
            report.Figure($"{name} search latency p99", searches.Percentile(99).TotalMilliseconds, "ms");
            report.Figure($"{name} server processor", serverCores, "cores");
            // What searching adds to the cores measured in the last step of play, with the same
            // crowd still playing.
            report.Figure($"{name} server processor above play alone", serverCores - playingCores, "cores");
            report.Figure($"{name} machine's load average", LoadAverage(), "procs");
        }
        finally
        {
            await Task.WhenAll(clients.Select(client => client.DisposeAsync().AsTask()));
        }

        // Refusal keys begin with the function's name and may go on after it, so they are matched
        // by prefix and summed. The result is the tally's total so far, not one window's.
        static int Refused(Tally tally) => tally.Refusals.Where(entry => entry.Key.StartsWith(SearchFlood.Function, StringComparison.Ordinal)).Sum(entry => entry.Value);
    }

    // The server again on the same data with searching's pace lifted and nobody else connected: the processor that a search
    // takes, from a single connection that waits for each answer.
    private static async Task SearchCostAsync(string folder, int port, SearchFlood flood, TimeSpan length, Report report, CancellationToken stop)
    {
        using var server = new ServerChild(folder, port, "--requests-per-second", "0", "--search-interval-ms", "0");
        await server.StartAsync(stop);
        var tally = new Tally();
        await using var client = await WireClient.SignInAsync(server.Url, tally, stop);
        var cpu = server.ProcessorTime;
        tally.Open();
        var searches = await flood.OneAfterAnotherAsync(client, length);
        var (byTarget, open) = tally.Close();
        // Cores times seconds gives back the processor seconds used, which the last figure spreads
        // over the searches: 0.5 cores for 10 seconds and 2,000 searches make 2.5 ms each.
        var cores = (server.ProcessorTime - cpu) / open;
        var samples = byTarget.GetValueOrDefault(SearchFlood.Function) ?? new Samples();
        report.Check(tally.Faults.Count == 0 && tally.Refusals.Count == 0 && samples.Count > 0, "Searches one after another failed or were refused.");
        report.Check(server.Errors.Count == 0, $"The server reported {server.Errors.Count} errors while searched alone.");
        if (samples.Count == 0)
            return;
        report.Figure("Searches one after another, on one connection, a second", searches / open.TotalSeconds, "/s");
        report.Figure("Searches one after another, latency p50", samples.Median.TotalMilliseconds, "ms");
        report.Figure("Searches one after another, server processor per search", 1000 * cores * open.TotalSeconds / searches, "ms");
    }

    private static async Task BurstAsync(
        ServerGauge gauge, List<CrowdChild> crowd, int players, int callers, TimeSpan length, Report report, CancellationToken stop)
    {
        var first = await gauge.ReadAsync(stop);
        // The callers are shared out like players: 500 over three processes are 167, 167 and 166.
        // The length is written in the invariant culture because the other process parses it so; a
        // decimal comma would be misread. Each process opens and closes its own window and answers
        // after the burst.
        var windows = await Task.WhenAll(crowd.Select((child, index) =>
            child.AskAsync<CrowdWindow>($"burst {Share(callers, crowd.Count, index)} {length.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}", stop)));
        var last = await gauge.ReadAsync(stop);
        var (byTarget, open, _, _) = Merge(windows);
        // The players go on playing during the burst, so the windows hold other functions as well;
        // only the player reads count here.
        var reads = byTarget.GetValueOrDefault("m_getPlayer") ?? new Samples();
        report.Check(reads.Count > 0, "No player read was answered in the burst.");
        if (reads.Count == 0)
            return;
        // A player makes at most one caller, so the name gives the smaller number when fewer
        // players than callers are connected.
        var name = $"m_getPlayer burst, {Math.Min(callers, players)} callers, {players:#,0} playing,";
        report.Figure($"{name} calls a second", reads.Count / open.TotalSeconds, "/s", atLeast: ReadTarget);
        report.Figure($"{name} latency p99", reads.Percentile(99).TotalMilliseconds, "ms");
        if (first is not null && last is not null)
        {
            report.Figure($"{name} server processor", last.Since(first).Cores, "cores");
            report.Figure("Server memory at the end (RSS peak)", last.PeakMemoryBytes / 1024.0 / 1024.0, "MB", atMost: MemoryTarget);
        }
    }

    // One more player, in a process of its own, reads its player ten times a second over the window: the server's time
    // for a read, apart from whatever delays the crowd of load clients in this process.
    private static async Task<List<(string Figure, double Value)>> ProbeAsync(Uri url, TimeSpan length, CancellationToken stop)
    {
        string[] args = [typeof(LoadBenchmark).Assembly.Location, "probe", "--url", url.ToString(), "--seconds", $"{(int)length.TotalSeconds}"];
        using var probe = Process.Start(new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Read to its end before waiting for the exit: a process whose output pipe is full would
        // block, and the wait would not end.
        var output = await probe.StandardOutput.ReadToEndAsync(stop);
        await probe.WaitForExitAsync(stop);
        string[] wanted = ["Read latency p50", "Read latency p99", "Read latency max"];
        // Takes the first word after the label: "Read latency p99  1,234.5 ms" becomes "probe's
        // read p99" with 1234.5, the number style allowing the thousands separator. Lines that
        // start with none of the labels are passed over, so a probe that failed yields an empty
        // list.
        return
        [
            .. from line in output.Split('\n')
               from figure in wanted
               where line.StartsWith(figure, StringComparison.Ordinal)
               let text = line[figure.Length..].Trim().Split(' ')[0]
               select (figure.Replace("Read latency", "probe's read", StringComparison.Ordinal),
                   double.Parse(text, System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture)),
        ];
    }

    /// <summary>
    /// The highest id stands for the number of rows, and 0 for an empty ledger. Callers use only
    /// the difference between two readings.
    /// </summary>
    private static long LedgerRows(DataFile data) => data.Query<long>("SELECT coalesce(max(id), 0) FROM ledger").Single();

    // The pages in use, not those free for reuse: what the database holds.
    private static long UsedBytes(DataFile data) => data.Query<long>(
        "SELECT (page_count - freelist_count) * page_size FROM pragma_page_count, pragma_freelist_count, pragma_page_size").Single();

    /// <summary>
    /// Split at spaces, the line reads "Max", "open", "files", then the soft limit, hence index 3.
    /// A value that is no number, such as "unlimited", and a system without this file both give
    /// null, and Run then skips its check.
    /// </summary>
    private static long? OpenFileLimit() => File.Exists("/proc/self/limits")
        ? File.ReadLines("/proc/self/limits").Where(line => line.StartsWith("Max open files", StringComparison.Ordinal))
            .Select(line => long.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3], out var soft) ? soft : (long?)null)
            .FirstOrDefault()
        : null;

    // Others' work on the same machine slows the server down; this tells how busy the machine was.
    internal static double LoadAverage() => File.Exists("/proc/loadavg")
        ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
        : double.NaN;

    /// <summary>
    /// Prints the twelve largest counts at most, so the lines shown may add up to less than the
    /// total that Run reports.
    /// </summary>
    private static void PrintCounts(string title, Dictionary<string, int> counts)
    {
        Console.WriteLine($"{title}: {(counts.Count == 0 ? "none" : "")}");
        foreach (var (key, count) in counts.OrderByDescending(entry => entry.Value).Take(12))
            Console.WriteLine($"  {count,8}  {key}");
    }
}
