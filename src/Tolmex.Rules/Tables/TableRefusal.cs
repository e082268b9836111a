namespace Tolmex.Rules.Tables;

/// <summary>Why a table turned a move down.</summary>
public enum TableRefusal
{
    NotYourSeat,
    PastRound,
    NotOwed,
    BetOutOfLimits,
    BetAboveBalance,
    CardsNotDealt,

    /// <summary>Another bet or decision was made this round, and it stands.</summary>
    AlreadyDecided,
}
