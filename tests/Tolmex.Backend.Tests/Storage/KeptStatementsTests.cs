using Dapper;
using Microsoft.Data.Sqlite;
using Tolmex.Backend.Storage;

namespace Tolmex.Backend.Tests.Storage;

/// <summary>Kept statements must answer exactly as fresh ones would: each call's own values, errors and nesting.</summary>
public sealed class KeptStatementsTests : IDisposable
{
    private readonly KeptStatements _connection = new("Data Source=:memory:");

    public KeptStatementsTests()
    {
        _connection.Open();
        _connection.Execute("CREATE TABLE items (id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE, amount INTEGER NOT NULL)");
        _connection.Execute("INSERT INTO items (name, amount) VALUES (@name, @amount)", new[] { ("a", 1), ("b", 2), ("c", 3) }
            .Select(item => new { name = item.Item1, amount = item.Item2 }));
    }

    public void Dispose() => _connection.Dispose();

    [Fact]
    public void EachCallBindsItsOwnValuesToTheKeptStatement()
    {
        const string amountOf = "SELECT amount FROM items WHERE name = @name";
        var kept = _connection.Kept;
        Assert.Equal(
            [1L, 2L, 3L, 0L],
            new[] { "a", "b", "c", "none" }.Select(name => _connection.QueryFirstOrDefault<long>(amountOf, new { name })));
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
        Assert.Throws<SqliteException>(() => _connection.Execute(add, new { name = "a" }));
        Assert.Equal(1, _connection.Execute(add, new { name = "d" }));
        Assert.Equal(4, _connection.Execute("UPDATE items SET amount = amount + 1"));
        Assert.Equal(4, _connection.Execute("UPDATE items SET amount = amount + 1"));
        Assert.Equal(11L, _connection.ExecuteScalar<long>("SELECT amount FROM items WHERE name = 'd'"));
    }

    [Fact]
    public void AQueryRunsInsideAReadOfTheSameText()
    {
        const string greater = "SELECT name FROM items WHERE amount > @amount ORDER BY amount";
        var pairs = _connection.Query<string>(greater, new { amount = 0 }, buffered: false)
            .Select(name => (name, after: _connection.Query<string>(greater, new { amount = NameAmount(name) }).Count()))
            .ToList();

        Assert.Equal([("a", 2), ("b", 1), ("c", 0)], pairs);
    }

    [Fact]
    public void TextsBeyondTheBoundStillRunButAreNotKept()
    {
        for (var i = 0; i < KeptStatements.MostKept + 10; i++)
            Assert.Equal(i, _connection.ExecuteScalar<long>($"SELECT {i}"));

        Assert.Equal(KeptStatements.MostKept, _connection.Kept);
    }

    private long NameAmount(string name) => _connection.ExecuteScalar<long>("SELECT amount FROM items WHERE name = @name", new { name });
}
