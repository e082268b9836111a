/*
 * Turns a ranking id into a list of results in two steps. Load picks the query that yields the
 * best ids with their scores, and Players or Teams then loads the records behind those ids. Both
 * keep the query's order and number the results from 0.
 */
using Tolmex.Backend.Social;
using Tolmex.Rules;

namespace Tolmex.Backend.Rankings;

/// <summary>The ranking lists: per game the players' trophy scores, the teams' and the champions'; task teams; jewel collectors.</summary>
/// <remarks>Only those with a score are listed, best first; a tie goes to whoever has the smaller id, so lists hold still.</remarks>
public sealed class Rankings(GameBackend backend) : Feature(backend)
{
    /// <summary>
    /// These are whole ids, matched before the split into game and kind; at two letters they are
    /// too short for that split.
    /// </summary>
    public const string TaskTeams = "tt", JewelCollectors = "jw";

    /// <summary>
    /// Read once at construction and shared by every list as its limit.
    /// </summary>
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
                "SELECT player_id, score FROM collector_scores WHERE score > 0 ORDER BY score DESC, player_id LIMIT @limit", new { limit }));

        // "ab_t" gives game "ab" and kind 't'. Without an underscore in second-to-last place the
        // game is empty, and the next line refuses it.
        var (game, kind) = rankingID.Length > 2 && rankingID[^2] == '_' ? (rankingID[..^2], rankingID[^1]) : ("", ' ');
        Refusal.Unless(GameCodes.All.Contains(game), "NoSuchRanking");
        // The kind is checked only here, so a known game with an unknown kind ends in the last
        // arm. Cups are kept per city, and only those of the tournament city count for 'c'.
        return kind switch
        {
            'i' => Players(db, db.Query<(string, long)>(
                "SELECT player_id, score FROM trophy_scores WHERE game = @game AND score > 0 ORDER BY score DESC, player_id LIMIT @limit",
                new { game, limit })),
            'c' => Players(db, db.Query<(string, long)>(
                "SELECT player_id, count FROM cups WHERE game = @game AND city = @city AND count > 0 ORDER BY count DESC, player_id LIMIT @limit",
                new { game, city = Constants.TOURNAMENT_TABLE_SCHEME_ID, limit })),
            't' => Teams(db, db.Query<(string, long)>(
                "SELECT team_id, score FROM team_scores WHERE game = @game AND score > 0 ORDER BY score DESC, team_id LIMIT @limit",
                new { game, limit })),
            _ => throw new Refusal("NoSuchRanking"),
        };
    }

    /// <summary>
    /// Numbering follows the filter, so a player who is no longer found leaves no gap: if the
    /// second of three is missing, the others get 0 and 1. The list is then shorter than the limit.
    /// </summary>
    private static List<RankingResult> Players(Db db, List<(string, long)> rows) =>
    [
        .. rows.Select(row => (Player: db.Players.Find(row.Item1), Score: row.Item2))
            .Where(row => row.Player is not null)
            .Select((row, index) => new RankingResult(index, row.Player!.ToPublic(), row.Score)),
    ];

    // A listed team carries its own record and scores, not its members: the window reloads a team that is opened.
    private static List<RankingResult> Teams(Db db, List<(string, long)> rows)
    {
        // Two queries cover all the listed teams, rather than some for each team. IN promises no
        // order, so the teams go into a dictionary and the ranked rows set the order at the end.
        var teamIDs = rows.Select(row => row.Item1).ToList();
        var teams = new Dictionary<string, Team>();
        foreach (var (teamID, record, taskScore) in db.Query<(string, string, long)>(
                     "SELECT id, record, task_score FROM teams WHERE id IN @teamIDs", new { teamIDs }))
        {
            // The column is what the ranking sorts by, so it replaces any task score inside the
            // record. The team is a fresh copy, and nothing here is saved.
            var team = Json.Deserialize<Team>(record);
            team.taskScore = taskScore;
            teams[teamID] = team;
        }
        // Fills in a team's scores for all its games, not just the one being ranked.
        foreach (var (teamID, game, score) in db.Query<(string, string, long)>(
                     "SELECT team_id, game, score FROM team_scores WHERE team_id IN @teamIDs", new { teamIDs }))
            teams[teamID].scores[game] = score;
        return
        [
            .. rows.Where(row => teams.ContainsKey(row.Item1))
                .Select((row, index) => new RankingResult { team = teams[row.Item1], score = row.Item2, ranking = index }),
        ];
    }

    private sealed record Request(string? rankingID);
}
