using System.Collections.Concurrent;
using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>What a listener has heard. Settle the backend before looking.</summary>
public sealed class Pushes : IDisposable
{
    private readonly ConcurrentQueue<Snapshot> _heard = new();
    private readonly IDisposable _listener;

    public Pushes(Func<Action<Snapshot>, Action<BackendError>, IDisposable> listen) =>
        _listener = listen(_heard.Enqueue, error => Error = error);

    public BackendError? Error { get; private set; }

    public List<string?> Texts => [.. _heard.Select(snapshot => snapshot.Json)];

    public List<string> Keys => [.. _heard.Select(snapshot => snapshot.Key)];

    /// <summary>Every value heard, leaving out the reports that there was none.</summary>
    public List<T> All<T>() => [.. Texts.OfType<string>().Select(Json.Deserialize<T>)];

    public T Last<T>() => Json.Deserialize<T>(Texts.OfType<string>().Last());

    public void Dispose() => _listener.Dispose();
}
