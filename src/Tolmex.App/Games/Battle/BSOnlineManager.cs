/*
 * Sends each battle move to the server as a named function and replaces the held battle with the
 * whole record that comes back. GetGameAsync has to succeed first, because Move refuses while no
 * battle is held. Loading reports an unusable answer by throwing, whereas a move returns false and
 * leaves the held battle as it was. Both pass the answer through Read, which checks it and fills
 * its gaps.
 */
using Tolmex.Rules.Battle;

namespace Tolmex.App.Games.Battle;

/// <summary>Plays the battle on the server: each move is one function, whose answer is the whole battle.</summary>
public sealed class BSOnlineManager : BSManager
{
    public override async Task GetGameAsync(string? dateID, string? teamID)
    {
        var answer = await Cloud.CallAsync("bs_getGame", new { dateID, teamID });
        if (!answer.Delivered)
            throw new CloudException(CloudException.CallFailed);
        // Loading has no move of its own, so the record is checked as one that follows
        // HandleUnfinishedGame.
        game = Read(answer, BattleMove.HandleUnfinishedGame) ?? throw new CloudException(CloudException.ParseError);
    }

    public override Task<bool> HandleUnfinishedGame() => Move("bs_handleUnfinishedGame", BattleMove.HandleUnfinishedGame);

    public override Task<bool> DrawCardWar() => Move("bs_drawCardWarCard", BattleMove.DrawCardWar);

    public override Task<bool> DrawDice() => Move("bs_drawDice", BattleMove.DrawDice);

    public override Task<bool> SetUpBlackjack() => Move("bs_setUpBlackjack", BattleMove.SetUpBlackjack);

    public override Task<bool> SetUpHiLo() => Move("bs_setUpHiLo", BattleMove.SetUpHiLo);

    public override Task<bool> ConfirmHiLo(bool isHi) => Move("bs_confirmHiLo", isHi ? BattleMove.GuessHi : BattleMove.GuessLo);

    public override Task<bool> StandBlackjack() => Move("bs_standBlackjack", BattleMove.StandBlackjack);

    public override Task<bool> HitBlackjack() => Move("bs_hitBlackjack", BattleMove.HitBlackjack);

    /// <summary>
    /// A state that the scene could not draw is no answer: a side missing, a die or card without a picture, or fewer cards
    /// than the move deals.
    /// </summary>
    public static BSGame? Read(Answer answer, BattleMove move)
    {
        if (!answer.Success || !answer.TryData(out BSGame? next) || next.bossSession is null || next.playerSession is null)
            return null;
        foreach (var side in (BSPlayerSession[])[next.bossSession, next.playerSession])
        {
            // These writes change the sides inside next, so the record that is returned has empty
            // lists where the server sent none. They come before IsReadableAfter, which then sees
            // the completed sides.
            side.player ??= new Player();
            side.blackjackCards ??= [];
            side.hiLoCards ??= [];
        }
        return next.IsReadableAfter(move) ? next : null;
    }

    private async Task<bool> Move(string name, BattleMove move)
    {
        if (game is not { } current)
            return false;
        // Both guesses share one function name, so isHi tells them apart: true for GuessHi, false
        // for GuessLo. The other moves send only the two IDs of the battle.
        object request = move is BattleMove.GuessHi or BattleMove.GuessLo
            ? new { current.dateID, current.teamID, isHi = move == BattleMove.GuessHi }
            : new { current.dateID, current.teamID };
        if (Read(await Cloud.CallAsync(name, request), move) is not { } next)
            return false;
        // Assigned only once Read has accepted the answer, so a refused move keeps the previous
        // record.
        game = next;
        return true;
    }
}
