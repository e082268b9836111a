using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>The running totals of a table's cycle, or the stacks of a tournament table.</summary>
internal sealed class Standings(IEnumerable<PlayerResult> start)
{
    // Entries are replaced, never changed, so a list that has been handed out stays as it was.
    private readonly List<PlayerResult> _entries = [.. start];

    public IReadOnlyList<PlayerResult> Entries => _entries;

    public PlayerResult? Find(string? playerID) => _entries.Find(entry => entry.player.playerID == playerID);

    public void Add(Player player, long amount, bool hasPlayed)
    {
        var before = Find(player.playerID);
        var after = new PlayerResult(player, (before?.result ?? 0) + amount)
        {
            createdAt = before?.createdAt ?? 0,
            hasPlayed = hasPlayed || before is { hasPlayed: true },
        };
        if (before is null)
            _entries.Add(after);
        else
            _entries[_entries.IndexOf(before)] = after;
    }

    public void Clear() => _entries.Clear();
}
