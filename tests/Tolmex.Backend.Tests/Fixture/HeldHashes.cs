using System.Collections.Concurrent;
using System.Diagnostics;
using Tolmex.Backend.Accounts;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>
/// The server's password hash, which a test can hold at a gate or make take a while, and which records the passwords in the
/// order that their hashing began; so that a test sees who was hashed, and in what order, whatever the machine's speed.
/// </summary>
public sealed class HeldHashes
{
    private readonly ManualResetEventSlim _open = new(true);
    private readonly ManualResetEventSlim _never = new(false);
    private readonly ConcurrentQueue<string> _begun = new();

    /// <summary>How long each hash takes at the least, beyond its gate.</summary>
    public TimeSpan Time { get; set; }

    public IReadOnlyList<string> Begun => [.. _begun];

    public void Hold() => _open.Reset();

    public void Release() => _open.Set();

    public byte[] Hash(string password, byte[] salt, int iterations)
    {
        _begun.Enqueue(password);
        if (!_open.Wait(BackendTest.Patience))
            throw new TimeoutException("A hash was held past the test's patience.");

        // A wait may end a little early, and a hash that took less than its time would make a test's bound a lie.
        var started = Stopwatch.GetTimestamp();
        for (var left = Time; left > TimeSpan.Zero; left = Time - Stopwatch.GetElapsedTime(started))
            _never.Wait(left);
        return PasswordHash.Derive(password, salt, iterations);
    }
}
