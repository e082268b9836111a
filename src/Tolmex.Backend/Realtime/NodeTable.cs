using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tolmex.Backend.Realtime;

/// <summary>The values in memory, grouped by parent path, and the listeners to tell when they change.</summary>
/// <remarks>
/// Pushes are queued inside a lock, which is what gives every listener every write, in order. The lock is one of many
/// shards, so that writes of different tables do not queue at one lock: a folder that a client may listen to keeps its
/// children and its listeners in the shard of the folder, and one that nobody may listen to as a whole, such as the folder
/// of every table of a game, keeps each child with its listeners in a shard of the child's own. No folder that clients may
/// listen to lies directly inside another (<see cref="RealtimeTree.AllowRead"/> refuses it), so a change and everyone who
/// hears of it are always in one shard. Values are kept as UTF-8, the form in which they leave, so that a table's version is
/// made once and each of its listeners' frames carries the same bytes.
/// </remarks>
internal sealed class NodeTable(Func<string, bool> isListenable)
{
    private const int ShardCount = 64;

    private readonly Shard[] _shards = [.. Enumerable.Range(0, ShardCount).Select(_ => new Shard())];

    public string? Get(string path)
    {
        var shard = ShardOf(path);
        var listenable = isListenable(path);
        lock (shard.Gate)
        {
            // Only a folder that clients may listen to has all its children in its own shard.
            var value = listenable ? shard.ValueAt(path) : shard.ValueOf(path);
            if (value is not null || listenable)
                return Text(value);
        }

        // The children of a folder that nobody listens to as a whole lie in many shards.
        List<KeyValuePair<string, byte[]>> children = [];
        foreach (var each in _shards)
        {
            lock (each.Gate)
                children.AddRange(each.Folders.GetValueOrDefault(path) ?? []);
        }
        return children.Count > 0 ? Text(Join(children)) : null;
    }

    /// <summary>Sets one child, or with null removes it, then drops the oldest children beyond <paramref name="keep"/>.</summary>
    /// <remarks>Only a folder that clients may listen to keeps its children in one shard, so only there is the count the folder's.</remarks>
    public void Set(string parent, string key, string? json, int keep = int.MaxValue) => Set(parent, key, $"{parent}/{key}", Utf8(json), keep);

    /// <summary>Sets the value at a path to JSON already in UTF-8, which a table does at each of its versions.</summary>
    public void Set(string path, byte[] json)
    {
        var (parent, key) = PathPattern.Split(path);
        Set(parent, key, path, json, int.MaxValue);
    }

    private void Set(string parent, string key, string path, byte[]? json, int keep)
    {
        var listenable = isListenable(parent);
        var shard = ShardFor(listenable ? parent : path);
        lock (shard.Gate)
        {
            shard.Change(parent, key, json, listenable, path);
            while (shard.Folders.TryGetValue(parent, out var folder) && folder.Count > keep)
                shard.Change(parent, folder.GetAt(0).Key, null, listenable);
        }
    }

    public void SetIfBorrowed(string parent, string key, string? json)
    {
        var shard = ShardOf($"{parent}/{key}");
        lock (shard.Gate)
        {
            if (shard.Borrowed.Contains(parent))
                shard.Change(parent, key, Utf8(json), isListenable(parent));
        }
    }

    public void Remove(string path)
    {
        var listenable = isListenable(path);
        foreach (var shard in listenable ? [ShardFor(path)] : _shards)
        {
            lock (shard.Gate)
            {
                foreach (var child in shard.Folders.GetValueOrDefault(path)?.Keys.ToList() ?? [])
                    shard.Change(path, child, null, listenable);
            }
        }

        var (parent, key) = PathPattern.Split(path);
        var own = ShardOf(path);
        lock (own.Gate)
            own.Change(parent, key, null, isListenable(parent));
    }

    public void Attach(Listener listener, IEnumerable<(string Key, string Json)>? storedChildren = null)
    {
        var path = listener.Path;
        var shard = ShardOf(path);
        lock (shard.Gate)
        {
            if (storedChildren is not null && shard.Borrowed.Add(path))
                shard.Folders[path] = new(storedChildren.Select(child => KeyValuePair.Create(child.Key, Utf8(child.Json)!)));

            if (!shard.Listeners.TryGetValue(path, out var listeners))
                shard.Listeners[path] = listeners = [];

            listeners.Add(listener);
            if (!listener.WantsChildren)
            {
                listener.PushValue(shard.ValueAt(path));
                return;
            }

            foreach (var (key, json) in shard.Folders.GetValueOrDefault(path) ?? [])
                listener.PushChild(key, json);
        }
    }

