/*
 * Plays whole rounds at a local table against robots, on a clock that the tests move themselves.
 * SitDown makes the dealer and seats the user; RunUntil then steps the table to a wanted state,
 * with or without the user's moves. Tests act between those steps and compare the seat's chips
 * with the user's own balance, so the order of states matters: a bet belongs in CLIENT_BET and a
 * decision in CLIENT_SET_UP.
 */
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tests.Tables;

public sealed class LocalDealerTests
{
    private readonly Player _user = new() { playerID = "user", balance = 5_000_000 };
    /// <summary>
    /// The tests' only clock, shared by RunUntil and the direct calls to the table, so no real time
    /// passes.
    /// </summary>
    private long _now = 1000;

    [Theory]
    [InlineData("bc", 1, 4, 300_000)]
    [InlineData("tp", 1, 4, 300_000)]
    [InlineData("cb", 1, 4, 300_000)]
    [InlineData("tw", 0, 4, 30_000)]
    [InlineData("cp", 0, 2, 30_000)]
    [InlineData("pg", 0, 2, 30_000)]
    public void Rounds_go_on_and_reach_the_users_chips(string code, int seat, int players, long buyIn)
    {
        var (dealer, table) = SitDown(code, "DEF");
        // SitDown asks for seat 3, yet the user ends up in the seat given here, with only the
        // buy-in on the table out of 5,000,000 chips.
        Assert.Equal((seat, buyIn), (table.Game.GetPlayerIndex("user"), table.Game.Seats[seat].balance));

        var won = 0L;
        for (var round = 0; round < 20; round++)
        {
            RunUntil(dealer, table, TableGame.State.CLIENT_COMPARE, plays: true);
            // A table without cycles, as Caribbean Stud's, counts its rounds on and ends each as a last one.
            var rounds = table.Game.tableScheme.noOfRounds;
            Assert.Equal(rounds > 0 ? round % rounds : round, table.Game.roundIndex);
            Assert.Equal(rounds == 0 || round % rounds == rounds - 1, table.Game.IsFinalRound());
            // The amount is read at the compare, before the table moves on to the reset and the
            // next round.
            won += table.Game.Seats[seat].amountWon;
            RunUntil(dealer, table, TableGame.State.CLIENT_RESET, plays: true);
        }

        Assert.Equal(5_000_000 + won, _user.balance);
        Assert.Equal(won, table.GetResults().Single(entry => entry.player.Equals(_user)).result);
        // Empty seats drop out as null, and a player who holds several seats counts once.
        Assert.Equal(players, table.Game.Seats.Select(other => other.player?.playerID).OfType<string>().Distinct().Count());
        Assert.Single(table.Game.Seats, other => other.GetPlayerName() == "Mary");
    }

    [Fact]
    public void A_user_who_has_not_bet_can_leave_at_once()
    {
        var (dealer, table) = SitDown("bc", "ABC");
        RunUntil(dealer, table, TableGame.State.CLIENT_BET, plays: false);

        Assert.Equal(new QuitAnswer(success: true, afterRound: false), table.Quit("user", _now));
        Assert.Equal((TableGame.State.CLIENT_WAIT_SIT, -1), (table.Game.state, table.Game.GetPlayerIndex("user")));
    }

    [Theory]
    [InlineData("bc")]
    [InlineData("tp")]
    [InlineData("cb")]
    public void A_missed_bet_sits_the_round_out_and_the_robots_play_on_at_once(string code)
    {
        var (dealer, table) = SitDown(code, "ABC");
        RunUntil(dealer, table, TableGame.State.CLIENT_BET, plays: false);
        var opened = _now;
        RunUntil(dealer, table, TableGame.State.CLIENT_COMPARE, plays: false);

        // The table waits out the user's betting time, and the upper bound leaves no room for a
        // second wait of that length later in the round.
        Assert.InRange(_now - opened, 15_000, 20_000);
        var seat = table.Game.Seats[table.Game.GetPlayerIndex("user")];
        Assert.Equal((0, 5_000_000), (seat.amountWon, _user.balance));
    }

