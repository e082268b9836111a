using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>A game in which the seats take turns as banker and the others bet against that seat.</summary>
public abstract class RotatingBankerRules<TGame, TSeat> : ArrangingRules<TGame, TSeat>
    where TGame : TableGame<TSeat>, new()
    where TSeat : ArrangingPlayerSession, new()
{
    public override Banking Banking => Banking.Rotating;

    public override TableRefusal? CheckBet(TableGame game, IBetRequest bet, long maxJackpotBet)
    {
        var amount = ((BetRequest)bet).bet;
        if (bet.index == game.bankerIndex)
            return amount == 0 ? null : TableRefusal.BetOutOfLimits;
        if (!IsBetween(amount, game.tableScheme.minBet, game.tableScheme.maxBet))
            return TableRefusal.BetOutOfLimits;
        return amount > game.Seats[bet.index].balance ? TableRefusal.BetAboveBalance : null;
    }

    protected override void Score(TGame game, Jackpot jackpot)
    {
        var banker = game.playerSessions[game.bankerIndex];
        banker.amountWon = 0;
        foreach (var seat in Punters(game).Where(seat => !seat.IsEmpty()))
        {
            seat.amountWon = Utils.TimeTwo64WithMinMax(seat.bet, ScoreAgainst(banker, seat));
            banker.amountWon = Utils.SumTwo64WithMinMax(banker.amountWon, -seat.amountWon);
        }
    }

    /// <summary>Fills in a seat's scores and gives the number of bets that it wins.</summary>
    protected abstract int ScoreAgainst(TSeat banker, TSeat seat);
}