    public void Detach(Listener listener)
    {
        var shard = ShardOf(listener.Path);
        lock (shard.Gate)
        {
            if (!shard.Listeners.TryGetValue(listener.Path, out var listeners) || !listeners.Remove(listener) || listeners.Count > 0)
                return;

            shard.Listeners.Remove(listener.Path);
            if (shard.Borrowed.Remove(listener.Path))
                shard.Folders.Remove(listener.Path);
        }
    }

    // The shard of the value at a path and of its listeners: its folder's, if clients may listen to that folder.
    private Shard ShardOf(string path)
    {
        var (parent, _) = PathPattern.Split(path);
        return ShardFor(isListenable(parent) ? parent : path);
    }

    private Shard ShardFor(string path) => _shards[(uint)StringComparer.Ordinal.GetHashCode(path) % ShardCount];

    private static byte[]? Utf8(string? json) => json is null ? null : Encoding.UTF8.GetBytes(json);

    private static string? Text(byte[]? json) => json is null ? null : Encoding.UTF8.GetString(json);

    // The children as one object, as a listener to the whole folder sees it.
    private static byte[] Join(IEnumerable<KeyValuePair<string, byte[]>> children)
    {
        var buffer = new ArrayBufferWriter<byte>();
        buffer.Write("{"u8);
        var first = true;
        foreach (var (key, json) in children)
        {
            if (!first)
                buffer.Write(","u8);
            first = false;
            buffer.Write("\""u8);
            buffer.Write(JsonEncodedText.Encode(key).EncodedUtf8Bytes);
            buffer.Write("\":"u8);
            buffer.Write(json);
        }
        buffer.Write("}"u8);
        return buffer.WrittenSpan.ToArray();
    }

    private sealed class Shard
    {
        public Lock Gate { get; } = new();

        public Dictionary<string, OrderedDictionary<string, byte[]>> Folders { get; } = [];

        public Dictionary<string, HashSet<Listener>> Listeners { get; } = [];

        // Folders that belong to the store. They are in memory only while somebody listens.
        public HashSet<string> Borrowed { get; } = [];

        /// <param name="isListenable">Whether clients may listen to the parent, who then are in this shard too.</param>
        /// <param name="path">The parent and key joined, where the caller has it already.</param>
        public void Change(string parent, string key, byte[]? json, bool isListenable, string? path = null)
        {
            var folder = Folders.GetValueOrDefault(parent);
            if (Same(folder?.GetValueOrDefault(key), json))
                return;

            folder ??= Folders[parent] = [];
            if (json is not null)
                folder[key] = json;
            else if (folder.Remove(key) && folder.Count == 0)
                Folders.Remove(parent);

            if (Listeners.Count > 0 && Listeners.TryGetValue(path ?? $"{parent}/{key}", out var valueListeners))
            {
                foreach (var listener in valueListeners)
                {
                    if (!listener.WantsChildren)
                        listener.PushValue(json);
                }
            }

            if (!isListenable || !Listeners.TryGetValue(parent, out var folderListeners))
                return;
            byte[]? whole = null;
            foreach (var listener in folderListeners)
            {
                if (listener.WantsChildren)
                    listener.PushChild(key, json);
                else
                    listener.PushValue(whole ??= ValueAt(parent));
            }
        }

        private static bool Same(byte[]? one, byte[]? other) =>
            one is null || other is null ? one == other : one.AsSpan().SequenceEqual(other);

        /// <summary>The value written at the path itself, if any.</summary>
        public byte[]? ValueOf(string path)
        {
            var (parent, key) = PathPattern.Split(path);
            return Folders.GetValueOrDefault(parent)?.GetValueOrDefault(key);
        }

        /// <summary>The value at the path, or its children in this shard as one object.</summary>
        public byte[]? ValueAt(string path) =>
            ValueOf(path) ?? (Folders.GetValueOrDefault(path) is { Count: > 0 } folder ? Join(folder) : null);
    }
}
