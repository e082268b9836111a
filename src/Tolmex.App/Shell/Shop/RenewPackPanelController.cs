/*
 * Offers the three renewal products as a pack tab, taking the time left from the player's own
 * membership end, not from the shop tables.
 */
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Three packs that renew a membership, and how long the running one has left.</summary>
public sealed class RenewPackPanelController()
    : ContentPackTab(PurchaseItem.RENEW_MEMBER_TIER_30, PurchaseItem.RENEW_MEMBER_TIER_60, PurchaseItem.RENEW_MEMBER_TIER_90)
{
    private static readonly string[] RenewSprites = ["membership-bronze", "membership-silver", "membership-gold"];

    protected override string Title => T("Renew Packs");

    protected override Picture? Sprite(int index) => PictureOf(RenewSprites[index % RenewSprites.Length]);

    /// <summary>
    /// Empty once the end is reached, so RemainingText gets only positive spans.
    /// </summary>
    protected override string TimeText()
    {
        var end = Me.GetVipExpiredAtTime();
        return end > Now ? RemainingText(end - Now) : "";
    }
}
