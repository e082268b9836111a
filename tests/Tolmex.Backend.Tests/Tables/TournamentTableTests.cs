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
        Player[] entrants = [Stored(absent).ToPublic(), Robots.Make(5), Stored(present).ToPublic()];
        var seats = entrants.Index().ToDictionary(entry => Schedule.SeatKey(entry.Index + 1), entry => entry.Item.playerID);
        var slot = new ScheduleTime { startTime = Backend.Now + 30_000, endTime = Backend.Now + 150_000 };
        var stacks = entrants.Select(player => new PlayerResult(player, Stack)).ToList();
        Backend.Get<TableHall>().OpenTournament(code, new(new Schedule { gameID = "final", playerIDs = seats }, slot, stacks), this);
        var me = await Watch(code, "final", present);

        Assert.Equal(SitAnswer.NoRoom, await (await Watch(code, "final")).Sit());
        Assert.Equal(SitAnswer.Seated, await me.Sit());
        await RunUntil(me, TableGame.State.CLIENT_RESET);
        Assert.Equal((3, Stack), (me.Index, me.Seat?.balance));
        Assert.InRange(me.Game.timestamp, slot.startTime, slot.startTime + 1000);

        await RunUntil(me, TableGame.State.CLIENT_END, me);
        await me.QuitsAfterRound();
        await Advance(TimeSpan.FromSeconds(5));

        var final = Assert.Single(_endings).ToDictionary(entry => entry.player.playerID, entry => entry.result);
        Assert.Equal(final, _saved.ToDictionary(entry => entry.player.playerID, entry => entry.result));
        Assert.Equal((3, Stack), (final.Count, final[absent.ID]));
        Assert.Equal(final[present.ID], me.Nodes.Select(node => node.Seats[3]).Last(seat => seat.IsHuman()).balance);
        Assert.Single(me.Nodes, node => node.state == TableGame.State.CLIENT_END);
        Assert.Equal((10_000, null), (Stored(present).balance, Stored(present).locationInfo.gameID));
        Assert.Equal(1_000_000, (await present.Ok<Jackpot>("m_getJackpot", new JackpotRequest("cb"))).amount);
    }

    void ITournamentKeeper.OnRoundSettled(Transaction tx, string gameID, IReadOnlyList<PlayerResult> stacks) => _saved = stacks;

    Task ITournamentKeeper.OnEndedAsync(string gameID, IReadOnlyList<PlayerResult> stacks)
    {
        _endings.Add(stacks);
        return Task.CompletedTask;
    }
}
