namespace Tolmex.Backend.Storage;

/// <summary>A change waiting for the writer, and then for its batch to commit.</summary>
internal sealed class WriteJob(Action<Transaction> change)
{
    public Action<Transaction> Change { get; } = change;

    public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public IReadOnlyList<Action> CommitActions { get; set; } = [];

    public Exception? Error { get; set; }
}
