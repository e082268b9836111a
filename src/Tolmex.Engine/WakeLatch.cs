namespace Tolmex.Engine;

/// <summary>
/// Lets one wake at a time through to a window that rests between frames: the frame that it brings takes all the work posted
/// until then, so further wakes are kept back until the stage takes the one on its way (<see cref="IStageHost.TakeWake"/>).
/// A host passes both calls on to it, and gives it the signal that ends the window's rest.
/// </summary>
public sealed class WakeLatch(Action signal)
{
    private int _isWaking;

    /// <summary>Signals the window, unless an earlier wake is still on its way.</summary>
    public void Wake()
    {
        if (Interlocked.Exchange(ref _isWaking, 1) == 0)
            signal();
    }

    /// <summary>The stage is about to take the work posted so far, so that work posted from now on wakes the window again.</summary>
    public void Take() => Volatile.Write(ref _isWaking, 0);
}
