/*
 * Builds items of one type from the ids a player has purchased, telling types apart by the prefix
 * of the id.
 */
namespace Tolmex.App.Shell.Profile;

internal static class ItemSource
{
    /// <summary>
    /// Types other than AVATAR and BACKGROUND take the "pin" branch. The query is lazy, so the keys
    /// are read when the result is enumerated.
    /// </summary>
    public static IEnumerable<Item> GetItems(Player player, Item.Type type) => type switch
    {
        Item.Type.AVATAR => player.purchasedItems.Keys.Where(id => id.StartsWith("avatar", StringComparison.Ordinal)).Select(id => new Item(id, type, Item.CostType.DIAMOND, 0)),
        Item.Type.BACKGROUND => player.purchasedItems.Keys.Where(id => id.StartsWith("background", StringComparison.Ordinal)).Select(id => new Item(id, type, Item.CostType.DIAMOND, 0)),
        _ => player.purchasedItems.Keys.Where(id => id.StartsWith("pin", StringComparison.Ordinal)).Select(id => new Item(id, type, Item.CostType.DIAMOND, 0)),
    };

    public static Task<bool> DeleteItems(Player player, List<Item> items) => Task.FromResult(player is null && items is null);
}
