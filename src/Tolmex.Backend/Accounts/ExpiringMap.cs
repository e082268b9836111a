/*
 * Keeps each expiry in both a dictionary and a queue; as the lifetime is fixed, the queue's front
 * expires first, and Find and Set clear from there.
 */
namespace Tolmex.Backend.Accounts;

/// <summary>Values that are forgotten a fixed time after their key was added. Not safe across threads.</summary>
internal sealed class ExpiringMap<T>(TimeProvider time, TimeSpan lifetime)
{
    private readonly Dictionary<string, (T Value, DateTimeOffset Expiry)> _entries = [];
    private readonly Queue<(string Key, DateTimeOffset Expiry)> _byAge = new();

    public T? Find(string key)
    {
        var now = time.GetUtcNow();
        while (_byAge.TryPeek(out var oldest) && oldest.Expiry <= now)
        {
            _byAge.Dequeue();
            // Remove leaves the queue item behind, so a key set again since then is judged by its
            // newer expiry.
            if (_entries.TryGetValue(oldest.Key, out var entry) && entry.Expiry <= now)
                _entries.Remove(oldest.Key);
        }

        return _entries.GetValueOrDefault(key).Value;
    }

    public void Set(string key, T value)
    {
        // Drops expired keys first, so they count as new below; a live key keeps its first expiry.
        Find(key);
        if (!_entries.TryGetValue(key, out var entry))
            _byAge.Enqueue((key, entry.Expiry = time.GetUtcNow() + lifetime));

        _entries[key] = (value, entry.Expiry);
    }

    public void Remove(string key) => _entries.Remove(key);
}
