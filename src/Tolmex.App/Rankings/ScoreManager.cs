namespace Tolmex.App.Rankings;

/// <summary>Loads the leaderboards: per game a board of table results and one of table balances, per city and period.</summary>
public sealed class ScoreManager : Singleton<ScoreManager>
{
    public enum Leaderboard
    {
        PaiGowScore, PaiGowBalance, ChinesePokerScore, ChinesePokerBalance, ThreeCardPokerScore, ThreeCardPokerBalance,
        CBScore, CBBalance, BCScore, BCBalance, TWScore, TWBalance,
    }

    public enum LeaderboardType { Score, Balance }

    public enum Period { LAST_24_HOURS, LAST_7_DAYS, LAST_30_DAYS }

    /// <summary>Each game's two boards, in the registry's order, named by its code.</summary>
    private static readonly string[] LeaderboardIDs =
        [.. GameRegistry.All.SelectMany(entry => new[] { $"{entry.Code}_s", $"{entry.Code}_b" })];

    /// <summary>The board that <see cref="playerResults"/> belongs to.</summary>
    public Leaderboard currentLeaderboard = Leaderboard.PaiGowScore;

    /// <summary>The board last loaded, best first, as the backend orders it.</summary>
    public List<PlayerResult> playerResults = [];

    private int _latestRequest;

    /// <exception cref="ArgumentOutOfRangeException">No game of the registry has that board: a fault of the caller.</exception>
    public static string GetLeaderboardID(Leaderboard leaderboard) => LeaderboardIDs.ElementAtOrDefault((int)leaderboard)
        ?? throw new ArgumentOutOfRangeException(nameof(leaderboard), leaderboard, "No such board.");

    public LeaderboardType GetLeaderboardType() =>
        (int)currentLeaderboard >= 0 && (int)currentLeaderboard < LeaderboardIDs.Length && (int)currentLeaderboard % 2 == 1
            ? LeaderboardType.Balance
            : LeaderboardType.Score;

    /// <summary>Loads a board into <see cref="playerResults"/>. A failed call keeps the board loaded before; a refusal empties it.</summary>
    /// <remarks>Only the latest request's answer is stored: an earlier one that comes late answers false and changes nothing.</remarks>
    public Task<bool> GetLeaderboard(Leaderboard leaderboard, int cityID, int periodID)
    {
        var request = ++_latestRequest;
        return Cloud.CallAsync("m_getLeaderboard", new { leaderboardID = GetLeaderboardID(leaderboard), cityID = $"c{cityID}", periodID = $"p{periodID}" },
            answer =>
            {
                if (!answer.Delivered || request != _latestRequest)
                    return false;
                (playerResults, currentLeaderboard) = ([], leaderboard);
                if (!answer.Success || !answer.TryData(out List<PlayerResult>? board))
                    return false;
                playerResults = board;
                return true;
            });
    }
}
