using System.Text;
using System.Text.Json;
using Tolmex.Platform;
using Tolmex.Rules;

namespace Tolmex.Backend.Realtime;

/// <summary>The realtime database. Clients may read and write only the paths that a feature has allowed.</summary>
/// <remarks>
/// A path holds either one JSON value, written whole, or children that do. What is written here lives in memory;
/// <see cref="Stored"/> writes what must last. In a pattern, "*" is any segment and "{me}" the asking player's id.
/// </remarks>
public sealed class RealtimeTree
{
    private readonly Store _store;
    private const int ListenableKept = 10_000;

    private readonly NodeTable _nodes;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> _listenable = new();
    private readonly List<(PathPattern Pattern, bool Stored)> _readRules = [];
    private readonly List<(PathPattern Pattern, Func<string, bool> Accepts, Func<ClientWrite, Task> Apply)> _writeRules = [];

    // Keys must not repeat after a restart, or a client that stayed would take a new child for one that it has seen.
    private readonly string _keyPrefix = Guid.NewGuid().ToString("N")[..8];
    private long _lastKey;

    internal RealtimeTree(Store store)
    {
        _store = store;
        _nodes = new NodeTable(IsListenable);
        Stored = new StoredNodes(_nodes);
    }

    public StoredNodes Stored { get; }

    /// <summary>The patterns that clients may listen to and write, as features allowed them.</summary>
    public IEnumerable<string> ClientPatterns =>
        _readRules.Select(rule => rule.Pattern.ToString()).Concat(_writeRules.Select(rule => rule.Pattern.ToString()));

    /// <summary>Lets signed-in players listen to the matching paths, whose children may be <see cref="Stored"/>.</summary>
    /// <remarks>The values in memory are kept apart by the paths that may be listened to, so no such path may lie directly
    /// inside another.</remarks>
    public void AllowRead(string pattern, bool stored = false)
    {
        var added = new PathPattern(pattern);
        if (_readRules.Find(rule => rule.Pattern.Nests(added)).Pattern is { } other)
            throw new InvalidOperationException($"Listeners to {pattern} could be inside those to {other}, or the other way round.");
        _readRules.Add((added, stored));
        _listenable.Clear();
    }

    // Asked at every write, mostly of the same few folders; forgotten now and then, since each table has folders of its own.
    private bool IsListenable(string path)
    {
        if (_listenable.TryGetValue(path, out var known))
            return known;
        if (_listenable.Count >= ListenableKept)
            _listenable.Clear();
        return _listenable[path] = _readRules.Exists(rule => rule.Pattern.MatchesAnyone(path));
    }

    /// <summary>Lets signed-in players write the JSON texts that <paramref name="accepts"/> agrees to.</summary>
    public void AllowWrite(string pattern, Func<string, bool> accepts, Func<ClientWrite, Task> apply) =>
        _writeRules.Add((new PathPattern(pattern), accepts, apply));

    public string? Get(string path) => _nodes.Get(path);

    public void Set(string path, object value) => _nodes.Set(path, JsonSerializer.SerializeToUtf8Bytes(value, Json.Options));

    public void SetJson(string path, string json) => _nodes.Set(path, Encoding.UTF8.GetBytes(json));

    /// <summary>Sets a value already written as JSON in UTF-8, which goes as it is to every listener.</summary>
    internal void SetJson(string path, byte[] json) => _nodes.Set(path, json);

    /// <summary>Adds a child under a new key, and keeps only the newest <paramref name="keep"/> children.</summary>
    public void Append(string path, object value, int keep) =>
        _nodes.Set(path, $"{_keyPrefix}-{Interlocked.Increment(ref _lastKey)}", Json.Serialize(value), keep);

    /// <summary>Removes the value or the children at a path.</summary>
    public void Remove(string path) => _nodes.Remove(path);

    internal async Task AttachAsync(string playerID, Listener listener)
    {
        var (pattern, stored) = _readRules.Find(rule => rule.Pattern.Matches(listener.Path, playerID));
        if (pattern is null)
            throw new BackendException(BackendError.PermissionDenied);

        if (!stored)
        {
            _nodes.Attach(listener);
            return;
        }

        // In the writer's order, so that no child falls between the history and the first push.
        await _store.WriteAsync(tx =>
        {
            var children = Stored.Children(tx, listener.Path);
            tx.AfterCommit(() => _nodes.Attach(listener, children));
        });
    }

    internal void Detach(Listener listener) => _nodes.Detach(listener);

    /// <summary>Checks a client's write, and answers the work that makes it.</summary>
    internal Func<Task> Authorize(ClientWrite write)
    {
        var (_, _, apply) =
            _writeRules.Find(rule => rule.Pattern.Matches(write.Path, write.PlayerID) && rule.Accepts(write.Json));
        return apply is null ? throw new BackendException(BackendError.PermissionDenied) : () => apply(write);
    }
}
