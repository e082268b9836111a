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

    private int _wakes;

    /// <summary>
    /// How many wakes reached the window, which the stage lets through one at a time, until its next frame begins. Work
    /// posted after a frame began that adds none would leave a resting window asleep.
    /// </summary>
    public int Wakes => Volatile.Read(ref _wakes);

    public void SetPointerShape(PointerShape shape) => PointerShape = shape;

    public void StartTextInput(SKRect area) => IsTakingText = true;

    public void StopTextInput() => IsTakingText = false;

    public void KeepScreenAwake(bool keepAwake) => IsKeepingScreenAwake = keepAwake;

    public void Wake() => Interlocked.Increment(ref _wakes);
}
