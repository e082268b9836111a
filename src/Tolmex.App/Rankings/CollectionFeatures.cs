namespace Tolmex.App.Rankings;

/// <summary>The pages that other features add to the collection window, beside the trophies. Cards and jewels are the user's own.</summary>
internal static class CollectionFeatures
{
    /// <summary>The tabs offered, in their order.</summary>
    public static IEnumerable<CollectionPanelController.Type> Tabs =>
        [CollectionPanelController.Type.TROPHY, CollectionPanelController.Type.CARD, CollectionPanelController.Type.JEWEL];

    /// <summary>Builds the page of another tab, for the signed-in player.</summary>
    public static Func<CollectionPanelController.Type, Player, Node>? CreatePage => (tab, me) =>
        tab == CollectionPanelController.Type.CARD ? new Rewards.CollectCardPanelController() : new Rewards.JewelPanelController(me);
}
