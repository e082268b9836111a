namespace Tolmex.Rules.Records;

/// <summary>The lucky-draw cards that a player has collected, keyed "c" and the card's index.</summary>
public sealed class CollectCardInfo
{
    public Dictionary<string, bool> collectCards = [];
}
