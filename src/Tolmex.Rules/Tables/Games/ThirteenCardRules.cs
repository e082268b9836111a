/*
 * Scores a game without banker or bets, in which every seat is compared with every other and a
 * point is worth the table's maxBet. Score works in passes, since each needs the one before
 * complete for all seats: naturals and mis-sets, then row scores and shots, then row winners, and
 * last the totals with shots and home run.
 */
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>The thirteen-card game: each seat plays each other row by row, with naturals, shots and home runs.</summary>
public sealed class ThirteenCardRules : ArrangingRules<TWGame, TWPlayerSession>
{
    public const int ShotPoints = 3;
    private const int Opponents = TableGame.SEAT_COUNT - 1;
    private readonly TWRules _points = new();

    public override string Code => Constants.TW_GAME_TYPE_ID;
    public override Banking Banking => Banking.None;
    public override bool HasBetPhase => false;
    public override int HandSize => 13;

    /// <summary>
    /// One point costs maxBet in Score, so minBet would be too little to hold.
    /// </summary>
    public override long GetSmallestStake(TableScheme scheme) => scheme.maxBet;

    public override TableRefusal? CheckBet(TableGame game, IBetRequest bet, long maxJackpotBet) => TableRefusal.NotOwed;

    protected override List<int> Arrange(List<int> cards) => PokerMaster.MakeCards(cards);

    protected override void Score(TWGame game, Jackpot jackpot)
    {
        var seats = game.playerSessions;
        foreach (var seat in seats)
        {
            seat.natural = Poker.GetNatural(seat.cards);
            // A natural is never treated as mis-set.
            seat.isMisSet = seat.natural == Poker.Natural.NONE && Poker.IsMisSet(seat.cards);
        }
        foreach (var seat in seats)
            ScoreAgainstAll(seat, seats);
        // Seats that tie for the best score in a row all win it: 3, 3, -2 and -4 marks the first
        // two.
        foreach (var seat in seats)
            seat.isWinners = [.. seat.scores.Select((score, row) => seats.All(other => other.scores[row] <= score))];

        var totals = AddShotsAndHomeRun(seats);
        foreach (var (seat, total) in seats.Zip(totals))
            seat.amountWon = Utils.TimeTwo64WithMinMax(game.tableScheme.maxBet, seat.naturalScore + total);
    }

    protected override void TakeCommission(TableGame game, IReadOnlyCollection<int> memberSeats)
    {
        // Settle calls this after the loss limits, so the commission is taken from what is really
        // won. The cast drops fractions of a chip: 5% of 1,010 takes 50.
        foreach (var seat in game.Seats.Where((seat, index) => seat.amountWon > 0 && !memberSeats.Contains(index)))
            seat.amountWon -= (long)(game.tableScheme.commission * seat.amountWon);
    }

    private void ScoreAgainstAll(TWPlayerSession seat, List<TWPlayerSession> seats)
    {
        (seat.scores, seat.shootingTargetIndices, seat.naturalScore) = ([0, 0, 0], [], 0);
        foreach (var (index, other) in seats.Index().Where(entry => entry.Item != seat))
        {
            // A natural on either side replaces the row comparison. Points of 6 against 3 give 6
            // to the higher and -6 to the lower, and equal points give 0. No shot is possible
            // here, so a home run needs a table without naturals.
            if (seat.natural != Poker.Natural.NONE || other.natural != Poker.Natural.NONE)
            {
                var (own, theirs) = (_points.GetNaturalPoints(seat.natural), _points.GetNaturalPoints(other.natural));
                seat.naturalScore += Math.Sign(own - theirs) * Math.Max(own, theirs);
                continue;
            }
            var outcomes = CompareRows(seat, other);
            // The row's value comes from the winner's cards, whether this seat wins or loses it.
            foreach (var (row, outcome) in outcomes.Index())
                seat.scores[row] += outcome * Poker.GetPointsFromCards((outcome > 0 ? seat : other).cards, (Poker.Row)row);
            if (outcomes.All(outcome => outcome > 0))
                seat.shootingTargetIndices.Add(index);
        }
        seat.hasHomeRun = seat.shootingTargetIndices.Count == Opponents;
    }

    private static List<int> CompareRows(TWPlayerSession seat, TWPlayerSession other) => (seat.isMisSet, other.isMisSet) switch
    {
        (true, true) => [0, 0, 0],
        (true, false) => [-1, -1, -1],
        (false, true) => [1, 1, 1],
        _ => PokerMaster.CompareAll(other.cards, seat.cards, false),
    };

    private static List<int> AddShotsAndHomeRun(List<TWPlayerSession> seats)
    {
        var totals = seats.ConvertAll(seat => seat.scores.Sum() + seat.shootingTargetIndices.Count * ShotPoints);
        foreach (var target in seats.SelectMany(seat => seat.shootingTargetIndices))
            totals[target] -= ShotPoints;

        var runner = seats.FindIndex(seat => seat.hasHomeRun);
        if (runner < 0)
            return totals;
        // The bonus is read after the shots are counted. With three opponents, a runner who wins
        // nine rows at 1 point has 9 + 9 = 18, doubled to 36, and each opponent loses 6 more.
        var bonus = totals[runner];
        return [.. totals.Select((total, index) => total + (index == runner ? bonus : bonus / -Opponents))];
    }
}
