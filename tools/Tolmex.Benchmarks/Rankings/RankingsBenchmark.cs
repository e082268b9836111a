using System.CommandLine;
using Tolmex.Backend;
using Tolmex.Backend.Rankings;

namespace Tolmex.Benchmarks.Rankings;

/// <summary>Times every kind of ranking and leaderboard over a large store: many players, a month of table results.</summary>
internal sealed class RankingsBenchmark : Benchmark
{
    private const int Repeats = 20;
    private const double Limit = 20;
    private const long Day = 86_400_000;

    private readonly Option<int> _players;
    private readonly Option<int> _results;

    public RankingsBenchmark() : base("rankings", "Speed of the rankings and leaderboards with many players and results stored.")
    {
        _players = AddOption("--players", 100_000, "Number of players.");
        _results = AddOption("--results", 1_000_000, "Number of table results, spread over 30 days, six games and 14 cities.");
    }

    protected override async Task Run(ParseResult arguments, Report report, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-rankings-").FullName;
        try
        {
            await using var backend = await GameBackend.StartAsync(new BackendOptions { DataFolder = folder, FlushToDisk = false });
            await Fill(backend, arguments.GetValue(_players), arguments.GetValue(_results));
            var rankings = backend.Get<Backend.Rankings.Rankings>();
            foreach (var id in (string[])["tw_i", "tw_c", "tw_t", "tt", "jw"])
                Measure(report, $"ranking {id}", () => backend.Store.Read(db => rankings.Load(db, id).Count));
            foreach (var (board, period) in new[] { ("tw_s", "p0"), ("tw_s", "p2"), ("bc_b", "p1"), ("pg_b", "p2") })
                Measure(report, $"leaderboard {board} {period}", () => backend.Store.Read(db => Leaderboards.Load(db, board, "c3", period).Count));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(Report report, string name, Func<int> load)
    {
        var rows = load();
        var samples = new Samples();
        for (var repeat = 0; repeat < Repeats; repeat++)
            samples.Time(() => load());
        report.Check(rows > 0, $"The {name} is empty.");
        report.Figure($"{name}, slowest of {Repeats}", samples.Percentile(100).TotalMilliseconds, "ms", atMost: Limit);
    }

    private static Task Fill(GameBackend backend, int players, int results) => backend.Store.WriteAsync(tx =>
    {
        var now = tx.Now;
        tx.Execute(
            """
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @last)
            INSERT INTO players (id, name_key, last_online, record)
            SELECT 'p' || i, 'player ' || i, @now, json_object('playerID', 'p' || i, 'name', 'Player ' || i) FROM n;
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @last)
            INSERT INTO trophy_scores SELECT 'p' || i, 'tw', 1 + abs(random() % 5000) FROM n;
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @last)
            INSERT INTO cups SELECT 'p' || i, 'tw', 15, 1 + abs(random() % 9) FROM n WHERE i % 4 = 0;
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @last)
            INSERT INTO jewels SELECT 'p' || i, abs(random() % 44) FROM n WHERE i % 3 = 0;
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @teams)
            INSERT INTO teams (id, name_key, record, task_score, created_at)
            SELECT 't' || i, 'team ' || i, json_object('teamID', 't' || i, 'name', 'Team ' || i), abs(random() % 10000), @now FROM n;
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @last)
            INSERT INTO team_members SELECT 'p' || i, 't' || (i % (@teams + 1)), 0, @now FROM n WHERE i % 2 = 0;
            WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < @lastResult)
            INSERT INTO table_results (player_id, game, city, result, balance, at)
            SELECT 'p' || (abs(random()) % (@last + 1)), CASE i % 6 WHEN 0 THEN 'pg' WHEN 1 THEN 'cp' WHEN 2 THEN 'tp' WHEN 3 THEN 'cb' WHEN 4 THEN 'bc' ELSE 'tw' END,
                (i / 6) % 14, random() % 100000, abs(random() % 1000000), @now - abs(random() % (30 * @Day)) FROM n;
            """,
            new { last = players - 1, lastResult = results - 1, teams = players / 50 - 1, now, Day });
    });
}
