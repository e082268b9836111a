/*
 * Supplies ContentPackTab with three products, a title and pictures; the base class fills the rows
 * and reports clicks.
 */
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Three bonus packs of chips and diamonds.</summary>
public sealed class BonusPackPanelController()
    : ContentPackTab(PurchaseItem.BONUS_TIER_30, PurchaseItem.BONUS_TIER_50, PurchaseItem.BONUS_TIER_100)
{
    protected override string Title => T("Bonus Packs");

    /// <summary>
    /// Rows 0 to 2 take pile-chips-5 to pile-chips-7.
    /// </summary>
    protected override Picture? Sprite(int index) => PictureOf($"pile-chips-{5 + index}");
}
