using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolmex.Backend.Storage;

/// <summary>One consistent view of the database, valid only inside the function that it is handed to.</summary>
/// <remarks>Rows are read as single values, as tuples (by position) or as classes with settable members (by name).</remarks>
public class Db
{
    internal Db(GameBackend backend, SqliteConnection connection)
    {
        Backend = backend;
        Connection = connection;
        Now = backend.Now;
    }

    /// <summary>The time in Unix milliseconds, the same for the whole of this view.</summary>
    public long Now { get; }

    public PlayerSet Players => field ??= new PlayerSet(this, Backend.Get<Presence>());

    private protected GameBackend Backend { get; }

    private protected SqliteConnection Connection { get; }

    public List<T> Query<T>(string sql, object? parameters = null) => Connection.Query<T>(sql, parameters).AsList();

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? First<T>(string sql, object? parameters = null) => Connection.QueryFirstOrDefault<T>(sql, parameters);

    /// <summary>Whether the query has any row.</summary>
    public bool Any(string sql, object? parameters = null) => First<bool>($"SELECT EXISTS ({sql})", parameters);

    /// <summary>Reads rows one at a time, for results too large to hold.</summary>
    public IEnumerable<T> Stream<T>(string sql, object? parameters = null) =>
        Connection.Query<T>(sql, parameters, buffered: false);
}
