namespace Tolmex.Rules.Battle;

/// <summary>What a player can ask for in a battle.</summary>
public enum BattleMove
{
    /// <summary>Gives up the round that an earlier visit left open, if there is one.</summary>
    HandleUnfinishedGame,
    DrawDice,
    DrawCardWar,
    SetUpBlackjack,
    HitBlackjack,
    StandBlackjack,
    SetUpHiLo,
    GuessHi,
    GuessLo,
}
