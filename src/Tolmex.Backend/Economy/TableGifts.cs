using Tolmex.Backend.Tables;

namespace Tolmex.Backend.Economy;

/// <summary>The drinks, foods and tokens of love that players send each other at a table.</summary>
public sealed class TableGifts(GameBackend backend) : Feature(backend), IGiftCatalogue
{
    private readonly Dictionary<string, Item> _items = ContentFile
        .Load<Dictionary<string, long[]>>(
            "table-gifts", kinds => ContentFile.Require(kinds.Values.All(prices => prices.Min() > 0)))
        .SelectMany(kind => kind.Value.Select((price, index) => new Item
        {
            itemID = $"{kind.Key}{index}",
            type = Item.Type.GIFT,
            costType = Item.CostType.CHIP,
            chipCost = price,
        }))
        .ToDictionary(item => item.itemID);

    public override void Register(FunctionRegistry functions) => functions.Constant("m_getGiftItemInfo", new GiftItemInfo
    {
        drinks = IDsOf("drink"),
        foods = IDsOf("food"),
        loves = IDsOf("love"),
    });

    /// <summary>In the order of the content: drinks, foods, then tokens of love.</summary>
    public IEnumerable<Item> All => _items.Values;

    public Item? FindGift(string itemID) => _items.GetValueOrDefault(itemID);

    private List<string> IDsOf(string kind) => [.. _items.Keys.Where(id => id.StartsWith(kind, StringComparison.Ordinal))];
}
