using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tolmex.Backend.Storage;

/// <summary>All that the backend keeps: any number of readers, and one writer.</summary>
public sealed class Store
{
    private readonly GameBackend _backend;
    private readonly DatabaseFile _file;
    private readonly StoreWriter _writer;
    private readonly ConcurrentStack<SqliteConnection> _idleReaders = new();

    internal Store(GameBackend backend, DatabaseFile file)
    {
        _backend = backend;
        _file = file;
        _writer = new StoreWriter(backend, file.Writer);
    }

    /// <summary>Reads what has been committed, on the calling thread, without waiting for the writer.</summary>
    public T Read<T>(Func<Db, T> read)
    {
        if (!_idleReaders.TryPop(out var connection))
            connection = _file.OpenReader();

        connection.Execute("BEGIN DEFERRED");
        try
        {
            return read(new Db(_backend, connection));
        }
        finally
        {
            connection.Execute("ROLLBACK");
            _idleReaders.Push(connection);
        }
    }

    /// <summary>Makes a change and completes once it is on disk. Anything thrown undoes it and reaches the caller.</summary>
    /// <remarks>The change runs on the writer's thread and holds up all others: it must not await, block or take long.</remarks>
    public Task WriteAsync(Action<Transaction> change) => _writer.Enqueue(change);

    /// <summary>The writes that wait for the writer, so that a test may hold the order of what it sends.</summary>
    internal int WritesWaiting => _writer.Waiting;

    /// <inheritdoc cref="WriteAsync(Action{Transaction})"/>
    public async Task<T> WriteAsync<T>(Func<Transaction, T> change)
    {
        var result = new T[1];
        await _writer.Enqueue(tx => result[0] = change(tx)).ConfigureAwait(false);
        return result[0];
    }

    /// <summary>How long the one writer has been busy since the start: its share of the time tells how near it is to full.</summary>
    public TimeSpan WriterBusyTime => _writer.BusyTime;

    /// <summary>How long the writer, ready to run, waited for a processor, where the system tells.</summary>
    public TimeSpan? WriterProcessorWaitTime => _writer.ProcessorWaitTime;

    internal void Start() => _writer.Start();

    internal async Task CloseAsync()
    {
        await _writer.StopAsync();
        while (_idleReaders.TryPop(out var reader))
            reader.Dispose();

        _file.Dispose();
    }
}