    [Theory]
    [InlineData("tw")]
    [InlineData("cp")]
    [InlineData("pg")]
    public void A_local_banker_table_takes_no_more_than_the_user_has_and_seats_nobody_without_chips(string code)
    {
        var (dealer, table) = SitDown(code, "ABC");
        // The index is looked up again each round, and the loop ends once the user is no longer
        // seated.
        for (var round = 0; table.Game.GetPlayerIndex("user") is >= 0 and var index; round++)
        {
            Assert.True(round < 20, "The user never ran out of chips.");
            RunUntil(dealer, table, TableGame.State.CLIENT_SET_UP, plays: true);
            // Cutting the chips to 1 after the bets are in makes the stake larger than what is
            // left, so only the loss limit can keep the balance from going below zero. A win is
            // cut back to 1 in the next round, and the first loss leaves 0.
            var seat = table.Game.Seats[index];
            (seat.balance, _user.balance) = (1, 1);
            RunUntil(dealer, table, TableGame.State.CLIENT_COMPARE, plays: true);
            Assert.True(seat.amountWon >= -1, $"A loss of {seat.amountWon} from 1 chip.");
            Assert.Equal((seat.balance, seat.balance), (_user.balance, 1 + seat.amountWon));
            RunUntil(dealer, table, TableGame.State.CLIENT_RESET, plays: true);
        }

        Assert.Equal(0, _user.balance);
        Assert.Equal(SitAnswer.TooFewChips, table.Sit(_user, new Purse(_user.balance), -1, _now));
    }

    [Fact]
    public void A_user_who_can_no_longer_stake_stands_up_at_the_reset()
    {
        var (dealer, table) = SitDown("cb", "ABC");
        RunUntil(dealer, table, TableGame.State.CLIENT_COMPARE, plays: true);
        // The seat is made poor after the round is settled, so the table only finds out when it
        // resets.
        table.Game.Seats[1].balance = 999;

        RunUntil(dealer, table, TableGame.State.CLIENT_RESET, plays: true);
        RunUntil(dealer, table, TableGame.State.CLIENT_WAIT_SIT, plays: false);

        Assert.Equal(-1, table.Game.GetPlayerIndex("user"));
    }

    [Fact]
    public void A_second_bet_is_refused_and_feeds_the_pool_only_once()
    {
        var (dealer, table) = SitDown("cb", "ABC");
        RunUntil(dealer, table, TableGame.State.CLIENT_BET, plays: false);
        // The side bet comes before the ante: 100 for the jackpot and 1000 as ante.
        var bet = new CBBetRequest("ABC", 1, 100, 1000, table.Game.roundID);

        Assert.Null(table.ConfirmBet("user", bet, _now));
        // The request is identical, so it is refused because the seat has already bet, not because
        // of its amounts.
        Assert.Equal(TableRefusal.NotOwed, table.ConfirmBet("user", bet, _now));

        RunUntil(dealer, table, TableGame.State.CLIENT_SET_UP, plays: false);
        Assert.Equal(1_000_300, dealer.Jackpot.amount);
    }

    [Fact]
    public void A_fold_takes_no_more_than_the_seat_holds()
    {
        // Must come before SitDown, which reads the balance into the purse.
        _user.balance = 1000;
        var (dealer, table) = SitDown("cb", "ABC");
        RunUntil(dealer, table, TableGame.State.CLIENT_BET, plays: false);
        table.ConfirmBet("user", new CBBetRequest("ABC", 1, 100, 1000, table.Game.roundID), _now);
        RunUntil(dealer, table, TableGame.State.CLIENT_SET_UP, plays: false);
        table.ConfirmDecision("user", new PlayRequest("ABC", 1, play: false, table.Game.roundID), _now);
        RunUntil(dealer, table, TableGame.State.CLIENT_COMPARE, plays: false);

        // The bets come to 1100, but the loss stops at the 1000 chips the user had.
        Assert.Equal((-1000, 0), (table.Game.Seats[1].amountWon, _user.balance));
    }

    /// <summary>
    /// The dealer's random numbers have a fixed seed, so the cards are the same in every run.
    /// </summary>
    private (LocalDealer, RoundMachine) SitDown(string code, string gameID)
    {
        var dealer = new LocalDealer(TableRules.All.Single(rules => rules.Code == code), new Random(1));
        var table = dealer.Visit(gameID, _now);
        Assert.Equal(SitAnswer.Seated, table.Sit(_user, new Purse(_user.balance), 3, _now));
        return (dealer, table);
    }

    /// <summary>
    /// Returns at once if the table is already in the wanted state. Otherwise it moves in ticks of
    /// 250, the user's moves going in before the dealer's update, and fails after 100,000 on the
    /// clock instead of looping forever. On return _now is one tick past the last update.
    /// </summary>
    private void RunUntil(LocalDealer dealer, RoundMachine table, TableGame.State state, bool plays)
    {
        for (var limit = _now + 100_000; table.Game.state != state; _now += 250)
        {
            Assert.True(_now < limit, $"The table is stuck in {table.Game.state}.");
            if (plays)
                UserMoves.Play(table, "user", _now);
            dealer.Update(table, _user, _now);
        }
    }
}
