using System.Text.Json;

namespace Tolmex.Backend.Realtime;

/// <summary>The values in memory, grouped by parent path, and the listeners to tell when they change.</summary>
/// <remarks>Pushes are queued inside the lock, which is what gives every listener every write, in order.</remarks>
internal sealed class NodeTable
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, OrderedDictionary<string, string>> _folders = [];
    private readonly Dictionary<string, HashSet<Listener>> _listeners = [];

    // Folders that belong to the store. They are in memory only while somebody listens.
    private readonly HashSet<string> _borrowed = [];

    public string? Get(string path)
    {
        lock (_gate)
            return ValueAt(path);
    }

    /// <summary>Sets one child, or with null removes it, then drops the oldest children beyond <paramref name="keep"/>.</summary>
    public void Set(string parent, string key, string? json, int keep = int.MaxValue)
    {
        lock (_gate)
        {
            Change(parent, key, json);
            while (_folders.TryGetValue(parent, out var folder) && folder.Count > keep)
                Change(parent, folder.GetAt(0).Key, null);
        }
    }

    public void SetIfBorrowed(string parent, string key, string? json)
    {
        lock (_gate)
        {
            if (_borrowed.Contains(parent))
                Change(parent, key, json);
        }
    }

    public void Remove(string path)
    {
        lock (_gate)
        {
            foreach (var child in _folders.GetValueOrDefault(path)?.Keys.ToList() ?? [])
                Change(path, child, null);

            var (parent, key) = PathPattern.Split(path);
            Change(parent, key, null);
        }
    }

    public void Attach(Listener listener, IEnumerable<(string Key, string Json)>? storedChildren = null)
    {
        var path = listener.Path;
        lock (_gate)
        {
            if (storedChildren is not null && _borrowed.Add(path))
                _folders[path] = new(storedChildren.Select(child => KeyValuePair.Create(child.Key, child.Json)));

            if (!_listeners.TryGetValue(path, out var listeners))
                _listeners[path] = listeners = [];

            listeners.Add(listener);
            if (!listener.WantsChildren)
            {
                listener.PushValue(ValueAt(path));
                return;
            }

            foreach (var (key, json) in _folders.GetValueOrDefault(path) ?? [])
                listener.PushChild(key, json);
        }
    }

    public void Detach(Listener listener)
    {
        lock (_gate)
        {
            if (!_listeners.TryGetValue(listener.Path, out var listeners) || !listeners.Remove(listener) || listeners.Count > 0)
                return;

            _listeners.Remove(listener.Path);
            if (_borrowed.Remove(listener.Path))
                _folders.Remove(listener.Path);
        }
    }

    private void Change(string parent, string key, string? json)
    {
        var folder = _folders.GetValueOrDefault(parent);
        if (folder?.GetValueOrDefault(key) == json)
            return;

        folder ??= _folders[parent] = [];
        if (json is not null)
            folder[key] = json;
        else if (folder.Remove(key) && folder.Count == 0)
            _folders.Remove(parent);

        foreach (var listener in _listeners.GetValueOrDefault($"{parent}/{key}") ?? [])
        {
            if (!listener.WantsChildren)
                listener.PushValue(json);
        }

        string? whole = null;
        foreach (var listener in _listeners.GetValueOrDefault(parent) ?? [])
        {
            if (listener.WantsChildren)
                listener.PushChild(key, json);
            else
                listener.PushValue(whole ??= ValueAt(parent));
        }
    }

    private string? ValueAt(string path)
    {
        var (parent, key) = PathPattern.Split(path);
        if (_folders.GetValueOrDefault(parent)?.GetValueOrDefault(key) is { } json)
            return json;

        return _folders.GetValueOrDefault(path) is { Count: > 0 } folder
            ? $"{{{string.Join(',', folder.Select(child => $"\"{JsonEncodedText.Encode(child.Key)}\":{child.Value}"))}}}"
            : null;
    }
}
