/*
 * Kills a real server at random moments while shoppers play against it, starts it again on the
 * same data and audits the database after each start. The shoppers are made once and live through
 * all the kills, because their memory of answered changes is what CrashAudit holds against the
 * file. Each turn of the loop starts the players, waits, kills the server, waits for the players
 * to end, restarts and audits. At the end the shoppers' own faults, the server's exit and its
 * errors are checked as well.
 */
using System.CommandLine;
using System.Diagnostics;
using Tolmex.Benchmarks.Remote;

namespace Tolmex.Benchmarks.Crash;

/// <summary>
/// The real server killed without warning, again and again, while players play at tables and shop. After each start the
/// database must hold every change that was answered, none twice, with every wallet equal to its ledger.
/// </summary>
internal sealed class CrashBenchmark : Benchmark
{
    private static readonly string[] Games = ["bc", "tp", "cb", "pg", "cp", "tw"];

    private readonly Option<int> _seed;
    private readonly Option<int> _kills;
    private readonly Option<int> _players;
    private readonly Option<int> _port;

    public CrashBenchmark() : base("crash", "Kills a real server on loopback under play and purchases; broken if an answered change is lost or doubled.")
    {
        _seed = AddOption("--seed", 1, "Makes the moments of the kills and the players' choices repeatable.");
        _kills = AddOption("--kills", 100, "How often to kill the server.");
        _players = AddOption("--players", 6, "How many players play and shop at once.");
        _port = AddOption("--port", 0, "The loopback port of the server; 0 takes any free one.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var (seed, kills) = (arguments.GetValue(_seed), arguments.GetValue(_kills));
        // Draws only the moments of the kills. Each shopper has a generator of its own, so the
        // players' timing cannot shift this sequence.
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("tolmex-crash-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            using var server = new ServerChild(data, arguments.GetValue(_port), "--requests-per-second", "0", "--guest-burst", "0");
            await server.StartAsync(stop);
            long chipsPerDiamond;
            // The rate is asked for once, on a connection that is closed before the first kill.
            // Shoppers send it as the price in chips of each one-diamond exchange.
            await using (var reader = await WireClient.ConnectAsync(server.Url, stop))
            {
                await reader.RequestAsync(Tolmex.Platform.Protocol.Operation.SignInAnonymously);
                chipsPerDiamond = (await reader.CallAsync("m_getInAppPurchaseInfo")).GetProperty("chipsPerDiamond").GetInt64();
            }
            var shoppers = new List<Shopper>();
            // Games are dealt out in turn, so a seventh player gets "bc" again. Seed 2 gives the
            // players 2000, 2001 and so on, which keeps them apart from those of seed 1 for up to
            // 1000 players.
            for (var i = 0; i < arguments.GetValue(_players); i++)
                shoppers.Add(await Shopper.CreateAsync(server.Url, Games[i % Games.Length], seed * 1000 + i, stop));

            var (watch, played, restarts, faults) = (Stopwatch.StartNew(), TimeSpan.Zero, new Samples(), 0);
            // Kills 6, 12, 18 and so on come after 15 to 30 seconds of play, the others after 0.1
            // to 4 seconds.
            for (var kill = 0; kill < kills && !stop.IsCancellationRequested; kill++)
            {
                // Mostly in the middle of things; now and then long enough for rounds to be settled at the tables.
                var window = TimeSpan.FromMilliseconds(kill % 6 == 5 ? random.Next(15_000, 30_000) : random.Next(100, 4_000));
                using var play = CancellationTokenSource.CreateLinkedTokenSource(stop);
                // ToList starts all the players at once, before the wait begins.
                var playing = shoppers.Select(shopper => shopper.PlayAsync(server.Url, chipsPerDiamond, play.Token)).ToList();
                await Task.Delay(window, TimeProvider.System, stop);
                // The kill has to come before the cancellation. The other way round, players could
                // finish their steps and leave, and the kill would cut nothing off.
                server.Kill();
                played += window;
                await play.CancelAsync();
                // The audit reads and changes the shoppers' records, so every player must have
                // ended first.
                await Task.WhenAll(playing);

                var started = Stopwatch.GetTimestamp();
                await server.StartAsync(stop);
                restarts.Add(Stopwatch.GetElapsedTime(started));
                // Opened only once the server is up again, and closed at the end of the turn,
                // before the next kill.
                using var file = new DataFile(data);
                var found = CrashAudit.Check(file, shoppers);
                foreach (var fault in found.Take(10))
                    Console.Error.WriteLine($"After kill {kill + 1}: {fault}");
                // Only ten faults are printed for each kill, but all of them count.
                faults += found.Count;
                if ((kill + 1) % 10 == 0)
                    Console.Error.WriteLine($"{kill + 1} kills after {watch.Elapsed:m\\:ss}, {faults} faults");
            }

            foreach (var fault in shoppers.SelectMany(shopper => shopper.Faults).Take(20))
                Console.Error.WriteLine(fault);
            report.Check(faults == 0, $"{faults} answered changes were lost or doubled, or wallets left their ledgers (above).");
            report.Check(shoppers.All(shopper => shopper.Faults.Count == 0), "Players met refusals that play should never meet (above).");
            // Stopping comes before the look at the errors, so lines logged on the way down count
            // too.
            report.Check(await server.StopAsync() == 0, "The server did not stop cleanly after the last start.");
            foreach (var error in server.Errors.Take(30))
                Console.Error.WriteLine(error);
            report.Check(server.Errors.IsEmpty, $"The server logged {server.Errors.Count} lines of errors (above).");

            using (var file = new DataFile(data))
            {
                report.Figure("Purchases credited", shoppers.Sum(shopper => shopper.Credited.Count));
                report.Figure("Purchases confirmed", shoppers.Sum(shopper => shopper.Confirmed.Count));
                // The last audit set this to the ledger's count, so exchanges that went through
                // without an answer are included.
                report.Figure("Diamonds exchanged", shoppers.Sum(shopper => shopper.Exchanges.Answered));
                // Ledger rows with the same key count as one round.
                report.Figure("Table rounds settled", file.Count("SELECT COUNT(DISTINCT key) FROM ledger WHERE reason LIKE '% round'"));
            }
            report.Figure("Moves and calls", shoppers.Sum(shopper => shopper.Moves));
            // The first start follows no kill: 100 kills make 101 starts.
            report.Figure("Kills", server.Starts - 1);
            // With --kills 0 there is no restart to take a median of.
            report.Figure("Restart, median", restarts.Count == 0 ? 0 : restarts.Median.TotalMilliseconds, "ms");
            report.Figure("Time under play", played.TotalSeconds, "s");
            report.Figure("Time in all", watch.Elapsed.TotalSeconds, "s");
            report.Figure("Seed", seed);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
