namespace Tolmex.App.Rankings;

/// <summary>Reads any player's cups and trophy scores.</summary>
public sealed class TrophyManager : MonoSingleton<TrophyManager>
{
    /// <exception cref="CloudException">"CF failure", or "Parse error" for a refusal or an unreadable answer.</exception>
    public Task<TrophyInfo> GetTrophyInfoAsync(Player player) =>
        Cloud.GetAsync<TrophyInfo>("m_getTrophyInfo_v2", new { playerID = player.playerID ?? "" }, refused: CloudException.ParseError);
}
