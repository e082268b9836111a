using Tolmex.Backend.Rankings;
using Tolmex.Backend.Tables;
using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Rankings;

/// <summary>
/// Tables of robots alone that nobody follows play their hands only when asked. Whenever they are asked, they must come to
/// the hands that they would have played live: the same seed is played on one clock by backends that differ only in how
/// often they look, and every table's standings must agree, with one another and with those that this seed and clock were
/// seen to give once and written down: a fault that all the ways of looking share is no agreement.
/// </summary>
public sealed class LazyTableTests : BackendTest
{
    // Coarse, as a busy machine's timers can be: a live table must not take a late timer for a later step.
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(10);

    private enum Look { OnceAtTheEnd, EveryMinute, Watched }

    [Fact]
    public async Task Tables_of_robots_come_to_the_same_standings_whether_read_every_minute_once_or_watched()
    {
        // From noon to one: Pai Gow's and Chinese Poker's tournaments whole, the others' first tables part of the way.
        var fields = await Play(TimeSpan.FromMinutes(60), null, Look.OnceAtTheEnd, Look.EveryMinute, Look.Watched);

        Assert.Contains(fields[0], row => row.Game == "cp");
        Assert.All(fields.Skip(1), field => Assert.Equal(fields[0], field));
        AssertAsRecorded("noon-to-one.txt", fields[0]);
    }

    [Fact]
    public async Task Tables_of_robots_come_to_the_same_standings_through_a_restart_whether_watched_or_not()
    {
        // Five minutes into Pai Gow's first round, and four before Chinese Poker's opens.
        var fields = await Play(TimeSpan.FromMinutes(36), TimeSpan.FromMinutes(29), Look.OnceAtTheEnd, Look.EveryMinute, Look.Watched);

        Assert.Contains(fields[0], row => row.Game == "cp");
        Assert.All(fields.Skip(1), field => Assert.Equal(fields[0], field));
        AssertAsRecorded("through-a-restart.txt", fields[0]);
    }

    // One line a standing, "game table player result"; a change of the rules that moves them is written down anew.
    private static void AssertAsRecorded(string name, List<(string Game, string Table, string Player, long Result)> field)
    {
        var recorded = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Rankings", "Recorded", name));
        var played = field.Select(row => $"{row.Game} {row.Table} {row.Player} {row.Result}").ToArray();
        Assert.True(recorded.SequenceEqual(played), $"The standings differ from {name}; as played:\n{string.Join('\n', played)}");
    }

    // Plays one seed on one backend for each way of looking, in step on the test's clock, and gives every table's standings
    // of each, by game, table and player.
    private async Task<List<(string Game, string Table, string Player, long Result)>[]> Play(
        TimeSpan span, TimeSpan? restartAt, params Look[] looks)
    {
        var backends = new GameBackend[looks.Length];
        try
        {
            for (var index = 0; index < looks.Length; index++)
                backends[index] = await StartAsync(index);

            for (var at = TimeSpan.Zero; at < span; at += Step)
            {
                if (at == restartAt)
                {
                    await Task.WhenAll(backends.Select(backend => backend.DisposeAsync().AsTask()));
                    Clock.Advance(TimeSpan.FromSeconds(30));
                    for (var index = 0; index < looks.Length; index++)
                        backends[index] = await StartAsync(index);
                }
                Clock.Advance(Step);
                await Task.WhenAll(backends.Select((backend, index) => LookAsync(backend, looks[index], at + Step)));
            }

            // Each ends on the very read that a player's would be: all that fell due is played.
            foreach (var backend in backends)
            {
                await Task.WhenAll(GameCodes.All.Select(code => backend.Get<TableHall>().CatchUpAsync(code)));
                await backend.Work.WhenIdleAsync().WaitAsync(Patience);
            }
            return [.. backends.Select(Standings)];
        }
        finally
        {
            foreach (var backend in backends)
            {
                if (backend is not null)
                    await backend.DisposeAsync();
            }
        }
    }

    // Started and idle, so that its tournaments have opened the tables that are due before the clock moves on.
    private async Task<GameBackend> StartAsync(int index)
    {
        var backend = await GameBackend.StartAsync(
            BackendOptions.ForTests(Folder[$"field{index}"], Clock) with { Logging = Log, TournamentGames = GameCodes.All });
        await backend.Work.WhenIdleAsync().WaitAsync(Patience);
        return backend;
    }

    private static async Task LookAsync(GameBackend backend, Look look, TimeSpan at)
    {
        await backend.Work.WhenIdleAsync().WaitAsync(Patience);
        var hall = backend.Get<TableHall>();
        switch (look)
        {
            case Look.EveryMinute when at.Seconds == 0:
                await Task.WhenAll(GameCodes.All.Select(code => hall.CatchUpAsync(code)));
                break;
            case Look.Watched:
                var games = backend.Store.Read(db => GameCodes.All
                    .SelectMany(code => Tournaments.Load(db, code)?.GetSchedules().Select(game => (code, game.gameID)) ?? [])
                    .ToList());
                await Task.WhenAll(games.Select(game => hall.Find(game.code, game.gameID)?.WatchAsync() ?? Task.CompletedTask));
                break;
        }
        await backend.Work.WhenIdleAsync().WaitAsync(Patience);
    }

    private static List<(string Game, string Table, string Player, long Result)> Standings(GameBackend backend) =>
        backend.Store.Read(db => db
            .Query<(string, string, string)>("SELECT game, game_id, record FROM tournament_results ORDER BY game, game_id, player_id")
            .Select(row => (row.Item1, row.Item2, Json.Deserialize<PlayerResult>(row.Item3)))
            .Select(row => (row.Item1, row.Item2, row.Item3.player.playerID, row.Item3.result))
            .ToList());
}
