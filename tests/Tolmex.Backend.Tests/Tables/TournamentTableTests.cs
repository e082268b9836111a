/*
 * Opens tournament tables directly in the TableHall and checks who may sit, when, and with what
 * money. The test class is itself the ITournamentKeeper handed to OpenTournament, so the table
 * reports settled rounds and its ending back into _saved and _endings. Entrants play on stacks
 * listed when the table opens, while their stored purse of 10,000 must stay as it was. xUnit makes
 * a new instance for each test, so the recorded results are not shared between them.
 */
using Tolmex.Backend.Storage;
using Tolmex.Backend.Tables;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tests.Tables;

public sealed class TournamentTableTests : TableTest, ITournamentKeeper
{
    private const long Stack = 50_000;

    private readonly List<IReadOnlyList<PlayerResult>> _endings = [];
    private IReadOnlyList<PlayerResult> _saved = [];

    [Theory]
    [InlineData("bc")]
    [InlineData("tp")]
    [InlineData("cb")]
    [InlineData("tw")]
    [InlineData("cp")]
    [InlineData("pg")]
    public async Task A_tournament_table_runs_by_the_clock_on_stacks_alone(string code)
    {
        var (present, absent) = (await Guest(), await Guest());
        // The order fixes the seats: SeatKey gets the index plus one, so the absent player has
        // seat 1, the robot seat 2 and the present player seat 3, which the checks on me.Index and
        // Seats[3] rely on.
        Player[] entrants = [Stored(absent).ToPublic(), Robots.Make(5), Stored(present).ToPublic()];
        var seats = entrants.Index().ToDictionary(entry => Schedule.SeatKey(entry.Index + 1), entry => entry.Item.playerID);
        // The slot starts in 30 seconds and lasts two minutes.
        var slot = new ScheduleTime { startTime = Backend.Now + 30_000, endTime = Backend.Now + 150_000 };
        var stacks = entrants.Select(player => new PlayerResult(player, Stack)).ToList();
        Backend.Get<TableHall>().OpenTournament(code, new(new Schedule { gameID = "final", playerIDs = seats }, slot, stacks, Stack), this);
        var me = await Watch(code, "final", present);

        // The newcomer is a fresh guest who is not in the schedule, so the table has no seat for
        // them.
        Assert.Equal(SitAnswer.NoRoom, await (await Watch(code, "final")).Sit());
        Assert.Equal(SitAnswer.Seated, await me.Sit());
        await RunUntil(me, TableGame.State.CLIENT_RESET);
        Assert.Equal((3, Stack), (me.Index, me.Seat?.balance));
        // The round must begin with the slot, at most a second late, although the entrant sat down
        // well before.
        Assert.InRange(me.Game.timestamp, slot.startTime, slot.startTime + 1000);

        await RunUntil(me, TableGame.State.CLIENT_END, me);
        await me.QuitsAfterRound();
        await Advance(TimeSpan.FromSeconds(5));

        // Single proves that the ending was reported once, and ToDictionary throws if a player is
        // listed twice.
        var final = Assert.Single(_endings).ToDictionary(entry => entry.player.playerID, entry => entry.result);
        Assert.Equal(final, _saved.ToDictionary(entry => entry.player.playerID, entry => entry.result));
        Assert.Equal(Stack, final[absent.ID]);
        // A robot that took the absent entrant's seat is listed with a stack of its own, as everyone seated is.
        var seated = me.Nodes.SelectMany(node => node.Seats.Skip(code is "bc" or "tp" or "cb" ? 1 : 0))
            .Select(seat => seat.player?.playerID).OfType<string>().ToHashSet();
        // The first argument is the larger set: everyone ever seen seated must be in the final
        // list, which may also name others, such as the absent entrant.
        Assert.Subset(final.Keys.ToHashSet(), seated);
        Assert.True(final.Count > entrants.Length);
        // Once the player has quit, later versions may show the seat without them, so the last
        // version with a human in it is compared.
        Assert.Equal(final[present.ID], me.Nodes.Select(node => node.Seats[3]).Last(seat => seat.IsHuman()).balance);
        Assert.Single(me.Nodes, node => node.state == TableGame.State.CLIENT_END);
        // Neither winnings nor losses reach the purse, and the player is no longer recorded as
        // being at a table.
        Assert.Equal((10_000, null), (Stored(present).balance, Stored(present).locationInfo.gameID));
        Assert.Equal(1_000_000, (await present.Ok<Jackpot>("m_getJackpot", new JackpotRequest("cb"))).amount);
    }

