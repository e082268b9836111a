/*
 * Holds a group of connected players and obeys commands read from standard input until "stop" or
 * the end of that input. Run is the command loop: "join" signs players in and starts a play loop
 * for each, "open" and "close" bound a timed window, and "burst" is a window of its own filled
 * with player reads. All connections report to one shared tally, from which Close takes a window's
 * samples. A "close" therefore needs an "open" before it, and "stop" ends play before it counts
 * what was done.
 */
using System.CommandLine;
using System.Diagnostics;
using Tolmex.Rules;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// One share of the load benchmark's players, in a process of its own so that no process holds more of them than its
/// threads keep up with. The load benchmark starts it and drives it a line at a time: "join N", "open", "close",
/// "burst CALLERS SECONDS" and "stop"; each is answered with one line of <see cref="CrowdMessages"/>.
/// </summary>
internal sealed class CrowdBenchmark : Benchmark
{
    private readonly Option<string> _url;
    private readonly Option<int> _seed;
    private readonly Option<int> _first;
    private readonly Option<int> _readEvery;
    private readonly Option<int> _connecting;

    public CrowdBenchmark() : base("crowd", "Players of the load benchmark in a process of their own, driven by it over standard input.")
    {
        _url = AddOption("--url", "http://127.0.0.1:5790", "The server.");
        _seed = AddOption("--seed", 1, "Seeds the choice of game and each player's thinking time.");
        _first = AddOption("--first", 0, "The number of this process's first player among all of the benchmark's.");
        _readEvery = AddOption("--read-every", 15, "Seconds between a player's reads of its own record while playing.");
        _connecting = AddOption("--connecting", 16, "Players that sign in and join at once.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var url = new Uri(arguments.GetValue(_url)!);
        var (seed, next, readEvery) = (arguments.GetValue(_seed), arguments.GetValue(_first), TimeSpan.FromSeconds(arguments.GetValue(_readEvery)));
        var tally = new Tally();
        var players = new List<(WireClient Client, TablePlayer Player)>();
        var loops = new List<Task>();
        // Linked to the run's token, so that "stop" can end the play loops alone while a cancelled
        // run ends them too.
        using var playing = CancellationTokenSource.CreateLinkedTokenSource(stop);
        using var gate = new SemaphoreSlim(arguments.GetValue(_connecting));
        // The processor time at the start of the current window, set by "open" and "burst" and
        // subtracted in Close.
        var processor = TimeSpan.Zero;
        try
        {
            while (await Console.In.ReadLineAsync(stop) is { } line)
            {
                var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                switch (words)
                {
                    case ["join", var count]:
                        // The number is the total to hold, not how many to add: with 100 players
                        // here, "join 250" adds 150. Players that failed to join earlier are thus
                        // made up for by the next "join".
                        var joined = await JoinAsync(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture) - players.Count);
                        loops.AddRange(joined.Select(entry => Task.Run(() => entry.Player.PlayAsync(readEvery, playing.Token))));
                        players.AddRange(joined);
                        Console.WriteLine(CrowdMessages.Write(new CrowdJoined(players.Count)));
                        break;
                    case ["open"]:
                        processor = Process.GetCurrentProcess().TotalProcessorTime;
                        tally.Open();
                        Console.WriteLine(CrowdMessages.Write(new CrowdJoined(players.Count)));
                        break;
                    case ["close"]:
                        Console.WriteLine(CrowdMessages.Write(Close()));
                        break;
                    case ["burst", var callers, var seconds]:
                        processor = Process.GetCurrentProcess().TotalProcessorTime;
                        tally.Open();
                        await BurstAsync(int.Parse(callers, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromSeconds(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture)));
                        Console.WriteLine(CrowdMessages.Write(Close()));
                        break;
                    case ["stop"]:
                        await playing.CancelAsync();
                        // The loops must have ended before the moves are summed, or players could
                        // still be adding to them.
                        await Task.WhenAll(loops);
                        var moves = players.GroupBy(entry => entry.Player.Code).ToDictionary(game => game.Key, game => game.Sum(entry => entry.Player.Moves));
                        Console.WriteLine(CrowdMessages.Write(new CrowdEnd(moves, new(tally.Faults), new(tally.Refusals))));
                        return;
                }
            }
        }
        finally
        {
            // Also reached when the input ends without "stop" or a command throws. The play loops
            // are cancelled before their connections are closed under them.
            await playing.CancelAsync();
            await Task.WhenAll(players.Select(entry => entry.Client.DisposeAsync().AsTask()));
        }

        CrowdWindow Close()
        {
            var (byTarget, length) = tally.Close();
            var used = Process.GetCurrentProcess().TotalProcessorTime - processor;
            return CrowdWindow.From(byTarget, length, used, players.Count(entry => entry.Player.HasPlace));
        }

        async Task<List<(WireClient Client, TablePlayer Player)>> JoinAsync(int count)
        {
            // Increment answers the value after adding, so one is taken off: starting from
            // 1,000,000, three players get 1,000,000 to 1,000,002. ToList hands out the numbers
            // before any player starts to join, and a failed player's number is not used again.
            var joining = Enumerable.Range(0, Math.Max(0, count)).Select(_ => Interlocked.Increment(ref next) - 1).ToList().Select(async number =>
            {
                await gate.WaitAsync(stop);
                WireClient? client = null;
                try
                {
                    var random = new Random(HashCode.Combine(seed, number));
                    client = await WireClient.SignInAsync(url, tally, stop);
                    // The remainder deals the games out in turn: with six of them, players 0 and 6
                    // both get the first.
                    var player = new TablePlayer(client, GameCodes.All[number % GameCodes.All.Count], random);
                    await player.JoinAsync();
                    return ((WireClient Client, TablePlayer Player)?)(client, player);
                }
                catch (Exception error) when (error is InvalidOperationException or HttpRequestException or IOException)
                {
                    // A player that could not join leaves, rather than hold a connection that the figures do not count.
                    tally.Failed($"joining: {error.Message}");
                    if (client is not null)
                        await client.DisposeAsync();
                    return null;
                }
                finally
                {
                    gate.Release();
                }
            });
            // Failed joins came back as null, and OfType drops them, so the list holds only
            // players that have a connection and have joined.
            return (await Task.WhenAll(joining)).OfType<(WireClient Client, TablePlayer Player)>().ToList();
        }

        async Task BurstAsync(int callers, TimeSpan length)
        {
            // The end is checked between calls, so a read under way is still awaited and the
            // window may last a little longer than asked. With fewer players than callers, Take
            // yields just those there are.
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(stop);
            var reading = players.Take(callers).Select(entry => Task.Run(async () =>
            {
                while (!ending.IsCancellationRequested && !entry.Client.IsClosed)
                    await entry.Client.CallAsync("m_getPlayer");
            }));
            ending.CancelAfter(length);
            await Task.WhenAll(reading);
        }
    }
}
