/*
 * Checks how players get, keep and lose seats: queueing in mid round, refusals, quitting, silence,
 * lost connections and the changing bank. Joining takes a seat or a place in the queue, while
 * Watch only follows a table, so such a test must call Sit itself. Each test then runs the round
 * to the state where seats change and compares the pushed game with the stored player. Stakes
 * matter throughout, since a player who has one cannot simply go.
 */
using Tolmex.Backend.Tables;
using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Tables;

public sealed class SeatingTests : TableTest
{
    [Fact]
    public async Task A_newcomer_queues_in_mid_round_and_takes_a_robots_seat_in_the_next()
    {
        var first = await Join("bc");
        await RunUntil(first, TableGame.State.CLIENT_BET);
        var second = await Join("bc");
        // No seat yet, but a place in the queue for position 2.
        Assert.Equal((-1, 2), (second.Index, first.Game.GetQueuePlayerIndex(second.Device.ID)));

        await RunUntil(second, TableGame.State.CLIENT_SET_PLAYERS, first);

        Assert.Equal((2, 10_000), (second.Index, second.Seat?.balance));
        // Sitting down takes nothing out of the wallet; the seat's 10,000 mirrors it.
        Assert.Equal(10_000, Stored(second.Device).balance);
        Assert.Equal(first.GameID, Stored(second.Device).locationInfo.gameID);
        Assert.Equal(2, await HumansInFirstCity(first));
        // Once seated, the player is no longer in the queue. The refusal carries the game's
        // current timestamp.
        var refusal = await second.Call("leaveQueue", new LeaveRequest(second.GameID, 2));
        Assert.Equal((false, second.Game.timestamp), (refusal.Success, refusal["timestamp"].GetInt64()));
    }

    [Fact]
    public async Task A_refused_seat_says_whether_chips_were_the_reason()
    {
        var first = await Join("tp");
        var other = await Watch("tp", first.GameID);

        foreach (var position in new[] { 0, first.Index, 4, -2 })
            Assert.Equal(SitAnswer.NoRoom, await other.Sit(position));
        await SetBalance(other.Device, Currency.Chips, 999);
        Assert.Equal(SitAnswer.TooFewChips, await other.Sit());
        // The wallet is still too small here, yet the answer is NoRoom, so the missing table
        // decides before the chips do.
        Assert.Equal(SitAnswer.NoRoom, await new Sitter(other.Device, "tp", "gone").Sit());
    }

