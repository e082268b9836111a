namespace Tolmex.Engine.Timing;

/// <summary>
/// The owner of routines, delays and tweens: a node, or something narrower such as a table or a round. It is the
/// synchronization context of what it runs, so every <c>await</c> there resumes on the main thread, and never once the
/// scope has ended.
/// </summary>
public sealed class Scope : SynchronizationContext, IDisposable
{
    private readonly Scope? _parent;
    private readonly List<IDisposable> _owned = [];

    internal Scope(Stage stage, bool isAlive = true, Scope? parent = null) =>
        (Stage, IsAlive, _parent) = (stage, isAlive, parent);

    public Stage Stage { get; }
    public bool IsAlive { get; private set; }

    /// <summary>A scope that can be ended by itself and ends with this one at the latest.</summary>
    public Scope CreateChild() => Own(new Scope(Stage, parent: this));

    /// <summary>
    /// Ends the scope in <paramref name="slot"/> and puts a new child there: for work that supersedes the last.
    /// </summary>
    public Scope Renew(ref Scope? slot)
    {
        slot?.Dispose();
        return slot = CreateChild();
    }

    /// <summary>Disposes the resource when the scope ends.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        if (IsAlive)
            _owned.Add(resource);
        else
            resource.Dispose();
        return resource;
    }

    /// <summary>Starts a routine now. It stops at its next await when the owner is gone; an error in it is logged.</summary>
    public void Run(Func<Task> routine) => Invoke(async () => await routine());

    /// <summary>Starts work that belongs to this scope, whoever awaits it. Its result or error goes to the caller.</summary>
    public Task<T> Start<T>(Func<Task<T>> work)
    {
        using var entered = Stage.Enter(this);
        return IsAlive ? work() : new TaskCompletionSource<T>().Task;
    }

    /// <summary>Runs an action now, unless the scope has ended. An error in it is logged.</summary>
    public void Invoke(Action action)
    {
        if (!IsAlive)
            return;
        using var entered = Stage.Enter(this);
        Stage.Guard(action);
    }

    /// <summary>Runs an action at the start of the next frame, in the order posted. Any thread may call this.</summary>
    public void Post(Action action) => Stage.Post(this, action, mayRunThisFrame: false);

    public override void Post(SendOrPostCallback d, object? state) => Stage.Post(this, () => d(state), mayRunThisFrame: true);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Completes after so many seconds on the stage's clock, in a later frame; never when the owner is gone.</summary>
    public Task Delay(double seconds)
    {
        var due = Stage.Time + seconds - Stage.TimeTolerance;
        return Until(() => Stage.Time >= due);
    }

    /// <summary>Completes in the first later frame in which the condition holds.</summary>
    public Task Until(Func<bool> condition)
    {
        var wait = new Waiter(this, condition);
        Stage.Add(wait);
        return wait.Task;
    }

    public void After(double seconds, Action action) => Animate().Interval(seconds).Callback(action);

    public Sequence Every(double seconds, Action action) => Animate().Interval(seconds).Callback(action).Repeat();

    /// <summary>Begins a sequence with the given tweens running together. Chain more onto it, or await it.</summary>
    public Sequence Animate(params ReadOnlySpan<Tween> together)
    {
        var sequence = new Sequence(this);
        foreach (var tween in together)
            sequence.Join(tween);
        Stage.Add(sequence);
        return sequence;
    }

    public void Dispose()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        _parent?._owned.Remove(this);
        foreach (var resource in _owned.ToArray())
            Stage.Guard(resource.Dispose);
        _owned.Clear();
    }

    private sealed class Waiter(Scope scope, Func<bool> condition) : TaskCompletionSource, ITicker
    {
        public Scope Scope => scope;

        public bool Tick() => !condition() || !TrySetResult();
    }
}
