/*
 * Offers the two welcome products as a diamond pack tab and leaves it to the player record whether
 * each can still be bought.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Two packs for newcomers, each bought once, offered for a week from the player's first days.</summary>
public sealed class WelcomePackPanelController()
    : DiamondPackTab((PurchaseItem.WELCOME_TIER_5B, 5), (PurchaseItem.WELCOME_TIER_30B, 30))
{
    private static readonly TimeSpan Offered = TimeSpan.FromDays(7);

    protected override string Title => T("Welcome Packs");

    protected override string Ribbon => T("Welcome Pack Short");

    protected override ItemAndButtonController.LabelSprite RibbonColour => ItemAndButtonController.LabelSprite.ORANGE;

    protected override bool CanBuy(Player player, string productID) => player.CanBuyWelcomePack(productID);

    /// <summary>
    /// Counts down to the player's start time plus seven days: two days in, five are left. Without
    /// a valid start, or once the end is reached, the text is empty.
    /// </summary>
    protected override string TimeText()
    {
        if (!Me.HasValidWelcomePackStartTime())
            return "";
        var end = Me.GetWelcomePackStartTime() + Offered;
        return end > Now ? RemainingText(end - Now) : "";
    }
}
