namespace Tolmex.Rules.Records;

/// <summary>The items that can be sent across a table, by kind.</summary>
public sealed class GiftItemInfo
{
    public enum GiftItemType { DRINK, FOOD, LOVE }

    public List<string> drinks = [];
    public List<string> foods = [];
    public List<string> loves = [];

    public List<string> getItemIDs(GiftItemType type) => type switch
    {
        GiftItemType.DRINK => drinks,
        GiftItemType.FOOD => foods,
        GiftItemType.LOVE => loves,
        _ => [],
    };
}
