/*
 * Checks settlement in the games where a hand is arranged into parts: Chinese poker and pai gow
 * against a banker in seat 0, and the thirteen-card game of all against all. Most tests seat
 * robots with fixed cards through Seat, call Settle and read the amounts left on the seats. The
 * later tests add loss limits, first with one worked case and then with random deals.
 */
using CsCheck;
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;
using Tolmex.Rules.Tests.Evaluation;

namespace Tolmex.Rules.Tests.Tables;

public sealed class ArrangedHandTests
{
    /// <summary>
    /// Hands are written front, middle and back, in 3, 5 and 5 cards. Strong beats Weak in all
    /// three rows, and MisSet breaks the order of rows with a pair of aces in front of a pair of
    /// eights.
    /// </summary>
    private const string Weak = "2s 3h 5c | 4s 4h 7c 9d Js | 6s 6h 8c Td Qs";
    private const string Strong = "As Qh 9c | 8s 8h 2c 3d 5s | Ks Kh 2d 4c 7d";
    private const string Bonuses = "2s 2h 2c | 5s 5h 5c 9d 9s | Ks Kh Kc Kd 7d";
    private const string MisSet = "As Ah 9c | 8s 8h 2c 3d 5s | Ks Qh 2d 4c 7d";
    private const string PureDragon = "As 2s 3s | 4s 5s 6s 7s 8s | 9s Ts Js Qs Ks";
    private const string Dragon = "As 2h 3s | 4s 5c 6s 7s 8s | 9s Td Js Qs Ks";
    private const string SixPairs = "2s 2h Ac | 4s 4h 6c 6d 8s | 8h Tc Td Qs Qh";
    private const string ThreeStraights = "2s 3h 4c | 2h 3c 4d 5s 6h | 4s 5h 6c 7d 8s";
    private const string ThreeFlushes = "2s 5s 9s | 2h 5h 7h 9h Jh | 2c 5c 7c Qc Kc";

    /// <summary>
    /// Equal rows go to the banker, so Weak against Weak gives -1 three times. A mis-set or a
    /// natural is scored as a whole in the first entry. A mis-set seat loses 3 even to a banker's
    /// Dragon, and loses to a mis-set banker too, whereas ThreeFlushes earns its 3 even from a
    /// banker's PureDragon.
    /// </summary>
    [Theory]
    [InlineData(Weak, Strong, new[] { 1, 1, 1 })]
    [InlineData(Weak, Bonuses, new[] { 1, 1, 1 })]
    [InlineData(Weak, Weak, new[] { -1, -1, -1 })]
    [InlineData(MisSet, Weak, new[] { 3, 0, 0 })]
    [InlineData(MisSet, MisSet, new[] { -3, 0, 0 })]
    [InlineData(Dragon, MisSet, new[] { -3, 0, 0 })]
    [InlineData(Dragon, Strong, new[] { -36, 0, 0 })]
    [InlineData(Strong, PureDragon, new[] { 108, 0, 0 })]
    [InlineData(Strong, SixPairs, new[] { 6, 0, 0 })]
    [InlineData(Strong, ThreeStraights, new[] { 4, 0, 0 })]
    [InlineData(PureDragon, ThreeFlushes, new[] { 3, 0, 0 })]
    public void Chinese_poker_scores_a_seat_against_the_banker(string banker, string hand, int[] scores)
    {
        var game = Seat(new ChinesePokerGame(), banker, hand);
        game.s1.bet = 10;

        TableRules.ChinesePoker.Settle(game, new SettlementTerms(new Jackpot()));

        Assert.Equal(scores, game.s1.scores);
        Assert.Equal((-10L * scores.Sum(), 10L * scores.Sum()), (game.s0.balance, game.s1.balance));
    }

    /// <summary>
    /// Strong beats Weak in 3 rows, doubled to 6 for winning them all and again to 12 for doing so
    /// against everyone, hence 36. With Dragon first, SixPairs loses 36 and wins 6 from each Weak:
    /// -36 + 12 = -24. In the last case Strong takes 6 from Weak and loses 3 to each ThreeFlushes,
    /// ending at 0.
    /// </summary>
    [Theory]
    [InlineData(Strong, Weak, Weak, Weak, new long[] { 36, -12, -12, -12 })]
    [InlineData(Bonuses, Weak, Weak, Weak, new long[] { 72, -24, -24, -24 })]
    [InlineData(Weak, Weak, Weak, Weak, new long[] { 0, 0, 0, 0 })]
    [InlineData(Weak, Weak, MisSet, MisSet, new long[] { 12, 12, -12, -12 })]
    [InlineData(Dragon, SixPairs, Weak, Weak, new long[] { 108, -24, -42, -42 })]
    [InlineData(ThreeFlushes, ThreeFlushes, Strong, Weak, new long[] { 6, 6, 0, -12 })]
    public void The_thirteen_card_game_adds_rows_naturals_shots_and_home_runs(
        string first, string second, string third, string fourth, long[] points)
    {
        var game = Seat(new TWGame(), first, second, third, fourth);
        TableRules.ThirteenCard.Settle(game, new SettlementTerms(new Jackpot()));
        // Dividing by maxBet, the value of one point, turns chips back into points.
        Assert.Equal(points, game.Seats.Select(seat => seat.amountWon / game.tableScheme.maxBet));
    }

