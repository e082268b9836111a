/*
 * Keeps a level that each accepted request raises by one and that time drains at the given rate,
 * refusing whatever would lift it above four seconds' worth.
 */
namespace Tolmex.Backend.Connections;

/// <summary>A token bucket that holds four seconds' worth of requests.</summary>
internal sealed class RateLimit(int perSecond, TimeProvider time)
{
    private readonly Lock _gate = new();
    private double _used;
    private long _lastAsked = time.GetTimestamp();

    public bool TryTake()
    {
        lock (_gate)
        {
            var now = time.GetTimestamp();
            _used = Math.Max(0, _used - time.GetElapsedTime(_lastAsked, now).TotalSeconds * perSecond);
            _lastAsked = now;
            // At 5 per second, 20 requests pass at once and the next is refused without raising
            // the level; a quarter second later one more fits.
            if (_used + 1 > 4 * perSecond)
                return false;

            _used++;
            return true;
        }
    }
}
