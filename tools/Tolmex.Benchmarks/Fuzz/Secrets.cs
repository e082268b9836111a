using System.Collections.Concurrent;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>What only its owner may ever read: tokens, passwords, password hashes. Every answer is searched for them.</summary>
internal sealed class Secrets
{
    private readonly ConcurrentDictionary<string, string> _owners = new();

    public ConcurrentQueue<string> Leaks { get; } = new();

    public int LeakCount => Leaks.Count;

    public void Add(string owner, string secret)
    {
        if (secret.Length >= 8)
            _owners[secret] = owner;
    }

    /// <summary>Looks for another's secret in a frame that <paramref name="reader"/> received.</summary>
    public void Search(string reader, ServerFrame frame)
    {
        if (frame.Body is not { Length: > 0 } body)
            return;
        foreach (var (secret, owner) in _owners)
        {
            if (owner != reader && body.Contains(secret, StringComparison.Ordinal) && Leaks.Count < 20)
                Leaks.Enqueue($"{reader} was sent a secret of {owner}: {body[..Math.Min(body.Length, 300)]}");
        }
    }
}
