namespace Tolmex.Backend.Accounts;

/// <summary>Wrong passwords, counted for each name from each address. Past a few, every further try waits longer.</summary>
/// <remarks>
/// Guesses from one address never hold up the owner at another, and at the owner's own address they only slow the owner
/// down: a name is never shut. The addresses of an IPv6 network of 64 bits count as one. Not safe across threads.
/// </remarks>
internal sealed class LoginThrottle(TimeProvider time)
{
    /// <summary>The wrong passwords that cost no wait.</summary>
    public const int FreeFailures = 5;

    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    /// <summary>How long failures are remembered after the last of them, once its wait is over.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    private readonly Dictionary<(string Identity, string Address), Failures> _failures = [];
    private DateTimeOffset _nextSweep;

    /// <summary>Counts a try as failed before its password is checked, so that tries sent all at once count too.</summary>
    /// <returns>False, and counts nothing, while the name must wait at this address.</returns>
    public bool TryCount(string identity, string address)
    {
        address = HostAddress.Of(address);
        var now = time.GetUtcNow();
        Sweep(now);
        var failures = _failures.GetValueOrDefault((identity, address)) is { } known && !known.IsForgotten(now) ? known : new(0, now);
        if (failures.WaitUntil > now)
            return false;

        var count = failures.Count + 1;
        var wait = count < FreeFailures ? TimeSpan.Zero : FirstWait * Math.Pow(2, Math.Min(count - FreeFailures, 20));
        _failures[(identity, address)] = new(count, now + (wait < LongestWait ? wait : LongestWait));
        return true;
    }

    /// <summary>The right password was given: its address starts afresh.</summary>
    public void Forget(string identity, string address) => _failures.Remove((identity, HostAddress.Of(address)));

    private void Sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;

        foreach (var (key, failures) in _failures)
        {
            if (failures.IsForgotten(now))
                _failures.Remove(key);
        }

        _nextSweep = now + Memory;
    }

    private sealed record Failures(int Count, DateTimeOffset WaitUntil)
    {
        public bool IsForgotten(DateTimeOffset now) => WaitUntil + Memory <= now;
    }
}
