namespace Tolmex.Backend;

/// <summary>How often each player, or each host, may do something: a bucket of a few times that refills one at a time.</summary>
/// <remarks>Held in memory, so a restart forgets it; the chat rooms keep theirs in the store.</remarks>
internal sealed class PlayerPace(int burst, long intervalMs)
{
    private readonly Dictionary<string, (long At, long Used)> _sent = [];
    private long _nextSweep;

    public bool TryTake(string playerID, long now)
    {
        lock (_sent)
        {
            Sweep(now);
            var used = _sent.TryGetValue(playerID, out var last) ? Used(last, now) : 0;
            if (used >= burst)
                return false;

            _sent[playerID] = (now, used + 1);
            return true;
        }
    }

    private long Used((long At, long Used) last, long now) => Math.Max(0, last.Used - ((now - last.At) / intervalMs));

    // Whoever could send a whole burst again is forgotten.
    private void Sweep(long now)
    {
        if (now < _nextSweep)
            return;

        foreach (var (playerID, last) in _sent)
        {
            if (Used(last, now) == 0)
                _sent.Remove(playerID);
        }

        _nextSweep = now + (burst * intervalMs);
    }
}
