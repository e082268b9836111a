/*
 * Checks that chips, jackpots and prizes come out exactly right when a round is settled or fails
 * to settle. Most tests join a table, run to a given state, fix the hands or balances with Rig or
 * SetBalance, and compare the seat's figures with the stored wallet once the round has moved on.
 * Two tests break the ledger with a trigger to see that a round which cannot be posted leaves no
 * money moved.
 */
using Tolmex.Backend.Tables;

namespace Tolmex.Backend.Tests.Tables;

public sealed class MoneyTests : TableTest
{
    private static readonly List<int> RoyalFlush = [0, 9, 10, 11, 12];
    private static readonly List<int> StraightFlush = [14, 15, 16, 17, 18];
    private static readonly List<int> Rubbish = [1, 16, 31, 46, 23];
    private static readonly List<int> BankerNatural = [0, 5, 1, 7, 12, 2];

    [Fact]
    public async Task Two_tables_that_hit_the_jackpot_together_are_paid_from_the_pool_as_it_then_stands()
    {
        var first = await Join("cb");
        var second = await Join("cb", device: null, first.GameID);
        Sitter[] both = [first, second];
        await RunUntil(() => both.All(sitter => sitter.Game.state == TableGame.State.CLIENT_BET));
        foreach (var sitter in both)
        {
            // Both hands are fixed while bets are open, so each table reaches its compare with a
            // winning hand.
            await Rig(sitter, game => Stack(game, StraightFlush));
            await sitter.Bet(100);
        }
        // The pool starts at 1,000,000, so this makes 9,999,400, and the expected prizes fit the
        // rounds adding the last 600. A tenth of 10,000,000 is 1,000,000; a tenth of the 9,000,000
        // left is 900,000; 8,100,000 remains.
        await Backend.Get<Jackpots>().AddAsync(9_000_000 - 600);
        await RunUntil(() => both.All(sitter => sitter.Game.state == TableGame.State.CLIENT_SET_UP));
        await Task.WhenAll(both.Select(sitter => sitter.Play()));

        await RunUntil(() => both.All(sitter => sitter.Game.state == TableGame.State.CLIENT_COMPARE));

        // Sorted, because either table may be paid first.
        Assert.Equal([900_000, 1_000_000], both.Select(sitter => Assert.IsType<CBPlayerSession>(sitter.Seat).amountWons[0]).Order());
        // The restart proves that the reduced pool was stored and not only held in memory.
        await Restart();
        Assert.Equal(8_100_000, (await (await Guest()).Ok<Jackpot>("m_getJackpot", new JackpotRequest("cb"))).amount);
    }

    [Fact]
    public async Task A_loss_is_limited_by_the_wallet_and_an_empty_wallet_loses_the_seat()
    {
        var me = await Join("cb");
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me);
        // Seat 0 gets the better hand, so the player in seat 1 is sure to lose.
        await Rig(me, game => (game.Seats[0].cards, game.Seats[1].cards) = (RoyalFlush, Rubbish));
        // The wallet is cut after the stake was placed, so the loss exceeds it: the seat must show
        // -150, all there was, and the wallet must stop at 0.
        await SetBalance(me.Device, Currency.Chips, 150);

        await RunUntil(me, TableGame.State.CLIENT_COMPARE, me);
        Assert.Equal((-150, 0), (me.Seat?.amountWon, Stored(me.Device).balance));

