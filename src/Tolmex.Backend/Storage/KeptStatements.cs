using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Tolmex.Backend.Storage;

/// <summary>A connection that keeps the statements that it has compiled, for the next command of the same text.</summary>
/// <remarks>
/// Every query gets a new command, and a new command compiles its SQL again, which with this schema's tables, triggers and
/// keys costs more than running it. So a command made here borrows a kept command of its text when it runs, hands it its
/// own parameters, fresh for each call, and gives it back once it is done (its reader, if any, closed). Like any connection,
/// this one and the commands it keeps are used by one thread at a time.
/// </remarks>
internal sealed class KeptStatements(string connectionString) : SqliteConnection(connectionString)
{
    // Texts are fixed in the code, but a list of values spreads into as many as the list has: this bounds their number.
    internal const int MostKept = 256;

    private readonly Dictionary<string, SqliteCommand> _idle = new(StringComparer.Ordinal);

    /// <summary>The commands kept, so that a test may see them reused.</summary>
    internal int Kept => _idle.Count;

    public override SqliteCommand CreateCommand() =>
        new BorrowingCommand(this) { CommandTimeout = DefaultTimeout, Transaction = Transaction };

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var command in _idle.Values)
                command.Dispose();
            _idle.Clear();
        }

        base.Dispose(disposing);
    }

    private SqliteCommand Lend(BorrowingCommand borrower)
    {
        if (!_idle.Remove(borrower.CommandText, out var kept))
        {
            kept = base.CreateCommand();
            kept.CommandText = borrower.CommandText;
        }

        kept.CommandTimeout = borrower.CommandTimeout;
        kept.Transaction = borrower.Transaction;
        foreach (SqliteParameter parameter in borrower.Parameters)
            kept.Parameters.Add(parameter);
        return kept;
    }

    private void TakeBack(SqliteCommand kept)
    {
        kept.Parameters.Clear();
        if (_idle.Count >= MostKept || !_idle.TryAdd(kept.CommandText, kept))
            kept.Dispose();
    }

    /// <summary>What a caller gets for a command: it runs its text on a kept command of the connection.</summary>
    private sealed class BorrowingCommand : SqliteCommand
    {
        private readonly KeptStatements _connection;

        // Lent to a reader that may still be open, until this command is disposed or runs again.
        private SqliteCommand? _reading;

        // It names no connection of its own: a connection scans all the commands that name it whenever one goes, and
        // those that run here only borrow.
        public BorrowingCommand(KeptStatements connection) => _connection = connection;

        public override int ExecuteNonQuery() => Run(command => command.ExecuteNonQuery());

        public override object? ExecuteScalar() => Run(command => command.ExecuteScalar());

        public override SqliteDataReader ExecuteReader(CommandBehavior behavior)
        {
            GiveBackReading();
            _reading = _connection.Lend(this);
            return _reading.ExecuteReader(behavior);
        }

        protected override DbDataReader ExecuteDbDataReader(CommandBehavior behavior) => ExecuteReader(behavior);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                GiveBackReading();
            base.Dispose(disposing);
        }

        private T Run<T>(Func<SqliteCommand, T> run)
        {
            GiveBackReading();
            var command = _connection.Lend(this);
            try
            {
                return run(command);
            }
            finally
            {
                _connection.TakeBack(command);
            }
        }

        private void GiveBackReading()
        {
            if (_reading is { } reading)
                _connection.TakeBack(reading);
            _reading = null;
        }
    }
}
