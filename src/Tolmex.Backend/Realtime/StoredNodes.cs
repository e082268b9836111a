using Tolmex.Rules;

namespace Tolmex.Backend.Realtime;

/// <summary>Realtime values that outlive a restart. Listeners hear of a write once it has committed.</summary>
public sealed class StoredNodes
{
    private readonly NodeTable _nodes;

    internal StoredNodes(NodeTable nodes) => _nodes = nodes;

    public bool Exists(Db db, string path)
    {
        var (parent, key) = PathPattern.Split(path);
        return db.Any("SELECT 1 FROM nodes WHERE parent = @parent AND key = @key", new { parent, key });
    }

    /// <summary>The children at a path, oldest first.</summary>
    public List<(string Key, string Json)> Children(Db db, string path) =>
        db.Query<(string, string)>("SELECT key, json FROM nodes WHERE parent = @path ORDER BY id", new { path });

    /// <summary>Sets one child of a stored path.</summary>
    public void Set(Transaction tx, string path, object value) => SetJson(tx, path, Json.Serialize(value));

    /// <summary>Adds a child under a new key, and keeps only the newest <paramref name="keep"/> children.</summary>
    public void Append(Transaction tx, string path, object value, int keep) => AppendJson(tx, path, Json.Serialize(value), keep);

    /// <summary>Appends a value already written as JSON, for one that goes to many paths.</summary>
    internal void AppendJson(Transaction tx, string path, string json, int keep)
    {
        var number = tx.First<long>("SELECT seq FROM sqlite_sequence WHERE name = 'nodes'") + 1;
        SetJson(tx, $"{path}/n{number}", json);
        const string Surplus = "SELECT id FROM nodes WHERE parent = @path ORDER BY id DESC LIMIT -1 OFFSET @keep";
        Delete(tx, $"id IN ({Surplus})", new { path, keep });
    }

    private void SetJson(Transaction tx, string path, string json)
    {
        var (parent, key) = PathPattern.Split(path);
        tx.Execute(
            "INSERT INTO nodes (parent, key, json) VALUES (@parent, @key, @json) ON CONFLICT DO UPDATE SET json = @json",
            new { parent, key, json });
        tx.AfterCommit(() => _nodes.SetIfBorrowed(parent, key, json));
    }

    /// <summary>Removes one child of a stored path.</summary>
    public void Remove(Transaction tx, string path)
    {
        var (parent, key) = PathPattern.Split(path);
        Delete(tx, "parent = @parent AND key = @key", new { parent, key });
    }

    /// <summary>Removes everything below a path, however deep.</summary>
    public void RemoveUnder(Transaction tx, string path) =>
        // '0' is the character after '/', so the range is all that starts with the path and a slash.
        Delete(tx, "parent = @path OR (parent >= @path || '/' AND parent < @path || '0')", new { path });

    private void Delete(Transaction tx, string condition, object parameters)
    {
        var deleted = tx.Query<(string, string)>($"DELETE FROM nodes WHERE {condition} RETURNING parent, key", parameters);
        foreach (var (parent, key) in deleted)
            tx.AfterCommit(() => _nodes.SetIfBorrowed(parent, key, null));
    }
}