        await RunUntil(me, TableGame.State.CLIENT_RESET, me);
        // With nothing left to play for, the seat is gone by the reset.
        Assert.Equal(-1, me.Index);
    }

    [Fact]
    public async Task A_loss_is_limited_by_the_table_balance_which_the_wallet_then_tops_up()
    {
        var me = await Join("cb");
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me);
        // Here the table balance is the smaller limit: only 120 of the wallet's 10,000 can be
        // lost. That leaves 9,880, and by the reset the seat has been refilled to the same figure.
        await Rig(me, game => (game.Seats[0].cards, game.Seats[1].cards, game.Seats[1].balance) = (RoyalFlush, Rubbish, 120));

        await RunUntil(me, TableGame.State.CLIENT_RESET, me);

        Assert.Equal((9880, 9880), (me.Seat?.balance, Stored(me.Device).balance));
    }

    [Fact]
    public async Task A_round_that_cannot_be_posted_is_void()
    {
        var me = await Join("tp");
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me);
        // Folding makes this a losing round, so an unchanged balance can only mean that it was
        // void.
        await me.Call("confirmPlay", new PlayRequest(me.GameID, me.Index, play: false, me.Game.roundID));
        // The trigger aborts every insert into the ledger, which makes the posting fail while
        // other writes still work.
        await Backend.Store.WriteAsync(tx =>
            tx.Execute("CREATE TRIGGER broken BEFORE INSERT ON ledger BEGIN SELECT RAISE(ABORT, 'disk full'); END"));

        await RunUntil(me, TableGame.State.CLIENT_RESET);

        // The players must not be shown a result that was never posted.
        Assert.DoesNotContain(me.Nodes, node => node.state == TableGame.State.CLIENT_COMPARE);
        Assert.Equal((10_000, 10_000), (me.Seat?.balance, Stored(me.Device).balance));
        // The failure must also reach the log.
        Assert.True(Log.Errors.TryDequeue(out _));
    }

    [Fact]
    public async Task A_void_round_adds_its_side_bets_to_no_jackpot()
    {
        var me = await Join("cb");
        await RunUntil(me, TableGame.State.CLIENT_BET, me);
        await me.Bet(100);
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me);
        await Backend.Store.WriteAsync(tx =>
            tx.Execute("CREATE TRIGGER broken BEFORE INSERT ON ledger BEGIN SELECT RAISE(ABORT, 'disk full'); END"));

        await RunUntil(me, TableGame.State.CLIENT_RESET);
        Assert.True(Log.Errors.TryDequeue(out _));
        // The ledger is mended before a new guest is created and asks for the jackpot.
        await Backend.Store.WriteAsync(tx => tx.Execute("DROP TRIGGER broken"));

        // The pool still holds its starting amount, so the bet of 100 added nothing.
        Assert.Equal(1_000_000, (await (await Guest()).Ok<Jackpot>("m_getJackpot", new JackpotRequest("cb"))).amount);
    }

    [Fact]
    public async Task All_who_lead_after_the_last_round_win_the_diamond_the_cup_and_the_medal()
    {
        Sitter[] sitters = [await Join("bc"), await Join("bc"), await Join("bc")];
        var diamonds = Stored(sitters[0].Device).noOfDiamonds;
        // One of the two leaders becomes a VIP for a day (86,400,000 ms), the only difference made
        // between them.
        await Edit(sitters[1].Device, player => player.vipInfo.vipExpiredAt = Backend.Now + 86_400_000);
        for (var round = 0; round < 3; round++)
        {
            await RunUntil(sitters[0], TableGame.State.CLIENT_BET, sitters);
            // The same cards in all three rounds give the same winner, so each result is three
            // times one win.
            await Rig(sitters[0], game => game.cards = BankerNatural);
            await sitters[2].Bet(20);
            await RunUntil(sitters[0], TableGame.State.CLIENT_COMPARE, sitters);
        }

        // The bet of 20 wins 19 a round, 57 in all; the others win 95 a round, 285 in all, and
        // share the lead.
        Assert.Equal([285, 285, 57], (await sitters[0].Results()).Select(entry => entry.result));
        Assert.Equal([1, 1, 0], sitters.Select(sitter => Stored(sitter.Device).noOfDiamonds - diamonds));
        Assert.Equal([0, 0, -1], sitters.Select(sitter => Stored(sitter.Device).GetMedalLevel("bc")));
        var trophies = await Task.WhenAll(sitters.Select(sitter =>
            sitters[2].Device.Ok<TrophyInfo>("m_getTrophyInfo_v2", new { playerID = sitter.Device.ID })));
        // Both leaders get one cup, but the VIP's counts 2 in the score where the other's counts
        // 1.
        Assert.Equal([(1, 1), (1, 2), (0, 0)], trophies.Select(info => (info.bc.GetValueOrDefault("c0"), info.GetScore("bc"))));
        // Ordering by result is enough, since the two tied rows are identical.
        Assert.Equal(
            [(57, 10_057), (285, 10_285), (285, 10_285)],
            Backend.Store.Read(db => db.Query<(long, long)>("SELECT result, balance FROM table_results ORDER BY result")));

        // The next game begins with the old results cleared.
        await RunUntil(sitters[0], TableGame.State.CLIENT_SET_PLAYERS, sitters);
        Assert.Empty(await sitters[0].Results());

        // The won table stands in its own city's boards, by result and by balance.
        Assert.Equal([285L, 285L, 57L], await Board(sitters[2], "bc_s", "c0"));
        Assert.Equal([10_285L, 10_285L, 10_057L], await Board(sitters[2], "bc_b", "c0"));
        Assert.Empty(await Board(sitters[2], "bc_s", "c1"));
    }

    /// <summary>
    /// Reads the result field for either board; on the one ranked by balance that field carries the
    /// balance.
    /// </summary>
    private static async Task<List<long>> Board(Sitter sitter, string board, string city) =>
    [
        .. (await sitter.Device.Ok<List<PlayerResult>>("m_getLeaderboard", new { leaderboardID = board, cityID = city, periodID = "p0" }))
            .Select(entry => entry.result),
    ];

    /// <summary>
    /// Gives the hand to the humans and Rubbish to every other seat, robots and empty ones
    /// included.
    /// </summary>
    private static void Stack(TableGame game, List<int> hand)
    {
        foreach (var seat in game.Seats)
            seat.cards = seat.IsHuman() ? hand : Rubbish;
    }
}
