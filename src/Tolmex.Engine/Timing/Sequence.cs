using System.Runtime.CompilerServices;

namespace Tolmex.Engine.Timing;

/// <summary>Tweens, pauses and callbacks on one time line. A long frame skips no step and keeps their order.</summary>
public sealed class Sequence : ITicker
{
    private readonly List<Step> _steps = [];
    private readonly TaskCompletionSource _completion = new();
    private readonly Scope _scope;
    private double _startedAt;
    private double _lastStart;
    private double _length;
    private long _runsLeft = 1;
    private bool _isKilled;

    internal Sequence(Scope scope) => (_scope, _startedAt) = (scope, scope.Stage.Time);

    public bool IsRunning => !_isKilled && _scope.IsAlive && !_completion.Task.IsCompleted;

    Scope ITicker.Scope => _scope;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = _length;
        return Join(tween);
    }

    /// <summary>Adds a tween that starts together with the step appended last.</summary>
    public Sequence Join(Tween tween)
    {
        _steps.Add(new(_lastStart, tween, null));
        _length = Math.Max(_length, _lastStart + tween.Seconds);
        return this;
    }

    public Sequence Interval(double seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    public Sequence Callback(Action action)
    {
        _lastStart = _length;
        _steps.Add(new(_length, null, action));
        return this;
    }

    /// <summary>Runs the sequence so many times in all, or for ever.</summary>
    public Sequence Repeat(long times = long.MaxValue)
    {
        _runsLeft = times;
        return this;
    }

    /// <summary>Stops where it is. Later callbacks never run, and whoever awaits the sequence never resumes.</summary>
    public void Kill() => _isKilled = true;

    public TaskAwaiter GetAwaiter() => _completion.Task.GetAwaiter();

    bool ITicker.Tick()
    {
        var elapsed = _scope.Stage.Time - _startedAt + Stage.TimeTolerance;
        for (var i = 0; i < _steps.Count && _steps[i].Start <= elapsed && IsRunning; i++)
            Advance(_steps[i], elapsed);
        if (!IsRunning || elapsed < _length)
            return IsRunning;
        if (--_runsLeft <= 0)
            return !_completion.TrySetResult();

        // Runs that a stall swallowed whole are not made up for.
        _startedAt += _length > 0 ? Math.Floor(elapsed / _length) * _length : 0;
        foreach (var step in _steps)
            step.IsDone = false;
        return true;
    }

    private void Advance(Step step, double elapsed)
    {
        if (step.IsDone)
            return;
        var time = step.Tween is { Seconds: > 0 } ? (float)((elapsed - step.Start) / step.Tween.Seconds) : 1;
        step.IsDone = time >= 1;
        step.Tween?.Begin();
        step.Tween?.Apply(time);
        if (step.Callback is not null)
            _scope.Stage.Guard(step.Callback);
    }

    private sealed record Step(double Start, Tween? Tween, Action? Callback)
    {
        public bool IsDone { get; set; }
    }
}
