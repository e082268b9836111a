namespace Tolmex.Backend.Accounts;

/// <summary>
/// How long the last log-ins took from their turn in the line to their hash, so that a log-in of a name that does not
/// exist can take as long without hashing: each such wait is one of these times, drawn at random, so that its times
/// spread as the real ones do and follow the machine's load. Safe across threads.
/// </summary>
internal sealed class HashTimes(Random random)
{
    private const int Kept = 16;

    private readonly TimeSpan[] _times = new TimeSpan[Kept];
    private int _count, _next;

    public void Add(TimeSpan time)
    {
        lock (_times)
        {
            _times[_next] = time;
            _next = (_next + 1) % Kept;
            _count = Math.Min(_count + 1, Kept);
        }
    }

    /// <returns>Null until a log-in has been hashed.</returns>
    public TimeSpan? Draw()
    {
        lock (_times)
            return _count == 0 ? null : _times[random.Next(_count)];
    }
}
