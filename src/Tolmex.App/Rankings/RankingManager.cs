namespace Tolmex.App.Rankings;

/// <summary>Loads the ranking lists, and keeps the five that the ranking window shows for the chosen game.</summary>
public sealed class RankingManager : MonoSingleton<RankingManager>
{
    public enum RankingType { INDIVIDUAL, TEAM, CHAMPION }

    public const string TASK_TEAM_RANKING_ID = "tt";
    public const string JEWEL_RANKING_ID = "jw";

    public List<RankingResult>? individualResults;
    public List<RankingResult>? teamResults;
    public List<RankingResult>? taskTeamResults;
    public List<RankingResult>? collectorResults;
    public List<RankingResult>? championResults;

    private readonly Dictionary<RankingType, string> _storedIDs = [];

    /// <summary>Raised as each list is stored, with its ranking id, so that a window on show can refill itself.</summary>
    public Action<string>? RankingStoredEvent;

    public static string MakeRankingID(string gameTypeID, RankingType type) => gameTypeID + "_" + type switch
    {
        RankingType.CHAMPION => "c",
        RankingType.TEAM => "t",
        _ => "i",
    };

    /// <summary>The list as the backend orders it, each entry's place set by its position. Empty on any failure.</summary>
    public async Task<List<RankingResult>> GetRankingResultsAsync(string? rankingID)
    {
        var results = await Cloud.TryGetAsync<List<RankingResult>>("m_getRanking", new { rankingID = rankingID ?? "" }) ?? [];
        for (var place = 0; place < results.Count; place++)
            results[place].ranking = place;
        return results;
    }

    /// <summary>Reloads the five lists one after the other, in the background.</summary>
    public void SyncRankingResults() => Scope.Run(async () =>
    {
        individualResults = await Load(RankingType.INDIVIDUAL);
        teamResults = await Load(RankingType.TEAM);
        taskTeamResults = await Load(TASK_TEAM_RANKING_ID);
        collectorResults = await Load(JEWEL_RANKING_ID);
        championResults = await Load(RankingType.CHAMPION);
    });

    /// <summary>The id of the game-bound list stored last of a kind, which tells whose game it is.</summary>
    public string? GetStoredID(RankingType type) => _storedIDs.GetValueOrDefault(type);

    private async Task<List<RankingResult>> Load(RankingType type)
    {
        var rankingID = MakeRankingID(MySettings.GetGameTypeID(), type);
        var results = await GetRankingResultsAsync(rankingID);
        _storedIDs[type] = rankingID;
        Scope.Post(() => RankingStoredEvent?.Invoke(rankingID));
        return results;
    }

    private async Task<List<RankingResult>> Load(string rankingID)
    {
        var results = await GetRankingResultsAsync(rankingID);
        Scope.Post(() => RankingStoredEvent?.Invoke(rankingID));
        return results;
    }
}
