namespace Tolmex.App.Rewards;

/// <summary>The lucky draw: its prizes, one draw, and the cards collected. It holds nothing of its own.</summary>
public sealed class MiniGameManager : MonoSingleton<MiniGameManager>
{
    private const string CallFailed = "CFResult not success";

    /// <summary>Never fails: anything but a readable success gives an empty map.</summary>
    public async Task<Dictionary<Prize, long>> GetMiniGamePrizesAsync() =>
        await Cloud.TryGetAsync<Dictionary<Prize, long>>("m_getMiniGamePrizes") ?? [];

    /// <param name="costType">0 free, 1 after a video, 2 for diamonds.</param>
    /// <exception cref="CloudException">"CFResult not success", "Server result not success" or "Parse error".</exception>
    public Task<DrawCardResult> DrawMiniGamePrize(int costType) =>
        Cloud.GetAsync<DrawCardResult>("m_drawMiniGamePrize", new { costType }, failed: CallFailed);

    /// <exception cref="CloudException">"CF failure", or "Parse error" for a refusal or an unreadable answer.</exception>
    public Task<CollectCardInfo> GetCollectCardInfoAsync() =>
        Cloud.GetAsync<CollectCardInfo>("m_getCollectCardInfo", refused: CloudException.ParseError);
}
