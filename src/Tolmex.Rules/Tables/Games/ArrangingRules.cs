/*
 * Stores a seat's single bet and puts its dealt cards in order, either through Arrange or from the
 * player's request. The order of seat.cards is itself the decision, so the default decision just
 * takes the robot's path. A concrete game supplies Arrange and may override InComparingOrder.
 */
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>A game with one bet in which every seat arranges the cards that it was dealt.</summary>
public abstract class ArrangingRules<TGame, TSeat> : TableRules<TGame, TSeat>
    where TGame : TableGame<TSeat>, new()
    where TSeat : ArrangingPlayerSession, new()
{
    public override void BetAutomatically(TableGame game, int index, long stake, long jackpotBet, Random random) =>
        SeatOf(game, index).bet = stake;

    public override void PlaceBet(TableGame game, IBetRequest bet) => SeatOf(game, bet.index).bet = ((BetRequest)bet).bet;

    public override void DecideForRobot(TableGame game, int index)
    {
        var seat = game.Seats[index];
        // Arrange works on a copy, and an empty result leaves the cards as dealt.
        if (Arrange([.. seat.cards]) is { Count: > 0 } arranged)
            seat.cards = arranged;
    }

    public override void DecideByDefault(TableGame game, int index) => DecideForRobot(game, index);

    public override TableRefusal? Decide(TableGame game, IDecisionRequest decision)
    {
        var seat = game.Seats[decision.index];
        // Sorting both sides lets any order pass but counts duplicates: with 5, 9, 12 dealt, 12,
        // 5, 9 is accepted and 5, 5, 12 refused.
        if (((CardsRequest)decision).cards is not { } cards || !cards.Order().SequenceEqual(seat.cards.Order()))
            return TableRefusal.CardsNotDealt;
        seat.cards = InComparingOrder([.. cards]);
        return null;
    }

    /// <summary>The automatic arrangement.</summary>
    protected abstract List<int> Arrange(List<int> cards);

    protected virtual List<int> InComparingOrder(List<int> arrangement) => arrangement;
}
