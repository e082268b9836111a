using Tolmex.Engine;
using Tolmex.Engine.Timing;

namespace Tolmex.App.Core;

/// <summary>Brings the outcome of an outside service onto the main thread.</summary>
public static class OutsideTasks
{
    /// <summary>The same outcome, never within the calling frame, and in its place among the database's pushes.</summary>
    public static Task<TResult> InLaterFrame<TResult>(this Task<TResult> outside)
    {
        var arrival = new TaskCompletionSource<TResult>();
        Watch(outside, () => arrival.SetFromTask(outside));
        return arrival.Task;
    }

    /// <inheritdoc cref="InLaterFrame{TResult}"/>
    public static Task InLaterFrame(this Task outside)
    {
        var arrival = new TaskCompletionSource();
        Watch(outside, () => arrival.SetFromTask(outside));
        return arrival.Task;
    }

    // A continuation with a context is posted by the very thread that completes the task. One that went through the
    // thread pool could be overtaken by a later push.
    private static void Watch(Task outside, Action arrived)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new Inbox(Stage.Current.Scope));
        outside.GetAwaiter().OnCompleted(arrived);
        SynchronizationContext.SetSynchronizationContext(context);
    }

    private sealed class Inbox(Scope scope) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => scope.Post(() => d(state));
    }
}
