namespace Tolmex.App.Rewards;

/// <summary>The treasure hunt as the server keeps it: read a hunt, pay for one, open a chest. Every failure answers none.</summary>
/// <remarks>
/// During a hunt the server tells only the opened chests, so every hunt answered has a stand-in gift in each chest it was
/// not told of: the board can then walk all fifteen chests.
/// </remarks>
public sealed class TreasureManager : MonoSingleton<TreasureManager>
{
    public async Task<Treasure?> GetTreasureAsync(string treasureID) =>
        Filled(await Cloud.TryGetAsync<Treasure>("m_getTreasure", new { treasureID }));

    /// <param name="costType">0 free, 1 after a video, 2 for diamonds; any other number is sent as 0.</param>
    public Task<Treasure?> DrawTreasureAsync(string treasureID, int costType) =>
        WithPlayer("m_drawTreasure", new { treasureID, costType = costType is >= 0 and <= 2 ? costType : 0 });

    public Task<Treasure?> SelectTreasureAsync(string treasureID, int index) =>
        WithPlayer("m_selectTreasure", new { treasureID, index });

    /// <summary>The answer's player replaces the session's only when treasure and player can both be read.</summary>
    private async Task<Treasure?> WithPlayer(string name, object request) => Filled(await Cloud.CallAsync(name, request, answer =>
    {
        if (!answer.TryData("treasure", out Treasure? treasure) || !answer.TryData("player", out Player? player))
            return null;
        Session.Instance.player = player;
        return answer.Success ? treasure : null;
    }));

    private Treasure? Filled(Treasure? treasure)
    {
        treasure?.FillPlaceholders(Stage.Random);
        return treasure;
    }
}
