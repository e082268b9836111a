using Tolmex.Backend.Social;
using Tolmex.Rules;

namespace Tolmex.Backend.Rankings;

/// <summary>The ranking lists: per game the players' trophy scores, the teams' and the champions'; task teams; jewel collectors.</summary>
/// <remarks>Only those with a score are listed, best first; a tie goes to whoever has the smaller id, so lists hold still.</remarks>
public sealed class Rankings(GameBackend backend) : Feature(backend)
{
    public const string TaskTeams = "tt", JewelCollectors = "jw";

    // Jewels of the first hunt count 1, those of the second 5: at most 12 + 32 × 5 = 172.
    private const int FirstHuntJewels = 12, SecondHuntWorth = 5;

    private readonly int _length = SocialContent.Load().RankingLength;

    public override void Register(FunctionRegistry functions) =>
        functions.Read<Request>("m_getRanking", (call, request) => Load(call.Db, request.rankingID ?? ""));

    public List<RankingResult> Load(Db db, string rankingID)
    {
        var limit = _length;
        if (rankingID == TaskTeams)
            return Teams(db, db.Query<(string, long)>(
                "SELECT id, task_score FROM teams WHERE task_score > 0 ORDER BY task_score DESC, id LIMIT @limit", new { limit }));
        if (rankingID == JewelCollectors)
            return Players(db, db.Query<(string, long)>(
                $"""
                SELECT player_id, sum(CASE WHEN jewel < {FirstHuntJewels} THEN 1 ELSE {SecondHuntWorth} END) AS score
                FROM jewels GROUP BY player_id ORDER BY score DESC, player_id LIMIT @limit
                """,
                new { limit }));

        var (game, kind) = rankingID.Length > 2 && rankingID[^2] == '_' ? (rankingID[..^2], rankingID[^1]) : ("", ' ');
        Refusal.Unless(GameCodes.All.Contains(game), "NoSuchRanking");
        return kind switch
        {
            'i' => Players(db, db.Query<(string, long)>(
                "SELECT player_id, score FROM trophy_scores WHERE game = @game AND score > 0 ORDER BY score DESC, player_id LIMIT @limit",
                new { game, limit })),
            'c' => Players(db, db.Query<(string, long)>(
                "SELECT player_id, count FROM cups WHERE game = @game AND city = @city AND count > 0 ORDER BY count DESC, player_id LIMIT @limit",
                new { game, city = Constants.TOURNAMENT_TABLE_SCHEME_ID, limit })),
            't' => Teams(db, db.Query<(string, long)>(
                """
                SELECT m.team_id, sum(s.score) AS total FROM team_members m
                JOIN trophy_scores s ON s.player_id = m.player_id AND s.game = @game
                GROUP BY m.team_id HAVING total > 0 ORDER BY total DESC, m.team_id LIMIT @limit
                """,
                new { game, limit })),
            _ => throw new Refusal("NoSuchRanking"),
        };
    }

    private static List<RankingResult> Players(Db db, List<(string, long)> rows) =>
    [
        .. rows.Select(row => (Player: db.Players.Find(row.Item1), Score: row.Item2))
            .Where(row => row.Player is not null)
            .Select((row, index) => new RankingResult(index, row.Player!.ToPublic(), row.Score)),
    ];

    private static List<RankingResult> Teams(Db db, List<(string, long)> rows) =>
    [
        .. rows.Select(row => (Team: TeamRecords.Load(db, row.Item1, withRequests: false), Score: row.Item2))
            .Where(row => row.Team is not null)
            .Select((row, index) => new RankingResult { team = row.Team, score = row.Score, ranking = index }),
    ];

    private sealed record Request(string? rankingID);
}
