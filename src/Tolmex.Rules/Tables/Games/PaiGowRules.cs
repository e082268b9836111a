/*
 * Deals four tiles to each seat from a set that lasts over several deals, and scores them against
 * the banker's through RotatingBankerRules.
 */
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Pai Gow: two hands of two tiles against the banker's. One set of tiles serves two rounds.</summary>
public sealed class PaiGowRules : RotatingBankerRules<PaiGowGame, PaiGowPlayerSession>
{
    private const int TileCount = 32;

    public override string Code => Constants.PAI_GOW_GAME_TYPE_ID;
    public override int HandSize => 4;

    public override void Deal(TableGame game, Random random)
    {
        // Discard takes 16 tiles after a round, so the set is renewed only when too few remain for
        // every seat.
        if (game.cards.Count < HandSize * TableGame.SEAT_COUNT)
            game.cards = Shuffled(TileCount, random);
        DealHands(game, HandSize);
    }

    protected override List<int> Arrange(List<int> cards) => PaiGow.MakeCards(cards);

    protected override List<int> InComparingOrder(List<int> arrangement) => PaiGow.SwapCardIfNeeded(arrangement);

    protected override int ScoreAgainst(PaiGowPlayerSession banker, PaiGowPlayerSession seat)
    {
        seat.scores = PaiGow.CompareAll(banker.cards, seat.cards);
        // The division drops the remainder: a sum of 2 wins one bet, while 1, 0 or -1 moves
        // nothing.
        return seat.scores.Sum() / 2;
    }
}
