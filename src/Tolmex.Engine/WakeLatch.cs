namespace Tolmex.Engine;

/// <summary>
/// Lets one wake at a time through to a window that rests between frames: the frame that it brings takes all the work posted
/// until then, so further wakes are kept back until the stage takes the one on its way (<see cref="IStageHost.TakeWake"/>).
/// </summary>
public sealed class WakeLatch
{
    private int _isWaking;

    /// <summary>Whether this wake must reach the window; false while an earlier one is still on its way.</summary>
    public bool Arm() => Interlocked.Exchange(ref _isWaking, 1) == 0;

    /// <summary>The stage is about to take the work posted so far, so that work posted from now on wakes the window again.</summary>
    public void Take() => Volatile.Write(ref _isWaking, 0);
}
