/*
 * Checks the leaderboards by writing table results straight to the store, moving the clock on and
 * reading the boards back through m_getLeaderboard. A board is picked by game and measure, by city
 * and by period.
 */
using Tolmex.Backend.Rankings;

namespace Tolmex.Backend.Tests.Rankings;

public sealed class LeaderboardTests : BackendTest
{
    [Fact]
    public async Task A_board_holds_each_players_best_in_its_city_and_period_and_lets_it_go_after()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await Record(ann, 3, result: 500, balance: 20_000);
        await Record(bob, 3, result: -200, balance: 60_000);
        await Record(bob, 4, result: 9_000, balance: 90_000);
        Clock.Advance(TimeSpan.FromDays(2));
        await Record(ann, 3, result: 300, balance: 80_000);

        // The _s boards rank results and the _b boards balances. Ann's 500 is two days old here,
        // so p1 still reaches it while p0 has only her new 300. Bob's 9,000 belongs to city 4 and
        // must not show.
        Assert.Equal([(ann.ID, 500L), (bob.ID, -200L)], await Board(ann, "tw_s", "c3", "p1"));
        Assert.Equal([(ann.ID, 300L)], await Board(ann, "tw_s", "c3", "p0"));
        Assert.Equal([(ann.ID, 80_000L), (bob.ID, 60_000L)], await Board(ann, "tw_b", "c3", "p2"));
        Assert.Empty(await Board(ann, "bc_s", "c3", "p2"));

        Clock.Advance(TimeSpan.FromDays(6));
        // It is now eight days since the first results but six since Ann's 300, so p1 keeps only
        // the latter.
        Assert.Equal([(ann.ID, 300L)], await Board(ann, "tw_s", "c3", "p1"));
        Clock.Advance(TimeSpan.FromDays(25));
        // Ann's last result is 31 days old by now, beyond p2 as well.
        Assert.Empty(await Board(ann, "tw_s", "c3", "p2"));

        foreach (var (board, city, period) in new[] { ("tw_x", "c3", "p0"), ("xx_s", "c3", "p0"), ("tw_s", "c99", "p0"), ("tw_s", "c3", "p3"), ("tw_s", "3", "p0") })
            await ann.Refused("NoSuchLeaderboard", "m_getLeaderboard", new { leaderboardID = board, cityID = city, periodID = period });
    }

    private Task Record(Fixture.Device device, int city, long result, long balance) =>
        Backend.Store.WriteAsync(tx => TableResults.Record(tx, device.ID, "tw", city, result, balance));

    private static async Task<List<(string, long)>> Board(Fixture.Device device, string board, string city, string period) =>
    [
        .. (await device.Ok<List<PlayerResult>>("m_getLeaderboard", new { leaderboardID = board, cityID = city, periodID = period }))
            .Select(entry => (entry.player.playerID, entry.result)),
    ];
}
