/*
 * Scores each seat's thirteen cards against the banker's as a number of bets. Score marks naturals
 * and mis-set hands, then the base class calls ScoreAgainst for each punter and multiplies the
 * result by its bet.
 */
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Chinese Poker: three rows against the banker, who takes the ties.</summary>
public sealed class ChinesePokerTableRules : RotatingBankerRules<ChinesePokerGame, ChinesePokerPlayerSession>
{
    private const int MisSetPoints = 3;
    private readonly ChinesePokerRules _points = new();

    public override string Code => Constants.CHINESE_POKER_GAME_TYPE_ID;
    public override int HandSize => 13;

    protected override List<int> Arrange(List<int> cards) => PokerMaster.MakeCards(cards);

    protected override void Score(ChinesePokerGame game, Jackpot jackpot)
    {
        // The banker is included, because ScoreAgainst reads these marks on both sides.
        foreach (var seat in game.playerSessions.Where(seat => !seat.IsEmpty()))
            (seat.natural, seat.isMisSet) = (Poker.GetNatural(seat.cards), Poker.IsMisSet(seat.cards));
        base.Score(game, jackpot);
    }

    protected override int ScoreAgainst(ChinesePokerPlayerSession banker, ChinesePokerPlayerSession seat)
    {
        // The first match decides: a seat's natural wins even against a banker's natural, and a
        // mis-set seat loses 3 even if the banker is mis-set too.
        seat.scores = (seat, banker) switch
        {
            ({ natural: not Poker.Natural.NONE }, _) => [_points.GetNaturalPoints(seat.natural), 0, 0],
            ({ isMisSet: true }, _) => [-MisSetPoints, 0, 0],
            (_, { natural: not Poker.Natural.NONE }) => [-_points.GetNaturalPoints(banker.natural), 0, 0],
            (_, { isMisSet: true }) => [MisSetPoints, 0, 0],
            _ => PokerMaster.CompareAll(banker.cards, seat.cards, true),
        };
        return seat.scores.Sum();
    }
}
