/*
 * Checks two pure functions of the battle without opening a scene: how a server answer is turned
 * into a game or refused, and how a blackjack hand is written as points.
 */
using Tolmex.App.Games.Battle;
using Tolmex.Rules.Battle;

namespace Tolmex.App.Tests.Games.Battle;

public sealed class BattleReadingTests
{
    private const string Side = """{"dice":2,"cardWarCard":5,"blackjackCards":[0,12],"hiLoCards":[3],"bet":1}""";

    /// <summary>
    /// Read judges an answer by the move it belongs to: SIDE holds one hi-lo card and two blackjack
    /// cards, which will do after a set-up but not after a guess or a hit. Cards run from 0 to 51,
    /// so 52 is refused.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"data":{"bossSession":{"noOfCoins":7},"playerSession":{},"state":1,"extra":3}}""", BattleMove.DrawDice, true)]
    [InlineData("""{"success":true,"data":{"bossSession":SIDE,"playerSession":SIDE}}""", BattleMove.SetUpHiLo, true)]
    [InlineData("""{"success":true,"data":{"bossSession":SIDE,"playerSession":SIDE}}""", BattleMove.GuessHi, false)]
    [InlineData("""{"success":true,"data":{"bossSession":SIDE,"playerSession":SIDE}}""", BattleMove.HitBlackjack, false)]
    [InlineData("""{"success":true,"data":{"bossSession":SIDE}}""", BattleMove.DrawDice, false)]
    [InlineData("""{"success":true,"data":{"bossSession":SIDE,"playerSession":null}}""", BattleMove.DrawDice, false)]
    [InlineData("""{"success":true,"data":{"bossSession":{"dice":-1},"playerSession":{}}}""", BattleMove.DrawDice, false)]
    [InlineData("""{"success":true,"data":{"bossSession":{"cardWarCard":52},"playerSession":{}}}""", BattleMove.DrawCardWar, false)]
    [InlineData("""{"success":true,"data":{"bossSession":{"blackjackCards":null},"playerSession":{}}}""", BattleMove.DrawDice, true)]
    [InlineData("""{"success":true,"data":null}""", BattleMove.DrawDice, false)]
    [InlineData("""{"success":false}""", BattleMove.DrawDice, false)]
    [InlineData("""not json""", BattleMove.DrawDice, false)]
    public void An_answer_is_a_battle_only_when_the_scene_can_draw_it(string answer, BattleMove move, bool readable)
    {
        var game = BSOnlineManager.Read(new Answer(new CFResult(true, answer.Replace("SIDE", Side))), move);

        Assert.Equal(readable, game is not null);
        // No readable case names the player's coins, so 20 has to come from the default.
        if (game is not null)
            Assert.Equal(20, game.playerSession.noOfCoins);
    }

    /// <summary>
    /// A card's remainder by 13 is its rank, with 0 for the ace and 9 to 12 worth ten. Cards 0, 5
    /// and 1 make 1 + 6 + 2 = 9, or 19 with the ace as eleven; 0, 12 and 4 show only 16, because 26
    /// would be over 21.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, true, "17")]
    [InlineData(new[] { 0, 5, 1 }, true, "9/19")]
    [InlineData(new[] { 0, 5, 1 }, false, "19")]
    [InlineData(new[] { 0, 0, 8 }, true, "11/21")]
    [InlineData(new[] { 0, 12, 4 }, true, "16")]
    [InlineData(new[] { 9, 8, 4 }, true, "24")]
    [InlineData(new int[0], true, "0")]
    public void A_hand_shows_its_total_and_a_soft_hand_of_three_both(int[] cards, bool showSoftPoints, string shown) =>
        Assert.Equal(shown, BSGameController.GetPointString(cards, showSoftPoints));
}
