namespace Tolmex.Backend.Tests.Social;

/// <summary>No search of players or teams costs the server more than a bound, however its text and the stored names are
/// made: a text that no name could be finds nothing without reading anything, and any other is given up at the bound.</summary>
public class SearchBoundTests : BackendTest
{
    // So short a bound that any search that reads the names at all is given up.
    protected override BackendOptions Configure(BackendOptions options) =>
        options with { SearchTimeLimit = TimeSpan.FromTicks(1), SearchPace = null };

    [Fact]
    public async Task ATextThatNoNameCouldBeFindsNothingAtOnceAndAnyOtherIsGivenUpAtTheBound()
    {
        var founder = await Guest();
        await founder.Ok("m_setPlayer", new Player { name = new string('a', 16) + "00" });
        var team = await FoundTeam(founder, new string('a', 16) + "00");
        await Backend.Store.WriteAsync(tx => tx.Execute(
            """
            INSERT INTO teams (id, name_key, record, created_at)
            WITH RECURSIVE copies (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM copies WHERE i < 99)
            SELECT id || i, substr(name_key, 1, 16) || printf('%02d', i), record, created_at FROM teams, copies WHERE id = @teamID
            """,
            new { team.teamID }));
        var searcher = await Guest();

        // Longer than any name, or with more marks than a name may carry; one character whose key is 18 letters long.
        foreach (var text in new[] { new string('a', 16_000), new string('\uFDFA', 9_000), "aaa\u0301\u0301\u0301" })
        {
            Assert.Empty(await searcher.Ok<List<Team>>("m_searchTeam", new { name = text }));
            Assert.Empty(await searcher.Ok<List<Player>>("m_searchPlayer", new { name = text }));
        }

        await searcher.Refused("SearchTooLong", "m_searchTeam", new { name = "aaa" });
        await searcher.Refused("SearchTooLong", "m_searchPlayer", new { name = "aaa" });
    }
}

public sealed class SearchBoundOverServer : SearchBoundTests, IOverServer;