    [Fact]
    public async Task A_crowd_is_spread_over_tables_that_all_have_room()
    {
        var crowd = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => Guest()));
        // All thirty are given a table before anyone sits, so the hall has to reckon with players
        // it has sent but not yet seated.
        var gameIDs = await Task.WhenAll(crowd.Select(device => device.Ok<string>("cb_getGameID", new GameIDRequest(0, []))));
        // Ok on every call proves that each player found a seat; thirty players over ten tables
        // makes three apiece on average.
        await Task.WhenAll(crowd.Zip(gameIDs, (device, gameID) => device.Ok("cb_sit", new SitRequest(gameID, -1))));
        Assert.Equal(10, gameIDs.Distinct().Count());
    }

    [Fact]
    public async Task A_player_with_a_stake_gets_no_second_seat_until_it_is_settled()
    {
        var first = await Join("bc");
        await RunUntil(first, TableGame.State.CLIENT_BET);
        // The stake is what ties the player to this table for the rest of the round.
        await first.Bet(100);
        var gameID = await first.Device.Ok<string>("tw_getGameID", new GameIDRequest(0, []));
        var elsewhere = await Watch("tw", gameID, first.Device);

        // True means that the seat is held until the round ends, and until then no other table may
        // seat the player.
        Assert.True(await first.QuitsAfterRound());
        Assert.Equal(SitAnswer.NoRoom, await elsewhere.Sit());
        await RunUntil(first, TableGame.State.CLIENT_COMPARE);
        // At the compare the stake is settled, so the second seat is granted before the first is
        // given up.
        Assert.Equal(SitAnswer.Seated, await elsewhere.Sit());

        await RunUntil(first, TableGame.State.CLIENT_RESET);
        // Leaving the old table must not wipe the stored location, which by now names the new one.
        Assert.Equal((-1, gameID), (first.Index, Stored(first.Device).locationInfo.gameID));
    }

    [Fact]
    public async Task The_last_player_to_leave_closes_the_table()
    {
        var sitter = await Join("tw");
        await RunUntil(sitter, TableGame.State.CLIENT_SHUFFLE);

        // False means that the player left at once, having no stake yet.
        Assert.False(await sitter.QuitsAfterRound());
        // The clock moves in steps of a second for 61 seconds, long enough for the empty table to
        // be closed.
        await Advance(TimeSpan.FromSeconds(61), TimeSpan.FromSeconds(1));

        Assert.Equal(TableGame.State.CLIENT_WAIT_SIT, sitter.Game.state);
        // The table is gone from the hall and from the city's count of humans, and the player's
        // stored location is cleared as well.
        Assert.Equal((null, 0), (Backend.Get<TableHall>().Find("tw", sitter.GameID), await HumansInFirstCity(sitter)));
        Assert.Null(Stored(sitter.Device).locationInfo.gameID);
        await sitter.Device.Refused("NoSuchTable", "tw_getGame", new TableRequest(sitter.GameID));
    }

    [Theory]
    [InlineData("cb")]
    [InlineData("tw")]
    public async Task A_silent_player_is_stood_up_after_two_rounds(string code)
    {
        var (active, silent) = (await Join(code), await Join(code));
        // Only the active player takes part, so the other seat stays silent until it is taken
        // away, which must happen at the reset after the second round.
        await RunUntil(() => silent.Index < 0, active);
        Assert.Equal((TableGame.State.CLIENT_RESET, 2), (active.Game.state, active.Game.roundIndex));

        // Every watcher sees why the seat went, so that the player who let it go can be told.
        Assert.Equal([silent.Device.ID], active.Game.idlePlayerIDs);
    }

    [Fact]
    public async Task A_player_who_asks_for_the_seat_again_is_not_counted_as_silent()
    {
        var (active, kept) = (await Join("cb"), await Join("cb"));
        // Four rounds are twice what cost the silent player the seat in the test above.
        for (var round = 0; round < 4; round++)
        {
            await RunUntil(active, TableGame.State.CLIENT_BET, active);
            // Asking for a seat already held answers Seated and counts as a sign of life, although
            // this player never makes a move.
            Assert.Equal(SitAnswer.Seated, await kept.Sit());
            await RunUntil(active, TableGame.State.CLIENT_RESET, active);
        }
        Assert.NotEqual(-1, kept.Index);
    }

    [Fact]
    public async Task A_seat_asked_for_as_the_cards_are_dealt_goes_to_the_human_and_not_to_a_robot()
    {
        var first = await Join("tw");
        await RunUntil(first, TableGame.State.CLIENT_SHUFFLE, first);
        // Empties a seat while the cards are being shuffled, so a robot and the newcomer could
        // both claim it.
        await Rig(first, game => game.Seats[3].player = null);
        var second = await Watch("tw", first.GameID);

        Assert.Equal(SitAnswer.Queued, await second.Sit(3));
        await RunUntil(first, TableGame.State.CLIENT_SET_UP, first);
        // The state SET_UP shows that the newcomer was dealt into this very round and does not
        // merely hold the seat.
        Assert.Equal((3, PlayerSession.State.SET_UP), (second.Index, second.Seat?.state));
    }

    [Fact]
    public async Task A_lost_connection_costs_the_seat_only_if_it_lasts_to_the_end_of_the_round()
    {
        var (watcher, returning, lost) = (await Join("tp"), await Join("tp"), await Join("tp"));
        // The IDs are noted first, because the seats are looked up after these devices have quit.
        var (returningID, lostID) = (returning.Device.ID, lost.Device.ID);
        await RunUntil(watcher, TableGame.State.CLIENT_SET_UP, watcher, returning, lost);
        await Quit(returning.Device);
        await Quit(lost.Device);
        await RunUntil(watcher, TableGame.State.CLIENT_COMPARE, watcher);
        // A lost connection does not spare the stake: 100 of the 10,000 is gone at the compare,
        // even before the seat is.
        Assert.Equal(9900, Backend.Store.Read(db => db.Players.Get(lostID).balance));

        // A device on the same folder is the same player again, and is led back to the same table
        // before the round ends.
        var back = await Join("tp", await NewDevice(returning.Device.Folder));
        await RunUntil(watcher, TableGame.State.CLIENT_RESET, watcher);

        Assert.Equal(watcher.GameID, back.GameID);
        // At the reset the one who came back still has seat 2, and the other has none.
        Assert.Equal((2, -1), (watcher.Game.GetPlayerIndex(returningID), watcher.Game.GetPlayerIndex(lostID)));
    }

    [Fact]
    public async Task A_banker_who_leaves_while_bets_are_open_voids_the_round()
    {
        var (banker, punter) = (await Join("pg"), await Join("pg"));
        await RunUntil(punter, TableGame.State.CLIENT_BET);
        // Two humans joined and the table counts three players, with the first of them as banker.
        Assert.Equal((banker.Index, 3), (punter.Game.bankerIndex, punter.Game.GetNoOfPlayers()));
        await punter.Bet(100);

        // Unlike a player with a stake, the banker leaves at once, and nobody is left to play the
        // bets against.
        Assert.False(await banker.QuitsAfterRound());
        await Advance(Moment);

        // A round index of 0 shows that the void round was not counted, and the punter's 100 stays
        // in the wallet.
        Assert.Equal((TableGame.State.CLIENT_RESET, 0), (punter.Game.state, punter.Game.roundIndex));
        Assert.Equal(10_000, Stored(punter.Device).balance);
    }

    [Theory]
    [InlineData("cp")]
    [InlineData("pg")]
    public async Task At_a_banker_table_a_seat_asked_for_late_in_a_bet_window_is_lost_only_after_a_whole_window_of_its_own(string code)
    {
        var first = await Join(code);
        await RunUntil(() => first.Game is { state: TableGame.State.CLIENT_BET, roundIndex: 1 }, first);
        // Twelve seconds into the window, little of it is left for the newcomer.
        await Advance(TimeSpan.FromSeconds(12));
        var late = await Watch(code, first.GameID);
        Assert.True((await late.Sit()).IsAccepted());

        await RunUntil(() => first.Game is { state: TableGame.State.CLIENT_BET, roundIndex: 2 }, first);
        // The newcomer's own window is timed from the next round's bets; the remainder of the
        // earlier one must not count against the seat.
        var opened = Backend.Now;
        Assert.Equal(PlayerSession.State.BET, late.Seat?.state);
        await RunUntil(() => late.Index < 0, first);
        // The full window is 15,000 ms, in which the newcomer does nothing.
        Assert.True(Backend.Now - opened >= 15_000, "The seat went before its bet window was over.");
    }

    [Fact]
    public async Task The_bank_moves_on_every_two_rounds()
    {
        var sitter = await Join("cp");
        // Seven rounds show the bank pass through seats 0, 1 and 2 for two rounds each and then
        // return to seat 0.
        await RunUntil(() => sitter.Game.roundIndex == 7, sitter);
        var rounds = sitter.Nodes.Where(node => node.state == TableGame.State.CLIENT_SHUFFLE);
        Assert.Equal([0, 0, 1, 1, 2, 2, 0], rounds.Select(node => node.bankerIndex));
    }

    /// <summary>
    /// Subscribes to the table's level figures, waits for a value to arrive and reads the entry l0;
    /// the subscription ends with the method.
    /// </summary>
    private async Task<int> HumansInFirstCity(Sitter sitter)
    {
        using var levels = sitter.Device.OnValue(GameCodes.LevelInfosPath(sitter.Code));
        await Settle();
        return levels.Last<Dictionary<string, LevelInfo>>()["l0"].noOfHumanPlayers;
    }
}
