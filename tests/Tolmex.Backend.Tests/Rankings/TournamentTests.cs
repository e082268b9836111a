using Tolmex.Backend.Rankings;
using Tolmex.Backend.Tables;

namespace Tolmex.Backend.Tests.Rankings;

public sealed class TournamentTests : BackendTest
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Registration_takes_each_player_once_while_it_is_open()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await Settle();

        var joined = await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "pg" });
        await ann.Refused("NotJoined", "m_joinTournament", new { gameTypeID = "pg" });
        var tournament = await bob.Ok<Tournament>("m_getTournament", new { gameTypeID = "pg" });

        Assert.Equal(Tournament.State.REGISTER_START, tournament.GetState(Clock.GetUtcNow()));
        Assert.Equal((16, 4, 0), (tournament.maxNoOfPlayers, tournament.noOfPlayerPerGame, tournament.startPositionIndex));
        Assert.Equal(Tournament.PlayerState.IN_GAME, joined.tournament.GetPlayerState(Stored(ann)));
        Assert.Equal(Tournament.PlayerState.NOT_JOIN, tournament.GetPlayerState(Stored(bob)));
        Assert.Equal([Tournament.RoundKey(0), Tournament.RoundKey(1)], tournament.scheduleTimes.Keys.Order());
        Assert.Empty(tournament.roundSchedules[Tournament.RoundKey(1)]);
        await ann.Refused("NoSuchTournament", "m_getTournament", new { gameTypeID = "xx" });

        // Pai Gow's registration closed at 12:20; Three Card Poker's opens at 12:20.
        Clock.Advance(TimeSpan.FromMinutes(20));
        await Settle();
        await bob.Refused("NotJoined", "m_joinTournament", new { gameTypeID = "pg" });
        var tp = await bob.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "tp" });
        Assert.Equal((9, 3, 1), (tp.tournament.maxNoOfPlayers, tp.tournament.noOfPlayerPerGame, tp.tournament.startPositionIndex));
    }

    [Fact]
    public async Task A_tournament_with_its_player_absent_ends_with_one_champion_through_a_restart()
    {
        var ann = await Guest();
        await Settle();
        await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "pg" });

        await Advance(TimeSpan.FromMinutes(27), Step);
        var running = await ann.Ok<Tournament>("m_getTournament", new { gameTypeID = "pg" });
        Assert.Equal(16, running.playerResults.Count);
        Assert.Equal(4, running.roundSchedules[Tournament.RoundKey(0)].Count);
        Assert.Equal(1, Backend.Get<TableHall>().TableCount);

        await Restart(TimeSpan.FromSeconds(30));
        await Advance(TimeSpan.FromMinutes(25), Step);
        var viewer = await Guest();

        var ended = await viewer.Ok<Tournament>("m_getTournament", new { gameTypeID = "pg" });
        Assert.Equal(Tournament.State.COMPETE_END, ended.GetState(Clock.GetUtcNow()));
        Assert.Equal(1, ended.roundIndex);
        Assert.Equal(4, ended.roundSchedules[Tournament.RoundKey(1)].Single().Value.playerIDs!.Count);
        var results = ended.GetPlayerResults();
        Assert.True(results[0].isWinner);
        Assert.Single(results, entry => entry.isWinner);
        Assert.Equal(10_000, Stored(ann).balance);
        var final = ended.GetSchedules().Last();
        var standings = await viewer.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", final.gameID });
        Assert.Equal(4, standings.Count);
        Assert.True(standings[0].isWinner);

        var cups = Backend.Store.Read(db => db.First<int>("SELECT count(*) FROM cups WHERE city = 15"));
        Assert.Equal(results[0].player.playerID == ann.ID ? 1 : 0, cups);
        await Advance(TimeSpan.FromMinutes(4), Step);
        Assert.Equal(cups, Backend.Store.Read(db => db.First<int>("SELECT count(*) FROM cups WHERE city = 15")));
        var next = await viewer.Ok<Tournament>("m_getTournament", new { gameTypeID = "pg" });
        Assert.Equal(Tournament.State.PREPARE, next.GetState(Clock.GetUtcNow()));
        Assert.Empty(next.playerResults);
    }

    private sealed record JoinAnswer(Tournament tournament);
}
