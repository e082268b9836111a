namespace Tolmex.Backend.Scheduling;

/// <summary>Runs messages one at a time, in order, each to its very end, so that the state they share needs no lock.</summary>
/// <remarks>A message must not await another message of its own mailbox.</remarks>
public sealed class Mailbox(WorkTracker work)
{
    private readonly TurnQueue<Func<Task>> _messages = new(work, static message => message());

    /// <summary>How many messages wait for their turn.</summary>
    public int Backlog => _messages.Backlog;

    /// <summary>Queues a message. A failure is logged, and the next message runs all the same.</summary>
    public void Post(Func<Task> message) => _messages.Post(message);

    public void Post(Action message) => Post(() =>
    {
        message();
        return Task.CompletedTask;
    });

    /// <summary>Queues a message and hands its result, or its refusal or failure, to the caller.</summary>
    public Task<T> AskAsync<T>(Func<Task<T>> message)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(async () =>
        {
            try
            {
                answer.SetResult(await message());
            }
            catch (Exception error)
            {
                answer.SetException(error);
            }
        });
        return answer.Task;
    }

    public Task<T> AskAsync<T>(Func<T> message) => AskAsync(() => Task.FromResult(message()));

    /// <summary>Queues a message after a delay, unless the timer is disposed or the backend stops first.</summary>
    public IDisposable After(TimeSpan delay, Func<Task> message) => work.StartTimer(delay, () => Post(message));

    /// <summary>A timer that queues the message each time it fires, unless it is disposed or the backend stops first.</summary>
    public Alarm Alarm(Func<Task> message) => work.NewAlarm(() => Post(message));
}
