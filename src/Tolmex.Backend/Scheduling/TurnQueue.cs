namespace Tolmex.Backend.Scheduling;

/// <summary>Items handled one at a time, in order, each to its very end, as tracked work of the backend.</summary>
/// <remarks>An item waits here as itself, with nothing made around it: a connection queues one for every frame it sends.
/// A failure is logged, and the next item is handled all the same.</remarks>
internal sealed class TurnQueue<T>(WorkTracker work, Func<T, Task> handle) where T : class
{
    private readonly Queue<T> _items = new();
    private bool _running;
    private Func<Task>? _drain;

    /// <summary>How many items wait for their turn.</summary>
    public int Backlog
    {
        get
        {
            lock (_items)
                return _items.Count;
        }
    }

    public void Post(T item)
    {
        lock (_items)
        {
            _items.Enqueue(item);
            if (_running)
                return;

            _running = true;
            work.Run(_drain ??= DrainAsync);
        }
    }

    private async Task DrainAsync()
    {
        while (TakeNext() is { } item)
            await work.GuardAsync(handle, item);
    }

    private T? TakeNext()
    {
        lock (_items)
        {
            _running = _items.TryDequeue(out var item);
            return item;
        }
    }
}
