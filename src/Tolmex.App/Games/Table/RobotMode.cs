namespace Tolmex.App.Games.Table;

/// <summary>Robot mode, which the message menu turns on and off: the user's seat bets, decides and moves on by itself.</summary>
internal sealed class RobotMode
{
    /// <summary>How long after it could the seat bets, decides or closes the results.</summary>
    public const double Seconds = 2;

    /// <summary>The most that a seated user's finished compare stays on show.</summary>
    private const double NextSeconds = 1;

    public bool IsOn { get; private set; }

    /// <summary>Turns the mode over, and answers whether it is now on.</summary>
    public bool Toggle() => IsOn = !IsOn;

    /// <summary>How long to hold a finished compare that would otherwise stay for <paramref name="seconds"/>.</summary>
    public double Hold(double seconds, bool isSeated) => isSeated && IsOn ? Math.Min(seconds, NextSeconds) : seconds;
}
