using SkiaSharp;
using Tolmex.Engine;
using Tolmex.Engine.Input;

namespace Tolmex.Testing;

/// <summary>Stands in for the window.</summary>
public sealed class HeadlessHost : IStageHost
{
    public string Clipboard { get; set; } = "";
    public PointerShape PointerShape { get; private set; }
    public bool IsTakingText { get; private set; }
    public bool IsKeepingScreenAwake { get; private set; }

    private readonly WakeLatch _latch;
    private int _wakes;
    private int _takes;

    public HeadlessHost() => _latch = new(() => Interlocked.Increment(ref _wakes));

    /// <summary>
    /// How many wakes reached the window, as the real one lets them through: one at a time, until the stage takes it. Work
    /// posted after a frame began that adds none would leave a resting window asleep.
    /// </summary>
    public int Wakes => Volatile.Read(ref _wakes);

    /// <summary>How many frames took the wake on its way.</summary>
    public int Takes => Volatile.Read(ref _takes);

    public void SetPointerShape(PointerShape shape) => PointerShape = shape;

    public void StartTextInput(SKRect area) => IsTakingText = true;

    public void StopTextInput() => IsTakingText = false;

    public void KeepScreenAwake(bool keepAwake) => IsKeepingScreenAwake = keepAwake;

    public void Wake() => _latch.Wake();

    public void TakeWake()
    {
        _latch.Take();
        Interlocked.Increment(ref _takes);
    }
}
