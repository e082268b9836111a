namespace Tolmex.Rules.Battle;

/// <summary>Why a move was not made.</summary>
public enum BattleRefusal
{
    /// <summary>A new round was asked for before the open one was settled.</summary>
    RoundOpen,

    /// <summary>A hit, stand or guess came without an open round of its game.</summary>
    NoSuchRound,

    /// <summary>A side has no coins left.</summary>
    BattleOver,

    /// <summary>The boss has not woken yet, or has expired.</summary>
    OutsideHours,
}
