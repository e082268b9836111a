/*
 * Answers a leaderboard request by splitting its three ids into game, kind of score, city and
 * period, then ranking the rows of table_results that fall within them. Load refuses an id that it
 * can't parse before it queries, and afterwards swaps the player ids found for public profiles.
 */
using Tolmex.Rules;

namespace Tolmex.Backend.Rankings;

/// <summary>The leaderboards: per game, city and period, each player's best table result or best table balance.</summary>
public sealed class Leaderboards(GameBackend backend) : Feature(backend)
{
    public const int Length = 100;

    /// <summary>
    /// Indexed by the number in a period id: "p0" is one day, "p1" seven. None may exceed KeptFor,
    /// since older rows are pruned.
    /// </summary>
    private static readonly TimeSpan[] Periods = [TimeSpan.FromDays(1), TimeSpan.FromDays(7), TableResults.KeptFor];

    public override void Register(FunctionRegistry functions) =>
        functions.Read<Request>("m_getLeaderboard", (call, request) => Load(call.Db, request.leaderboardID, request.cityID, request.periodID));

    /// <summary>Best first; a tie goes to the earlier entry.</summary>
    public static List<PlayerResult> Load(Db db, string? leaderboardID, string? cityID, string? periodID)
    {
        var id = leaderboardID ?? "";
        // "ab_s" gives game "ab" and kind 's'; an id of another shape gives an empty game, which
        // is refused below.
        var (game, kind) = id.Length > 2 && id[^2] == '_' ? (id[..^2], id[^1]) : ("", ' ');
        Refusal.Unless(GameCodes.All.Contains(game) && kind is 's' or 'b', "NoSuchLeaderboard");
        var city = ParseIndex(cityID, 'c', Constants.TOURNAMENT_TABLE_SCHEME_ID);
        var period = ParseIndex(periodID, 'p', Periods.Length - 1);
        var since = db.Now - (long)Periods[period].TotalMilliseconds;
        var column = kind == 's' ? "result" : "balance";
        // SQLite takes the bare "at" from the row that holds the max, so it dates the best entry.
        // The column name can't be a parameter; it is one of two literals, not request text.
        var rows = db.Query<(string, long, long)>(
            $"""
            SELECT player_id, max({column}) AS best, at FROM table_results
            WHERE game = @game AND city = @city AND at >= @since
            GROUP BY player_id ORDER BY best DESC, at, player_id LIMIT {Length}
            """,
            new { game, city, since });
        // Players no longer found drop out after the limit, so fewer than Length may remain.
        return
        [
            .. rows.Select(row => (Player: db.Players.Find(row.Item1), Best: row.Item2, At: row.Item3))
                .Where(row => row.Player is not null)
                .Select(row => new PlayerResult(row.Player!.ToPublic(), row.Best) { createdAt = row.At }),
        ];
    }

    /// <summary>
    /// The largest index is included: with 2 as largest, "p2" gives 2 while "p3", "p" and null are
    /// refused.
    /// </summary>
    private static int ParseIndex(string? id, char prefix, int largest)
    {
        var valid = id is { Length: > 1 } && id[0] == prefix && int.TryParse(id[1..], out var index) && index >= 0 && index <= largest;
        Refusal.Unless(valid, "NoSuchLeaderboard");
        return int.Parse(id![1..], System.Globalization.CultureInfo.InvariantCulture);
    }

    private sealed record Request(string? leaderboardID, string? cityID, string? periodID);
}
