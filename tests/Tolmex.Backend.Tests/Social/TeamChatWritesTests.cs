namespace Tolmex.Backend.Tests.Social;

/// <summary>The bound on team lines waiting for the writer at once is the one set, not the default.</summary>
public sealed class TeamChatWritesTests : BackendTest
{
    private const int AtOnce = 2, Teams = 6;

    protected override BackendOptions Configure(BackendOptions options) => options with { TeamChatWrites = AtOnce };

    [Fact]
    public async Task While_the_writer_is_held_only_the_set_number_of_teams_lines_wait_for_it()
    {
        Assert.NotEqual(AtOnce, new BackendOptions { DataFolder = "" }.TeamChatWrites);
        var founders = await Task.WhenAll(Enumerable.Range(0, Teams).Select(_ => Guest()));
        var teams = new List<Team>();
        foreach (var (number, founder) in founders.Index())
            teams.Add(await FoundTeam(founder, $"Team {number}"));
        var chats = Backend.Get<Tolmex.Backend.Social.Chats>();

        // Every line reaches the writer's queue behind a write that holds it, so as many wait at once as the bound lets.
        var gate = new ManualResetEventSlim();
        var held = Backend.Store.WriteAsync(_ => gate.Wait(Patience));
        var sent = founders.Zip(teams).Select(pair => pair.First.Ok("m_sendTeamChat", new { pair.Second.teamID, message = "hello" })).ToList();
        await Eventually(() => chats.MostTeamLinesAtOnce >= AtOnce);
        gate.Set();
        await held;
        await Task.WhenAll(sent).WaitAsync(Patience);

        Assert.Equal(AtOnce, chats.MostTeamLinesAtOnce);
    }
}
