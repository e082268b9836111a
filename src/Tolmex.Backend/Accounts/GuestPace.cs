namespace Tolmex.Backend.Accounts;

/// <summary>New guests for each host: a few at once, as for a family behind one address, and then one at each interval.</summary>
/// <remarks>A host is forgotten once its burst has filled up again, so the map holds only the hosts of recent minutes.</remarks>
internal sealed class GuestPace(int burst, TimeSpan interval, TimeProvider time)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, (double Used, DateTimeOffset At)> _hosts = [];
    private DateTimeOffset _nextSweep;

    public bool TryTake(string address)
    {
        var host = HostAddress.Of(address);
        lock (_gate)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            var used = _hosts.TryGetValue(host, out var known) ? Left(known, now) : 0;
            if (used + 1 > burst)
                return false;

            _hosts[host] = (used + 1, now);
            return true;
        }
    }

    private double Left((double Used, DateTimeOffset At) entry, DateTimeOffset now) =>
        Math.Max(0, entry.Used - ((now - entry.At) / interval));

    private void Sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;

        foreach (var (host, entry) in _hosts)
        {
            if (Left(entry, now) == 0)
                _hosts.Remove(host);
        }

        _nextSweep = now + (interval * burst);
    }
}
