using System.CommandLine;
using System.Diagnostics;
using Tolmex.Backend;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>
/// Hostile clients against the real server: every function that the backend registered and every database path, with
/// malformed, hostile and out-of-order requests, broken frames and a flood. Afterwards the server must be alive, every
/// wallet equal to its ledger, no attacker richer than play allows, and the victims' records as they were.
/// </summary>
internal sealed class FuzzBenchmark : Benchmark
{
    private readonly Option<int> _seed;
    private readonly Option<int> _requests;
    private readonly Option<int> _attackers;
    private readonly Option<int> _victims;
    private readonly Option<int> _port;

    public FuzzBenchmark() : base("fuzz", "Hostile requests against a real server on loopback; broken if it crashes, leaks or pays.")
    {
        _seed = AddOption("--seed", 1, "Makes the requests repeatable, as far as the order of answers allows.");
        _requests = AddOption("--requests", 100_000, "How many requests to send in all.");
        _attackers = AddOption("--attackers", 12, "How many hostile players send them at once.");
        _victims = AddOption("--victims", 3, "How many players, offline, hold state that the attackers try to reach.");
        _port = AddOption("--port", 0, "The loopback port of the server; 0 takes any free one.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var (seed, requests) = (arguments.GetValue(_seed), arguments.GetValue(_requests));
        var folder = Directory.CreateTempSubdirectory("tolmex-fuzz-");
        try
        {
            var (functions, patterns) = await ReadRegistryAsync(Path.Combine(folder.FullName, "registry"));
            var data = Path.Combine(folder.FullName, "data");
            using var server = new ServerChild(data, arguments.GetValue(_port), "--requests-per-second", "0", "--guest-burst", "0");
            await server.StartAsync(stop);

            var (targets, secrets) = (new Targets(), new Secrets());
            for (var i = 0; i < arguments.GetValue(_victims); i++)
                targets.VictimIDs.Add(await Victim.CreateAsync(server.Url, i, secrets, targets, stop));
            await WaitForQuietAsync();
            var before = Snapshot(data, targets.VictimIDs, secrets);

            var arsenal = new Arsenal(functions, patterns, targets, new Random(seed));
            var (attackers, peeks) = (new List<Attacker>(), new System.Collections.Concurrent.ConcurrentQueue<string>());
            for (var i = 0; i < arguments.GetValue(_attackers); i++)
                attackers.Add(await Attacker.SignInAsync(server.Url, arsenal, secrets, new TablePeek(peeks), seed * 1000 + i, stop));
            targets.AttackerIDs.AddRange(attackers.Select(attacker => attacker.ID));

            var watch = Stopwatch.StartNew();
            var broken = BrokenFrames.SendAsync(server.Url, requests / 50, new Random(seed + 1), stop);
            var flood = FloodAsync(server.Url, requests / 20, stop);
            var attack = Task.WhenAll(attackers.Select(attacker => attacker.RunAsync(requests / attackers.Count, stop)));
            while (await Task.WhenAny(attack, Task.Delay(TimeSpan.FromSeconds(10), TimeProvider.System)) != attack)
                Console.Error.WriteLine($"{attackers.Sum(attacker => attacker.Outcomes.Values.Sum()):#,0} requests after {watch.Elapsed:m\\:ss}");
            await attack;
            var (brokenSent, flooded) = (await broken, await flood);
            var seconds = watch.Elapsed.TotalSeconds;

            report.Check(await Alive.CheckAsync(server.Url, stop), "The server did not answer a new player after the attack.");
            foreach (var attacker in attackers)
                await attacker.DisposeAsync();
            await WaitForQuietAsync();

            using (var file = new DataFile(data))
                new FuzzAudit(file, report, targets, before, Snapshot(data, targets.VictimIDs, null)).Check(attackers);
            report.Check(await server.StopAsync() == 0, "The server did not stop cleanly after the attack.");
            foreach (var error in server.Errors.Take(30))
                Console.Error.WriteLine(error);
            report.Check(server.Errors.IsEmpty, $"The server logged {server.Errors.Count} lines of errors (above).");
            foreach (var leak in secrets.Leaks)
                Console.Error.WriteLine(leak);
            report.Check(secrets.LeakCount == 0, $"{secrets.LeakCount} answers carried another player's secret (above).");
            foreach (var leak in peeks)
                Console.Error.WriteLine(leak);
            report.Check(peeks.IsEmpty, "A table showed hidden cards (above).");
            foreach (var failure in attackers.SelectMany(attacker => attacker.Failures).Take(30))
                Console.Error.WriteLine(failure);

            var outcomes = attackers.SelectMany(attacker => attacker.Outcomes)
                .GroupBy(outcome => outcome.Key, outcome => outcome.Value)
                .ToDictionary(group => group.Key, group => group.Sum());
            report.Check(outcomes.GetValueOrDefault("Internal") == 0, $"{outcomes.GetValueOrDefault("Internal")} requests failed inside the server.");
            report.Check(outcomes.GetValueOrDefault("timed out") == 0, $"{outcomes.GetValueOrDefault("timed out")} requests got no answer.");
            report.Check(outcomes.GetValueOrDefault("disconnected") == 0, "The server cut off an attacker that sent one frame at a time.");
            var reached = attackers.SelectMany(attacker => attacker.Reached.Keys).ToHashSet();
            Console.Error.WriteLine($"Functions never answered with a success: {string.Join(' ', functions.Keys.Where(name => !reached.Contains(name)).Order())}");
            report.Figure("Functions attacked", functions.Count);
            report.Figure("Functions that answered a success", reached.Count);
            report.Figure("Database patterns attacked", patterns.Count);
            foreach (var (outcome, count) in outcomes.OrderBy(outcome => outcome.Key, StringComparer.Ordinal))
                report.Figure($"Requests {outcome}", count);
            report.Figure("Broken frames", brokenSent);
            report.Figure("Flood frames", flooded);
            report.Figure("Requests a second", (outcomes.Values.Sum() + brokenSent + flooded) / seconds, "/s");
            report.Figure("Seed", seed);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What the backend registers, read from the backend itself on a folder of its own.</summary>
    private static async Task<(Dictionary<string, Type?> Functions, List<string> Patterns)> ReadRegistryAsync(string folder)
    {
        await using var backend = await GameBackend.StartAsync(new BackendOptions { DataFolder = folder, FlushToDisk = false });
        var types = backend.Functions.RequestTypes;
        return (backend.Functions.Names.ToDictionary(name => name, name => types.GetValueOrDefault(name)),
            [.. backend.Realtime.ClientPatterns]);
    }

    private static Dictionary<string, SortedSet<string>> Snapshot(string data, List<string> victims, Secrets? secrets)
    {
        using var file = new DataFile(data);
        if (secrets is not null)
        {
            foreach (var (id, salt, hash) in file.Query<(string, byte[], byte[])>("SELECT player_id, salt, hash FROM identities"))
            {
                secrets.Add(id, Convert.ToBase64String(salt));
                secrets.Add(id, Convert.ToBase64String(hash));
                secrets.Add(id, Convert.ToHexString(hash));
                secrets.Add(id, Convert.ToHexStringLower(hash));
            }
        }
        return victims.ToDictionary(id => id, file.RowsNaming);
    }

    // Disconnections write their last steps a moment after the socket closes.
    private static Task WaitForQuietAsync() => Task.Delay(TimeSpan.FromSeconds(2), TimeProvider.System);

    /// <summary>One connection that sends frames as fast as it can and never reads: the server must cut it off, not fall over.</summary>
    private static async Task<int> FloodAsync(Uri server, int count, CancellationToken stop)
    {
        await using var client = await WireClient.ConnectAsync(server, stop);
        var sent = 0;
        try
        {
            for (; sent < count && client.IsConnected; sent++)
                _ = client.SendAsync(new ClientFrame(client.NextID(), Operation.Call, "m_getConfiguration"));
        }
        catch (Exception error) when (error is InvalidOperationException or IOException)
        {
            // Cut off, as it should be.
        }
        return sent;
    }
}