    [Fact]
    public async Task Someone_not_scheduled_watches_and_keeps_their_seat_elsewhere()
    {
        var (entrant, other) = (await Guest(), await Guest());
        var slot = new ScheduleTime { startTime = Backend.Now + 30_000, endTime = Backend.Now + 150_000 };
        var seats = new Dictionary<string, string> { [Schedule.SeatKey(0)] = entrant.ID };
        Backend.Get<TableHall>().OpenTournament("tw", new(new Schedule { gameID = "final", playerIDs = seats }, slot, [new(Stored(entrant).ToPublic(), Stack)], Stack), this);
        // Seated at another table first, so that the refused request has a seat it could wrongly
        // cost them.
        var elsewhere = await Join("bc", other);

        var refusal = await (await Watch("tw", "final", other)).Call("sit", new SitRequest("final", -1));
        await Advance(Moment);

        Assert.Equal("NoRoom", refusal.Reason);
        // True shows that money was not the obstacle. The entrant without a stack below gets
        // false.
        Assert.True(refusal.Data<SitAnswer>().matchBuyIn);
        Assert.Equal(elsewhere.GameID, Stored(other).locationInfo.gameID);
        Assert.True(elsewhere.Index >= 0);
    }

    [Fact]
    public async Task A_table_opened_early_seats_its_entrant_only_once_the_game_is_ready()
    {
        var entrant = await Guest();
        // The start is five minutes off, and the seat opens after exactly three, two minutes
        // before the start. One millisecond earlier is still refused. The other tests start in 30
        // seconds, inside those two minutes, so their entrants can sit at once.
        var slot = new ScheduleTime { startTime = Backend.Now + 5 * 60_000, endTime = Backend.Now + 15 * 60_000 };
        var seats = new Dictionary<string, string> { [Schedule.SeatKey(0)] = entrant.ID };
        Backend.Get<TableHall>().OpenTournament("tw", new(new Schedule { gameID = "final", playerIDs = seats }, slot, [new(Stored(entrant).ToPublic(), Stack)], Stack), this);
        var sitter = await Watch("tw", "final", entrant);

        Assert.Equal("NoRoom", (await sitter.Call("sit", new SitRequest("final", -1))).Reason);
        await Advance(TimeSpan.FromMinutes(3) - TimeSpan.FromMilliseconds(1));
        Assert.Equal("NoRoom", (await sitter.Call("sit", new SitRequest("final", -1))).Reason);
        await Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(SitAnswer.Seated, await sitter.Sit());
    }

    [Fact]
    public async Task A_scheduled_entrant_with_no_stack_left_is_refused_as_short_of_chips()
    {
        var entrant = await Guest();
        var slot = new ScheduleTime { startTime = Backend.Now + 30_000, endTime = Backend.Now + 150_000 };
        var seats = new Dictionary<string, string> { [Schedule.SeatKey(0)] = entrant.ID };
        // The entrant's own entry says 0, and that decides, not the table's Stack of 50,000 nor
        // the 10,000 in their purse.
        Backend.Get<TableHall>().OpenTournament("tw", new(new Schedule { gameID = "final", playerIDs = seats }, slot, [new(Stored(entrant).ToPublic(), 0)], Stack), this);

        var refusal = await (await Watch("tw", "final", entrant)).Call("sit", new SitRequest("final", -1));

        Assert.Equal("NotEnoughChips", refusal.Reason);
        Assert.False(refusal.Data<SitAnswer>().matchBuyIn);
        Assert.Equal(10_000, Stored(entrant).balance);
    }

    /// <summary>
    /// Each round replaces the last, so at the end this holds the stacks of the final settled
    /// round.
    /// </summary>
    void ITournamentKeeper.OnRoundSettled(Transaction tx, string gameID, IReadOnlyList<PlayerResult> stacks) => _saved = stacks;

    Task ITournamentKeeper.OnEndedAsync(string gameID, IReadOnlyList<PlayerResult> stacks)
    {
        // Added rather than replaced, so that a second ending would show up as a second entry.
        _endings.Add(stacks);
        return Task.CompletedTask;
    }
}
