namespace Tolmex.Engine;

/// <summary>
/// How long a window rests after a frame, and whether input or a wake may end the rest early. A window that rests only until
/// the display is ready again, because somebody is steering it, sleeps through: the next frame takes what came meanwhile.
/// </summary>
public readonly record struct FrameRest(TimeSpan Length, bool EndsOnEvent)
{
    /// <summary>How often a still screen looks for due waits and tweens. Input and answers from outside wake it at once.</summary>
    public static readonly TimeSpan Resting = TimeSpan.FromSeconds(1.0 / 30);

    /// <summary>How often a still screen with nothing pending lets its nodes look at the clock, for a countdown say.</summary>
    public static readonly TimeSpan Still = TimeSpan.FromSeconds(1.0 / 10);

    /// <summary>How often a window that nobody can see runs the game, which goes on while it draws nothing.</summary>
    public static readonly TimeSpan Hidden = TimeSpan.FromSeconds(1.0 / 4);

    /// <summary>The least time between frames of what moves by itself: a pop-up opening, a card dealt, a light going round.</summary>
    public static readonly TimeSpan Unsteered = TimeSpan.FromSeconds(1.0 / 30);

    /// <summary>How long after the last input the screen follows at the display's own rate, for a drag or a hover.</summary>
    public static readonly TimeSpan SteeringSpell = TimeSpan.FromSeconds(1);

    public static FrameRest None => new(TimeSpan.Zero, EndsOnEvent: true);

    /// <param name="drew">Whether the frame drew, which a window out of sight never does.</param>
    /// <param name="sinceInput">How long ago the last input came.</param>
    /// <param name="isBusy">Whether waits or tweens are pending (<see cref="Stage.IsBusy"/>).</param>
    /// <param name="refreshInterval">The time between the display's refreshes.</param>
    /// <param name="frameTook">How long the frame itself took.</param>
    public static FrameRest After(bool drew, TimeSpan sinceInput, bool isBusy, bool isOutOfSight, TimeSpan refreshInterval, TimeSpan frameTook)
    {
        if (!drew)
            return new(isOutOfSight ? Hidden : isBusy ? Resting : Still, EndsOnEvent: true);

        // Waking a little early leaves the last word to the display, where the swap waits for it. What moves while nobody
        // steers it moves at a lower rate, at half the cost or less; but an answer that arrives in that rest, as each step of
        // loading waits for one, is taken at once rather than a frame late.
        var isSteered = sinceInput < SteeringSpell;
        var interval = isSteered || refreshInterval > Unsteered ? refreshInterval : Unsteered;
        var rest = (interval * 0.95) - frameTook;
        return rest > TimeSpan.Zero ? new(rest, EndsOnEvent: !isSteered) : None;
    }
}
