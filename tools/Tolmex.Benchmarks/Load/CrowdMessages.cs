using System.Text.Json;

namespace Tolmex.Benchmarks.Load;

/// <summary>What a process of load clients answers the load benchmark, one line of JSON each, after <see cref="Prefix"/>.</summary>
internal static class CrowdMessages
{
    public const string Prefix = "crowd: ";

    public static string Write<T>(T message) => Prefix + JsonSerializer.Serialize(message);

    public static T Read<T>(string line) => JsonSerializer.Deserialize<T>(line[Prefix.Length..]) ?? throw new JsonException("No message.");
}

/// <summary>How many players the process holds, after it was asked to join more.</summary>
internal sealed record CrowdJoined(int Players);

/// <summary>The answers timed in a window, by function, in ticks; how long it was open; and the processor that the process used in it.</summary>
internal sealed record CrowdWindow(Dictionary<string, long[]> Ticks, double Seconds, double ProcessorSeconds, int Seated)
{
    public Dictionary<string, Samples> ByTarget() => Ticks.ToDictionary(
        entry => entry.Key,
        entry =>
        {
            var samples = new Samples();
            foreach (var ticks in entry.Value)
                samples.Add(TimeSpan.FromTicks(ticks));
            return samples;
        });

    public static CrowdWindow From(Dictionary<string, Samples> byTarget, TimeSpan length, TimeSpan processor, int seated) => new(
        byTarget.ToDictionary(entry => entry.Key, entry => entry.Value.Durations.Select(duration => duration.Ticks).ToArray()),
        length.TotalSeconds, processor.TotalSeconds, seated);
}

/// <summary>What a process's players did in the whole run.</summary>
internal sealed record CrowdEnd(Dictionary<string, int> Moves, Dictionary<string, int> Faults, Dictionary<string, int> Refusals);
