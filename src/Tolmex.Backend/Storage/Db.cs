using System.Diagnostics;
using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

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

    // How many steps of its program a bounded query takes between looks at the clock and at its caller.
    private const int StepsBetweenChecks = 100;

    public List<T> Query<T>(string sql, object? parameters = null) => Connection.Query<T>(sql, parameters).AsList();

    /// <summary>Reads rows, or gives up with null once the query has run for <paramref name="limit"/> or its caller has
    /// gone, so that a query whose cost depends on what players wrote never holds a reader for long.</summary>
    /// <remarks>The time is that of the machine, not the game's clock: the bound is on the server's work.</remarks>
    public List<T>? QueryWithin<T>(TimeSpan limit, CancellationToken aborted, string sql, object? parameters = null)
    {
        var started = Stopwatch.GetTimestamp();
        raw.sqlite3_progress_handler(
            Connection.Handle, StepsBetweenChecks, _ => aborted.IsCancellationRequested || Stopwatch.GetElapsedTime(started) >= limit ? 1 : 0, null);
        try
        {
            return Query<T>(sql, parameters);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == raw.SQLITE_INTERRUPT)
        {
            return null;
        }
        finally
        {
            raw.sqlite3_progress_handler(Connection.Handle, 0, null, null);
        }
    }

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? First<T>(string sql, object? parameters = null) => Connection.QueryFirstOrDefault<T>(sql, parameters);

    /// <summary>Whether the query has any row.</summary>
    public bool Any(string sql, object? parameters = null) => First<bool>($"SELECT EXISTS ({sql})", parameters);

    /// <summary>Reads rows one at a time, for results too large to hold.</summary>
    public IEnumerable<T> Stream<T>(string sql, object? parameters = null) =>
        Connection.Query<T>(sql, parameters, buffered: false);
}
