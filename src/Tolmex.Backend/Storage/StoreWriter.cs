using System.Collections.Concurrent;
using System.Diagnostics;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Tolmex.Backend.Scheduling;

namespace Tolmex.Backend.Storage;

/// <summary>The writing thread. Jobs that arrive during a commit share the next one, each under its own savepoint.</summary>
internal sealed class StoreWriter(GameBackend backend, SqliteConnection connection)
{
    private const int LargestBatch = 256;

    private readonly BlockingCollection<WriteJob> _jobs = [];
    private Task _running = Task.CompletedTask;
    private long _busyTicks;
    private ProcessorWait? _processorWait;

    /// <summary>How long the writer has spent on its jobs and commits since it started, waiting for none.</summary>
    public TimeSpan BusyTime => Stopwatch.GetElapsedTime(0, Volatile.Read(ref _busyTicks));

    /// <summary>
    /// How long the writer, ready to run, has waited for a processor since it started, where the system tells: within its jobs,
    /// and on waking for them. A writer that waits a good part of the time has a machine too full, not too much work.
    /// </summary>
    public TimeSpan? ProcessorWaitTime => Volatile.Read(ref _processorWait)?.Waited;

    /// <summary>The jobs that wait for the writer, besides those that it is committing.</summary>
    public int Waiting => _jobs.Count;

    public void Start() => _running = Task.Factory.StartNew(Run, default, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public Task Enqueue(Action<Transaction> change)
    {
        ObjectDisposedException.ThrowIf(_jobs.IsAddingCompleted, this);
        var job = new WriteJob(change);
        backend.Work.Begin();
        _jobs.Add(job);
        return job.Done.Task;
    }

    public Task StopAsync()
    {
        _jobs.CompleteAdding();
        return _running;
    }

    private void Run()
    {
        // Named so that an operator can find the one serial thread in a list of the server's threads.
        Thread.CurrentThread.Name = "Store writer";
        Volatile.Write(ref _processorWait, ProcessorWait.OfCurrentThread());
        foreach (var first in _jobs.GetConsumingEnumerable())
        {
            var started = Stopwatch.GetTimestamp();
            List<WriteJob> batch = [first];
            while (batch.Count < LargestBatch && _jobs.TryTake(out var next))
                batch.Add(next);

            Commit(batch);
            batch.ForEach(Finish);
            Interlocked.Add(ref _busyTicks, Stopwatch.GetTimestamp() - started);
        }
    }

    private void Commit(List<WriteJob> batch)
    {
        try
        {
            connection.Execute("BEGIN IMMEDIATE");
            batch.ForEach(Apply);
            connection.Execute("COMMIT");
        }
        catch (SqliteException error)
        {
            // Refusals fail too: they may rest on changes of this batch, which never happened.
            foreach (var job in batch)
                job.Error = error;

            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Guard(() => connection.Execute("ROLLBACK"));
        }
    }

    private void Apply(WriteJob job)
    {
        connection.Execute("SAVEPOINT job");
        try
        {
            var tx = new Transaction(backend, connection);
            job.Change(tx);
            tx.Players.SaveChanges(tx);
            job.CommitActions = tx.CommitActions;
        }
        catch (Exception error)
        {
            job.Error = error;
            connection.Execute("ROLLBACK TO job");
        }

        connection.Execute("RELEASE job");
    }

    private void Finish(WriteJob job)
    {
        if (job.Error is { } error)
        {
            job.Done.SetException(error);
        }
        else
        {
            foreach (var action in job.CommitActions)
                Guard(action);

            job.Done.SetResult();
        }

        backend.Work.End();
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            backend.Log.LogError(error, "An action after a transaction failed.");
        }
    }
}
