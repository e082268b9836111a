namespace Tolmex.Rules.Records;

/// <summary>A player's trophies: for each game, the number won in each city, by <see cref="CityKey"/>.</summary>
public sealed class TrophyInfo
{
    public Dictionary<string, int> pg = [];
    public Dictionary<string, int> cp = [];
    public Dictionary<string, int> tp = [];
    public Dictionary<string, int> cb = [];
    public Dictionary<string, int> bc = [];
    public Dictionary<string, int> tw = [];

    /// <summary>The trophy score by game code.</summary>
    public Dictionary<string, long> scores = [];

    public static string CityKey(int tableSchemeID) => $"c{tableSchemeID}";

    /// <summary>A game's own map; a new, empty one for any other code.</summary>
    public Dictionary<string, int> GetTrophies(string gameTypeID) => GameRegistry.Find(gameTypeID)?.Trophies(this) ?? [];

    public long GetScore(string gameTypeID) => scores.GetValueOrDefault(gameTypeID);

    /// <summary>The tournaments won in a game.</summary>
    public int GetNoOfChampions(string gameTypeID) =>
        GetTrophies(gameTypeID).GetValueOrDefault(CityKey(Constants.TOURNAMENT_TABLE_SCHEME_ID));
}
