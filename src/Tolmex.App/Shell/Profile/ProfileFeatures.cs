namespace Tolmex.App.Shell.Profile;

/// <summary>What other features add to the profile window. The window shows no button for an entry that is null.</summary>
internal static class ProfileFeatures
{
    /// <summary>Opens the shop on its memberships or its items, for an item type; calls back once the shop has closed.</summary>
    public static Action<ShopPage, Item.Type, Action>? PopShop => (page, type, closed) => Shop.ShopOpeners.PopShop(
        page == ShopPage.MEMBERSHIPS ? Shop.PurchasePanelController.Mode.MEMBERSHIPS : Shop.PurchasePanelController.Mode.ITEMS, type, closed);

    public enum ShopPage
    {
        MEMBERSHIPS,
        ITEMS,
    }
}
