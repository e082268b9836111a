using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolmex.Backend.Storage;

/// <summary>A change that happens whole or not at all. Only one runs at a time, so what it has read stays true.</summary>
public sealed class Transaction : Db
{
    internal Transaction(GameBackend backend, SqliteConnection connection) : base(backend, connection)
    {
    }

    public Wallet Wallet => field ??= new Wallet(this);

    internal List<Action> CommitActions { get; } = [];

    /// <summary>Runs a statement and answers the number of rows that it changed.</summary>
    public int Execute(string sql, object? parameters = null) => Connection.Execute(sql, parameters);

    /// <summary>Runs a short action once the change is on disk, in commit order; never if the change is undone.</summary>
    public void AfterCommit(Action action) => CommitActions.Add(action);
}
