namespace Tolmex.Backend.Tables;

/// <summary>The room left at a table. A place is held for whoever was sent there, so that a crowd spreads out.</summary>
internal sealed class Places(int free)
{
    private const long HeldForMilliseconds = 10_000;

    private readonly Lock _gate = new();
    private readonly List<(string PlayerID, long Until)> _held = [];
    private int _free = free;

    public bool TryHold(string playerID, long now)
    {
        lock (_gate)
        {
            _held.RemoveAll(hold => hold.Until <= now || hold.PlayerID == playerID);
            if (_held.Count >= _free)
                return false;
            _held.Add((playerID, now + HeldForMilliseconds));
            return true;
        }
    }

    /// <summary>Takes the table's own count, in which those who have arrived need no hold any more.</summary>
    public void Update(int free, IReadOnlySet<string> arrived)
    {
        lock (_gate)
        {
            _free = free;
            _held.RemoveAll(hold => arrived.Contains(hold.PlayerID));
        }
    }

    /// <summary>Offers no more places, unless somebody is on the way.</summary>
    public bool TryClose(long now)
    {
        lock (_gate)
        {
            if (_held.Exists(hold => hold.Until > now))
                return false;
            _free = 0;
            return true;
        }
    }
}
