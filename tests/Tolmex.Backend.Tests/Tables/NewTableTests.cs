/*
 * Checks that a player cannot open tables without end by turning each one down. The player refuses
 * every table offered so far and asks again; NewTableOverServer repeats the test with its
 * IOverServer mark.
 */
using Tolmex.Backend.Tables;

namespace Tolmex.Backend.Tests.Tables;

public class NewTableTests : TableTest
{
    [Fact]
    public async Task A_player_who_turns_down_every_table_opens_only_so_many_and_is_then_offered_open_ones()
    {
        var (me, other) = (await Guest(), await Guest());
        var hall = Backend.Get<TableHall>();
        var before = hall.TableCount;
        List<string> turnedDown = [];

        // Thirty asks must give only NewTablesPerPlayer different tables, so later answers repeat
        // ones already refused.
        for (var ask = 0; ask < 30; ask++)
            turnedDown.Add(await me.Ok<string>("pg_getGameID", new GameIDRequest(0, [.. turnedDown])));

        Assert.Equal(hall.Content.NewTablesPerPlayer, turnedDown.Distinct().Count());
        Assert.Equal(before + hall.Content.NewTablesPerPlayer, hall.TableCount);
        Assert.All(turnedDown, gameID => Assert.NotNull(hall.Find("pg", gameID)));
        // The limit is the first player's own: another player with the same refusals is still
        // offered something else.
        var elsewhere = await other.Ok<string>("pg_getGameID", new GameIDRequest(0, [.. turnedDown]));
        Assert.DoesNotContain(elsewhere, turnedDown);
    }
}

public sealed class NewTableOverServer : NewTableTests, IOverServer;
