/*
 * Checks trophies, medals and the rankings built on them, and the saved standings of tournaments.
 * Points are written by Trophies.Award inside a store transaction, and the rankings are read back
 * through a device's calls, as a player would see them. In the cases here a city gives its number
 * plus one in points and the tournament scheme gives 100, which is what the expected sums rest on.
 */
using Tolmex.Backend.Economy;
using Tolmex.Backend.Rankings;

namespace Tolmex.Backend.Tests.Rankings;

public class RankingTests : BackendTest
{
    [Fact]
    public async Task ListsHoldScorersBestFirstAndTeamsWithTheirScores()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await Backend.Store.WriteAsync(tx =>
        {
            var trophies = Backend.Get<Trophies>();
            trophies.Award(tx, tx.Players.Get(ann.ID), "tw", 3);
            trophies.Award(tx, tx.Players.Get(bob.ID), "tw", 9);
            trophies.Award(tx, tx.Players.Get(ann.ID), "tw", Tolmex.Rules.Constants.TOURNAMENT_TABLE_SCHEME_ID);
            tx.Execute("INSERT INTO jewels VALUES (@ID, 3), (@ID, 20)", new { ann.ID });
        });
        var team = await FoundTeam(ann, "Top");

        var players = await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "tw_i" });
        var champions = await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "tw_c" });
        var teams = await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "tw_t" });
        var jewels = await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "jw" });

        // Ann has 3 + 1 for the city and 100 for the title, Bob 9 + 1 for his city.
        Assert.Equal([(ann.ID, 104L), (bob.ID, 10L)], players.Select(row => (row.player!.playerID, row.score)));
        Assert.Equal((ann.ID, 1L), (Assert.Single(champions).player!.playerID, champions[0].score));
        // The team was founded after the awards, so its 104 shows that a founder brings along the
        // points already scored.
        Assert.Equal((team.teamID, 104L), (Assert.Single(teams).team!.teamID, teams[0].score));
        Assert.Equal((104L, "Top"), (teams[0].team!.GetScore("tw"), teams[0].team!.name));
        Assert.Equal(6L, Assert.Single(jewels).score);
        // A known ranking without scorers is an empty list; an unknown one is refused.
        Assert.Empty(await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "tt" }));
        Assert.Empty(await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "pg_i" }));
        await ann.Refused("NoSuchRanking", "m_getRanking", new { rankingID = "xx_i" });
    }

    [Fact]
    public async Task ATeamsScoreFollowsItsMembersAsTheyScoreJoinAndLeave()
    {
        var (ann, bob, cat) = (await Guest(), await Guest(), await Guest());
        await Award(bob, "tw", 4);
        var team = await FoundTeam(ann, "Climbers");
        // A team without points is left out of the list rather than shown with zero. Bob's 5
        // points do not count yet, as he has not joined.
        Assert.Empty(await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "tw_t" }));

        await bob.Ok("m_joinTeam", new { team.teamID });
        await Award(ann, "tw", 1);
        await Award(ann, "tw", 1);
        await Award(bob, "pg", 0);
        await cat.Ok("m_joinTeam", new { team.teamID });
        await Award(cat, "tw", Tolmex.Rules.Constants.TOURNAMENT_TABLE_SCHEME_ID);
        // Bob brings 4 + 1 from before he joined, Ann adds 1 + 1 twice and Cat's title adds 100,
        // which makes 109.
        Assert.Equal(5L + 2 + 2 + 100, await Score("tw_t"));
        Assert.Equal(1L, await Score("pg_t"));
        var whole = await ann.Ok<Team>("m_getTeam", new { team.teamID });
        // The score in the ranking and the score on the team itself must agree.
        Assert.Equal(whole.GetScore("tw"), await Score("tw_t"));

        await bob.Ok("m_leaveTeam", new { team.teamID });
        // Bob takes his points with him: 109 - 5 in tw. In pg his single point was all the team
        // had, so the team drops off that list.
        Assert.Equal(104L, await Score("tw_t"));
        Assert.Empty(await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID = "pg_t" }));

        // Fails when the ranking is empty or lists a second team, so it fits only while one team
        // has points.
        async Task<long> Score(string rankingID) =>
            Assert.Single(await ann.Ok<List<RankingResult>>("m_getRanking", new { rankingID })).score;
    }

    [Fact]
    public async Task AMembersBonusDoublesACitysPointsButNotATitles()
    {
        var ann = await Guest();
        await Edit(ann, player => Backend.Get<Memberships>().Grant(player, VipInfo.Membership.SILVER, 1, Backend.Now));
        await Award(ann, "bc", 4);
        await Award(ann, "bc", Tolmex.Rules.Constants.TOURNAMENT_TABLE_SCHEME_ID);

        var trophies = await ann.Ok<TrophyInfo>("m_getTrophyInfo_v2", new { playerID = ann.ID });

        // City 4 gives 4 + 1 points, doubled to 10 for the member, while the title stays at 100.
        Assert.Equal(2 * 5 + 100, trophies.GetScore("bc"));
    }

    [Fact]
    public async Task AMedalOnlyRisesWhetherTheTransactionHasLoadedThePlayerOrNot()
    {
        var ann = await Guest();
        await Edit(ann, player => (player.medalInfo["bc"], player.medalInfo["pg"]) = (3, 7));

        // Each row is the city awarded, whether the player is loaded first, and the medal expected
        // afterwards. The rows build on one another: from 3, city 1 changes nothing, 5 raises the
        // medal, 4 leaves it at 5 and 6 raises it again. The pg medal must stay at 7 throughout.
        foreach (var (city, loaded, medal) in new[] { (1, false, 3), (5, false, 5), (4, true, 5), (6, true, 6) })
        {
            await Backend.Store.WriteAsync(tx =>
            {
                // The result is dropped on purpose: the call only brings the player into the
                // transaction before the award by ID.
                if (loaded)
                    tx.Players.Get(ann.ID);
                Backend.Get<Trophies>().Award(tx, ann.ID, isMember: false, "bc", city);
            });
            Assert.Equal((medal, 7), (Stored(ann).GetMedalLevel("bc"), Stored(ann).GetMedalLevel("pg")));
        }
    }

    /// <summary>
    /// Uses the overload that takes the player, which is not told about membership, unlike the one
    /// that takes an ID.
    /// </summary>
    private Task Award(Device device, string game, int city) =>
        Backend.Store.WriteAsync(tx => Backend.Get<Trophies>().Award(tx, tx.Players.Get(device.ID), game, city));

    [Fact]
    public async Task TournamentStandingsOutliveTheirTable()
    {
        var ann = await Guest();
        // No table is ever opened here, and the robot is saved first, so the order read back
        // cannot be the order of saving.
        await Backend.Store.WriteAsync(tx => TournamentResults.Save(tx, "cb", "g1",
        [
            new PlayerResult(new Player { playerID = "robot3", type = Player.Type.ROBOT }, 500),
            new PlayerResult(new Player { playerID = ann.ID }, 900) { isWinner = true },
        ]));

        var results = await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "cb", gameID = "g1" });

        Assert.Equal([ann.ID, "robot3"], results.Select(result => result.player.playerID));
        // Game and game ID are the key together: the same ID under another game finds nothing.
        Assert.Empty(await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "tw", gameID = "g1" }));
    }
}