    [Fact]
    public void Winners_pay_the_commission_unless_they_are_members()
    {
        var game = Seat(new TWGame(), Weak, Weak, MisSet, MisSet);
        game.tableScheme.commission = 0.05f;
        TableRules.ThirteenCard.Settle(game, new SettlementTerms(new Jackpot()) { MemberSeats = [1] });
        // Both winners earn 12 points of 100 chips. Seat 0 pays 5% of 1200, which is 60, and
        // member seat 1 keeps it all; the losers' amounts do not change.
        Assert.Equal([1140, 1200, -1200, -1200], game.Seats.Select(seat => seat.amountWon));
    }

    [Theory]
    [InlineData(new[] { 0, 11, 1, 12 }, 500)]
    [InlineData(new[] { 0, 11, 4, 8 }, 0)]
    [InlineData(new[] { 14, 15, 16, 17 }, -500)]
    public void Pai_gow_needs_both_hands_and_gives_copies_to_the_banker(int[] tiles, long won)
    {
        var game = Seat(new PaiGowGame(), "", "");
        game.s0.cards = [5, 6, 3, 4];
        (game.s1.cards, game.s1.bet) = ([.. tiles], 500);

        // Both sides must hand in their arrangement before Settle; null means that the request was
        // not refused.
        Assert.Null(TableRules.PaiGowTiles.Decide(game, new CardsRequest("", 0, [.. game.s0.cards], 0)));
        Assert.Null(TableRules.PaiGowTiles.Decide(game, new CardsRequest("", 1, [.. tiles], 0)));
        TableRules.PaiGowTiles.Settle(game, new SettlementTerms(new Jackpot()));

        Assert.Equal((-won, won), (game.s0.amountWon, game.s1.amountWon));
    }

    [Fact]
    public void One_set_of_tiles_serves_two_rounds()
    {
        var (rules, game, random) = (TableRules.PaiGowTiles, new PaiGowGame(), new Random(1));
        rules.Deal(game, random);
        rules.Discard(game);
        rules.Deal(game, random);
        // Each round deals 16 tiles, so the second can only come from the 16 left over. Any tile
        // dealt twice would show up as a duplicate against the full set of 32.
        Assert.Equal(Notation.Deck(32), game.Seats.SelectMany(seat => seat.cards).Concat(game.previousCards).Order());
    }

    [Fact]
    public void A_short_banker_pays_what_was_collected_and_the_bank_pro_rata()
    {
        var game = Seat(new ChinesePokerGame(), Weak, Dragon, SixPairs, MisSet);
        (game.s1.bet, game.s2.bet, game.s3.bet) = (100, 200, 100);

        TableRules.ChinesePoker.Settle(game, new SettlementTerms(new Jackpot()) { LossLimits = [1000, 100, 200, 200] });

        // MisSet owes 3 x 100 but its limit stops it at 200, so the banker has 1000 + 200 = 1200
        // to pay out. Owed are 36 x 100 = 3600 and 6 x 200 = 1200, together 4800, so each winner
        // gets a quarter: 900 and 300.
        Assert.Equal([-1000, 900, 300, -200], game.Seats.Select(seat => seat.amountWon));
    }

    [Theory]
    [InlineData("tw")]
    [InlineData("cp")]
    [InlineData("pg")]
    public void A_limited_settlement_sums_to_zero_and_keeps_every_limit(string code) =>
        Gen.Select(Gen.Int, Gen.OneOf(Gen.Long[0, 400], Gen.Const(SettlementTerms.NoLimit)).Array[4]).Sample(
            (seed, limits) =>
            {
                // Bets, cards and decisions all come from this one seed, so a failing sample can
                // be replayed from its seed and limits.
                var (rules, random) = (TableRules.All.Single(rules => rules.Code == code), new Random(seed));
                var game = Seat(rules.NewGame(), "", "", "", "");
                rules.Deal(game, random);
                for (var index = 0; index < TableGame.SEAT_COUNT; index++)
                {
                    rules.BetAutomatically(game, index, random.Next(1, 300), 0, random);
                    // About one seat in four is left undecided, so that Settle also meets hands
                    // nobody has arranged.
                    if (random.Next(4) > 0)
                        rules.DecideForRobot(game, index);
                }

                rules.Settle(game, new SettlementTerms(new Jackpot()) { LossLimits = limits });

                Assert.Equal(0, game.Seats.Sum(seat => seat.amountWon));
                Assert.All(game.Seats.Zip(limits), pair => Assert.True(pair.First.amountWon >= -pair.Second));
            },
            iter: 2000,
            threads: 1);

    /// <summary>
    /// Fills seats from 0 upwards, one per hand, and leaves the others as they are. It changes and
    /// returns the game it was given, typed as its own class so that callers can reach s1 and its
    /// bets.
    /// </summary>
    private static TGame Seat<TGame>(TGame game, params string[] hands) where TGame : TableGame
    {
        foreach (var (index, hand) in hands.Index())
            (game.Seats[index].player, game.Seats[index].cards) = (Robots.Make(index), Notation.Cards(hand));
        return game;
    }
}
