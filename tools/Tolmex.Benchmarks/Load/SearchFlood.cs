using System.Diagnostics;

namespace Tolmex.Benchmarks.Load;

/// <summary>
/// Players who search for others as fast as a connection may send requests, each on a connection of its own, with texts
/// taken from stored names: a piece from inside one, its first two letters, or the whole of it.
/// </summary>
internal sealed class SearchFlood(IReadOnlyList<string> names, int perSecond, int seed)
{
    public const string Function = "m_searchPlayer";

    public async Task RunAsync(IEnumerable<WireClient> searchers, TimeSpan length, CancellationToken stop)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stop);
        ending.CancelAfter(length);
        var spacing = TimeSpan.FromSeconds(1.0 / perSecond);
        await Task.WhenAll(searchers.Select((client, number) => Task.Run(async () =>
        {
            var random = new Random(HashCode.Combine(seed, number));
            var next = Stopwatch.GetTimestamp();
            while (!ending.IsCancellationRequested && !client.IsClosed)
            {
                await client.CallAsync(Function, new { name = Text(random) });
                next += (long)(spacing.TotalSeconds * Stopwatch.Frequency);
                var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next);
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait, CancellationToken.None);
                else
                    next = Stopwatch.GetTimestamp();
            }
        })));
    }

    /// <summary>One search after another on one connection, with nothing else to do, for what each costs the server.</summary>
    public async Task<int> OneAfterAnotherAsync(WireClient client, TimeSpan length)
    {
        var random = new Random(seed);
        var (searches, started) = (0, Stopwatch.GetTimestamp());
        while (Stopwatch.GetElapsedTime(started) < length && !client.IsClosed)
        {
            await client.CallAsync(Function, new { name = Text(random) });
            searches++;
        }
        return searches;
    }

    private string Text(Random random)
    {
        var name = names[random.Next(names.Count)];
        return random.Next(4) switch
        {
            0 => name[..2],
            1 => name,
            _ => Piece(name, random.Next(3, Math.Min(6, name.Length) + 1), random),
        };
    }

    private static string Piece(string name, int length, Random random) => name.Substring(random.Next(name.Length - length + 1), length);
}
