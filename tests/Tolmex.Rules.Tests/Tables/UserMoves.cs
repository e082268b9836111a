using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tests.Tables;

/// <summary>What a player at a local dealer's table does in each state, so that tests see rounds with every seat in play.</summary>
internal static class UserMoves
{
    /// <summary>Bets, plays or arranges the hand as dealt, and sees the compare out; what is not owed now is refused, unheard.</summary>
    /// <param name="stake">The main bet, alone, in place of the local tables' bets and side bets.</param>
    public static void Play(RoundMachine table, string user, long now, long? stake = null)
    {
        var (id, index, round) = (table.Game.gameID, table.Game.GetPlayerIndex(user), table.Game.roundID);
        IBetRequest bet = table.Rules.Code switch
        {
            "bc" => new BCBetRequest(id, index, 0, stake ?? 1000, 0, round),
            "tp" => new ThreeCardPokerBetRequest(id, index, stake is null ? 1000 : 0, stake ?? 1000, round),
            "cb" => new CBBetRequest(id, index, stake is null ? 100 : 0, stake ?? 1000, round),
            _ => new BetRequest(id, index, stake ?? 100, round),
        };
        var seat = new SeatRequest(id, index, round);
        IDecisionRequest decision = table.Rules.Banking == Banking.Dealer
            ? new PlayRequest(id, index, play: true, round)
            : new CardsRequest(id, index, table.GetCards(user, seat), round);
        table.ConfirmBet(user, bet, now);
        table.ConfirmDecision(user, decision, now);
        table.CompleteCompare(user, seat, now);
    }
}
