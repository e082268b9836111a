namespace Tolmex.App.Rewards;

/// <summary>The word under the picture of an item given as a reward, which tells what kind of item it is.</summary>
internal static class ItemCaption
{
    // The catalogue knows each item's kind; an item it has not loaded is told by its id.
    public static string Of(string itemID)
    {
        var type = Economy.ItemManager.Instance.GetItem(itemID)?.type
            ?? Enum.GetValues<Item.Type>().FirstOrDefault(kind => itemID.StartsWith(kind.ToString(), StringComparison.OrdinalIgnoreCase), Item.Type.GIFT);
        return type switch
        {
            Item.Type.AVATAR => T("New avatar"),
            Item.Type.BACKGROUND => T("New background"),
            Item.Type.PIN => T("New pin"),
            _ => T("New item"),
        };
    }
}
