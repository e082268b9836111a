/*
 * Gives DiamondPackTab two packs with their tiers, and the daily rule that decides whether each is
 * still for sale.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Two packs that can each be bought once a UTC day.</summary>
public sealed class DailyPackPanelController()
    : DiamondPackTab((PurchaseItem.DAILY_TIER_2, 2), (PurchaseItem.DAILY_TIER_4, 4))
{
    protected override string Title => T("Daily Packs");

    protected override string Ribbon => T("Daily Deal");

    protected override ItemAndButtonController.LabelSprite RibbonColour => ItemAndButtonController.LabelSprite.MAGENTA;

    /// <summary>
    /// Judged at the moment of asking, so a row follows a new day only once SetUp runs again.
    /// </summary>
    protected override bool CanBuy(Player player, string productID) => player.CanBuyDailyPack(productID, Now);
}
