using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Battle;

/// <summary>The client's test of a battle state that the server sent, before the scene draws it.</summary>
public static class BattleAnswers
{
    /// <summary>Whether every die and card of the state has a picture.</summary>
    public static bool IsReadable(this BSGame game) => IsReadable(game.bossSession) && IsReadable(game.playerSession);

    /// <summary>Whether the state is readable and also holds the cards that the move must have dealt.</summary>
    public static bool IsReadableAfter(this BSGame game, BattleMove move)
    {
        var (boss, player) = (game.bossSession, game.playerSession);
        return game.IsReadable() && move switch
        {
            BattleMove.SetUpBlackjack => boss.blackjackCards.Count >= 1 && player.blackjackCards.Count >= 2,
            BattleMove.HitBlackjack => boss.blackjackCards.Count >= 1 && player.blackjackCards.Count >= 3,
            BattleMove.StandBlackjack => boss.blackjackCards.Count >= 2 && player.blackjackCards.Count >= 2,
            BattleMove.SetUpHiLo => boss.hiLoCards.Count >= 1 && player.hiLoCards.Count >= 1,
            BattleMove.GuessHi or BattleMove.GuessLo => boss.hiLoCards.Count >= 2 && player.hiLoCards.Count >= 2,
            _ => true,
        };
    }

    private static bool IsReadable(BSPlayerSession side) =>
        side.dice is >= 0 and < BSPlayerSession.DIE_FACES
        && side.blackjackCards.Concat(side.hiLoCards).Append(side.cardWarCard).All(card => card is >= 0 and < Poker.DECK_SIZE);
}
