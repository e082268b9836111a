namespace Tolmex.Engine.Input;

/// <summary>
/// The short moment after the screen has put something new somewhere, in which a press there was aimed at what stood there
/// before. It begins with the first frame after the one that made the change, since a frame that is slow to draw must not
/// use the moment up before the player has seen what is there now.
/// </summary>
internal struct Moment
{
    private double _began = double.NegativeInfinity;
    private double _markedInFrame = double.NegativeInfinity;

    public Moment() { }

    /// <summary>The screen changed in the frame of this time; the moment lasts until a later frame has begun it.</summary>
    public void Mark(double frameTime) => (_began, _markedInFrame) = (double.PositiveInfinity, frameTime);

    /// <summary>Called each frame: the first frame after the change begins the moment.</summary>
    public void Tick(double frameTime)
    {
        if (double.IsPositiveInfinity(_began) && frameTime > _markedInFrame)
            _began = frameTime;
    }

    public readonly bool IsRecent(double now, double grace) => now - _began < grace;
}
