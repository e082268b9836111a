namespace Tolmex.App.Games.Table;

/// <summary>The ways out of a seat: only out of it, on to another table, or back to the lobby.</summary>
internal enum QuitMode { NONE, STAND_UP, NEXT_GAME, QUIT }

/// <summary>Where the user is headed once the seat is given up, and whether the table has agreed to let it go.</summary>
internal sealed class LeavePlan
{
    public QuitMode Mode { get; private set; }

    /// <summary>Whether the table took the request: the user bets no more and goes as soon as the seat is free.</summary>
    public bool IsAccepted { get; private set; }

    /// <summary>Whether the plan takes the user away from this table, not only out of the seat.</summary>
    public bool LeavesTable => Mode is QuitMode.QUIT or QuitMode.NEXT_GAME;

    /// <summary>Records the way out while the table is asked.</summary>
    public void Ask(QuitMode mode) => Mode = mode;

    public void Accept() => IsAccepted = true;

    public void Clear() => (Mode, IsAccepted) = (QuitMode.NONE, false);
}
