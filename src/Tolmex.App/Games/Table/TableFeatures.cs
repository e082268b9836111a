namespace Tolmex.App.Games.Table;

/// <summary>What other features add to every table. A table shows no button for an entry that is null.</summary>
internal static class TableFeatures
{
    /// <summary>The catalogue's gifts of a kind.</summary>
    public static Func<GiftItemInfo.GiftItemType, IEnumerable<Item>>? GetGiftItems => Economy.ItemManager.Instance.GetGiftItems;

    /// <summary>Opens the shop on its chips, for a user who cannot afford the buy-in.</summary>
    public static Action? PopChipShop => () => Shell.Shop.ShopOpeners.PopShop(Shell.Shop.PurchasePanelController.Mode.CHIPS);

    /// <summary>Opens the profile of the human whose seat was pressed.</summary>
    public static Action<Player>? PopOtherPlayerPanel => Shell.Profile.OtherPlayerPanelController.PopInGame;

    /// <summary>Runs as each compare begins: a good moment to load an advert.</summary>
    public static Action? CompareBegan => Shell.Ads.AdManager.Instance.LoadInterstitialIfNeeded;

    /// <summary>Nodes that live as long as the table scene, such as a listener for friend requests.</summary>
    public static IEnumerable<Node> CreateCompanions() => [new Social.Friends.FriendNotificationCompanion()];
}
