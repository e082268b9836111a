/*
 * Offers the six promotion products as a pack tab, reading the discount and the time left from the
 * shop tables and refreshing the time text on every Update.
 */
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Six packs of a running promotion, with its discount and the time until it ends, which runs down.</summary>
public sealed class PurchasePromotionPanelController() : ContentPackTab(
    PurchaseItem.PROMOTION_TIER_3, PurchaseItem.PROMOTION_TIER_5, PurchaseItem.PROMOTION_TIER_10,
    PurchaseItem.PROMOTION_TIER_30, PurchaseItem.PROMOTION_TIER_50, PurchaseItem.PROMOTION_TIER_100)
{
    protected override string Title => T("Promotions");

    protected override string? Ribbon => $"{ShopTables?.promotionInfo?.discount ?? 0}%";

    /// <summary>
    /// Steps through the diamond pictures by 20: index 0 asks for 5, index 5 for 105.
    /// </summary>
    protected override Picture? Sprite(int index) => PurchaseDiamondPanelController.DiamondSprite(5 + index * 20);

    protected override string TimeText()
    {
        if (ShopTables?.promotionInfo is not { } promotion || !promotion.HasPromotion(Now))
            return T("No promotion info");
        var remaining = promotion.GetRemainingTime(Now);
        // A negative rest reads as no promotion; exactly zero still goes to RemainingText.
        return remaining < TimeSpan.Zero ? T("No promotion info") : RemainingText(remaining);
    }

    protected override void Update()
    {
        base.Update();
        RefreshTime();
    }
}
