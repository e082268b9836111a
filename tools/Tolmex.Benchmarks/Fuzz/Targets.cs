using System.Collections.Concurrent;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>The ids that a hostile request aims at: other players' above all, and whatever else the run has come across.</summary>
internal sealed class Targets
{
    private readonly ConcurrentDictionary<string, byte> _seen = new();

    public List<string> VictimIDs { get; } = [];

    public List<string> AttackerIDs { get; } = [];

    public void Saw(string id)
    {
        if (id.Length is > 0 and < 100 && _seen.Count < 5000)
            _seen.TryAdd(id, 0);
    }

    /// <summary>Half the time another player's id, else any id seen: a table, a team, an item, a product.</summary>
    public string AnyID(Random random)
    {
        if (random.Next(2) == 0 && VictimIDs.Count > 0)
            return VictimIDs[random.Next(VictimIDs.Count)];
        if (random.Next(4) == 0 && AttackerIDs.Count > 0)
            return AttackerIDs[random.Next(AttackerIDs.Count)];
        var seen = _seen.Keys;
        return seen.Count == 0 ? "x" : seen.ElementAt(random.Next(seen.Count));
    }
}
