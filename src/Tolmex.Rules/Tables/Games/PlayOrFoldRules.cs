using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What a table against the dealer needs to know of its game without its types.</summary>
public interface IPlayOrFoldRules
{
    /// <summary>The play bet in antes.</summary>
    int PlayBetMultiple { get; }
}

/// <summary>A game against the dealer: ante and side bet, a look at the hand, then play or fold.</summary>
public abstract class PlayOrFoldRules<TGame, TSeat> : TableRules<TGame, TSeat>, IPlayOrFoldRules
    where TGame : TableGame<TSeat>, new()
    where TSeat : PlayOrFoldPlayerSession, new()
{
    public override Banking Banking => Banking.Dealer;

    /// <summary>The play bet in antes.</summary>
    public abstract int PlayBetMultiple { get; }

    public override void DecideForRobot(TableGame game, int index)
    {
        var seat = SeatOf(game, index);
        Decide(seat, play: index != game.bankerIndex && IsWorthPlaying(seat.cards));
    }

    public override void DecideByDefault(TableGame game, int index) => Decide(SeatOf(game, index), play: false);

    public override TableRefusal? Decide(TableGame game, IDecisionRequest decision)
    {
        Decide(SeatOf(game, decision.index), ((PlayRequest)decision).play);
        return null;
    }

    /// <summary>
    /// A seat that folded or sat out keeps its hand to itself at the compare too, and after it: the cards remembered from
    /// the round before hold every hand as dealt, and nothing at these tables shows them.
    /// </summary>
    protected override TableGame ClearSecrets(TableGame game)
    {
        var view = base.ClearSecrets(game);
        view.previousCards = [];
        foreach (var seat in view.Seats.Where((seat, index) => index != game.bankerIndex && !((TSeat)seat).play))
            seat.cards = [];
        return view;
    }

    protected abstract bool IsWorthPlaying(List<int> hand);

    /// <summary>The results of ante and play. A dealer who does not qualify pays the ante and returns the play bet.</summary>
    protected static (long Ante, long Play) ScoreMainBets(TSeat seat, bool dealerQualifies, int comparison, int playMultiplier)
    {
        if (!dealerQualifies)
            return (seat.anteBet, 0);
        return comparison switch
        {
            > 0 => (seat.anteBet, seat.playBet * playMultiplier),
            < 0 => (-seat.anteBet, -seat.playBet),
            _ => (0, 0),
        };
    }

    private void Decide(TSeat seat, bool play)
    {
        seat.play = play;
        if (play)
        {
            seat.playBet = seat.anteBet * PlayBetMultiple;
            return;
        }
        seat.amountWon = -(seat.anteBet + seat.GetSideBet());
        seat.balance += seat.amountWon;
        seat.anteBet = 0;
        seat.SetSideBet(0);
    }
}
