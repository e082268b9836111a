/*
 * Runs Dapper calls on an in-memory connection that keeps prepared statements by their text, and
 * checks that reuse never shows in the answers. xUnit makes a new instance for each test, so each
 * one starts from the constructor's three rows: a=1, b=2, c=3. Kept tells how many statements are
 * held, while Running asks SQLite itself whether any was left part-way.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tolmex.Backend.Storage;

namespace Tolmex.Backend.Tests.Storage;

/// <summary>Kept statements must answer exactly as fresh ones would: each call's own values, errors and nesting.</summary>
public sealed class KeptStatementsTests : IDisposable
{
    private readonly KeptStatements _connection = new("Data Source=:memory:");

    public KeptStatementsTests()
    {
        _connection.Open();
        // SQLitePCL lists statements only once this is on, and it must be on before the first one
        // is prepared; Running depends on it.
        _connection.Handle!.enable_sqlite3_next_stmt(true);
        _connection.Execute("CREATE TABLE items (id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE, amount INTEGER NOT NULL)");
        // Dapper runs the insert once per element, so the ids follow the order a, b, c that later
        // ORDER BY id checks expect.
        _connection.Execute("INSERT INTO items (name, amount) VALUES (@name, @amount)", new[] { ("a", 1), ("b", 2), ("c", 3) }
            .Select(item => new { name = item.Item1, amount = item.Item2 }));
    }

    public void Dispose() => _connection.Dispose();

    [Fact]
    public void EachCallBindsItsOwnValuesToTheKeptStatement()
    {
        const string amountOf = "SELECT amount FROM items WHERE name = @name";
        var kept = _connection.Kept;
        // The unknown name comes last: it must give the default 0, not the 3 of the call before.
        Assert.Equal(
            [1L, 2L, 3L, 0L],
            new[] { "a", "b", "c", "none" }.Select(name => _connection.QueryFirstOrDefault<long>(amountOf, new { name })));
        // Four calls with one text add one statement.
        Assert.Equal(kept + 1, _connection.Kept);

        // A value left from an earlier call must not stand in for one that this call forgot.
        Assert.Throws<InvalidOperationException>(() => _connection.QueryFirstOrDefault<long>(amountOf));

        // Lists spread into texts of their own length, each answering its own list.
        Assert.Equal([1L, 3L], _connection.Query<long>("SELECT amount FROM items WHERE name IN @names ORDER BY id", new { names = new[] { "a", "c" } }));
        Assert.Equal([2L], _connection.Query<long>("SELECT amount FROM items WHERE name IN @names ORDER BY id", new { names = new[] { "b" } }));
    }

    [Fact]
    public void AStatementThatFailedRunsAgainAndAChangeCountsItsRows()
    {
        const string add = "INSERT INTO items (name, amount) VALUES (@name, 9)";
        // The name a breaks the UNIQUE rule. The same statement must then be usable for d, with no
        // trace of the error.
        Assert.Throws<SqliteException>(() => _connection.Execute(add, new { name = "a" }));
        Assert.Equal(1, _connection.Execute(add, new { name = "d" }));
        // Run twice, the update must report 4 rows each time, not a running total. Row d ends at 9
        // + 1 + 1 = 11.
        Assert.Equal(4, _connection.Execute("UPDATE items SET amount = amount + 1"));
        Assert.Equal(4, _connection.Execute("UPDATE items SET amount = amount + 1"));
        Assert.Equal(11L, _connection.ExecuteScalar<long>("SELECT amount FROM items WHERE name = 'd'"));
    }

    [Fact]
    public void AStatementStoppedHalfWayIsLeftAtRestAndRunsAgain()
    {
        // A kept statement left part-way through would hold its connection's view of the file, so that no checkpoint passed it.
        const string read = "SELECT iif(amount < @upTo, amount, json('not json')) FROM items ORDER BY id";
        // With upTo = 2, row a yields 1 and row b reaches json('not json'), so the error comes
        // after the first row has been read.
        Assert.Throws<SqliteException>(() => _connection.Query<long>(read, new { upTo = 2 }));
        Assert.Equal(0, Running());
        Assert.Equal([1L, 2L, 3L], _connection.Query<long>(read, new { upTo = 9 }));

        const string script = "UPDATE items SET amount = amount + 1 WHERE name = @name; INSERT INTO items (name, amount) VALUES (@name, 0)";
        // The update takes a from 1 to 2 and stays, as no transaction surrounds the script; then
        // the insert of a second a fails. For d the update matches nothing and the insert adds one
        // row, hence the count of 1.
        Assert.Throws<SqliteException>(() => _connection.Execute(script, new { name = "a" }));
        Assert.Equal(0, Running());
        Assert.Equal(1, _connection.Execute(script, new { name = "d" }));

        // As a search that runs out of time is stopped.
        const string all = "SELECT amount FROM items ORDER BY id";
        // SQLite calls the handler after every instruction, and its non-zero answer interrupts the
        // query.
        raw.sqlite3_progress_handler(_connection.Handle, 1, _ => 1, null);
        Assert.Equal(raw.SQLITE_INTERRUPT, Assert.Throws<SqliteException>(() => _connection.Query<long>(all)).SqliteErrorCode);
        // The handler must be removed before the text runs again, or that run would be interrupted
        // too.
        raw.sqlite3_progress_handler(_connection.Handle, 0, null, null);
        Assert.Equal(0, Running());
        Assert.Equal([2L, 2L, 3L, 0L], _connection.Query<long>(all));
    }

    [Fact]
    public void AQueryRunsInsideAReadOfTheSameText()
    {
        const string greater = "SELECT name FROM items WHERE amount > @amount ORDER BY amount";
        // Unbuffered, the outer read is still open while the inner one runs the same text with
        // another amount. Sharing one statement would reset the outer read. Above 1 lie b and c,
        // above 2 only c, above 3 nothing.
        var pairs = _connection.Query<string>(greater, new { amount = 0 }, buffered: false)
            .Select(name => (name, after: _connection.Query<string>(greater, new { amount = NameAmount(name) }).Count()))
            .ToList();

        Assert.Equal([("a", 2), ("b", 1), ("c", 0)], pairs);
    }

    [Fact]
    public void TextsBeyondTheBoundStillRunButAreNotKept()
    {
        // Each number makes a new text, so ten more than the bound are tried; the count must stop
        // at the bound while each query still answers its own number.
        for (var i = 0; i < KeptStatements.MostKept + 10; i++)
            Assert.Equal(i, _connection.ExecuteScalar<long>($"SELECT {i}"));

        Assert.Equal(KeptStatements.MostKept, _connection.Kept);
    }

    // The statements of the connection that have begun and not been reset.
    private int Running()
    {
        var running = 0;
        // Null asks for the first statement and each result for the one after it, until a null or
        // invalid handle ends the walk. The busy call gives 1 or 0, so the sum is a count.
        for (var statement = raw.sqlite3_next_stmt(_connection.Handle, null); statement is { IsInvalid: false };
             statement = raw.sqlite3_next_stmt(_connection.Handle, statement))
            running += raw.sqlite3_stmt_busy(statement);
        return running;
    }

    private long NameAmount(string name) => _connection.ExecuteScalar<long>("SELECT amount FROM items WHERE name = @name", new { name });
}
