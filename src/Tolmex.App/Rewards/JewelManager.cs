namespace Tolmex.App.Rewards;

/// <summary>Reads a player's jewels and scores them by their stars.</summary>
public sealed class JewelManager : MonoSingleton<JewelManager>
{
    /// <summary>None on any failure.</summary>
    public Task<Dictionary<string, int>?> GetJewelsAsync(string playerID) =>
        Cloud.TryGetAsync<Dictionary<string, int>>("m_getJewels", new { playerID });

    /// <summary>Jewels 0 to 11 have one star, 12 to 43 two, any other none.</summary>
    public static int GetNoOfStars(string jewelID) => Utils.ParseNumber(jewelID) switch
    {
        >= 0 and <= 11 => 1,
        >= 12 and <= 43 => 2,
        _ => 0,
    };

    /// <summary>One point a one-star jewel, five a two-star one.</summary>
    public static int GetScore(Dictionary<string, int> jewels) => jewels.Keys.Sum(key => GetNoOfStars(key) switch
    {
        1 => 1,
        2 => 5,
        _ => 0,
    });
}
