/*
 * Picks one diamond pack and fills the single offer row with its amount, price, picture, badge and
 * ribbon. SetUp makes the choice first, since the rest follows from purchaseItem, and hides the
 * row when the session has no diamond amount for that pack.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>The lobby's offer of one pack: today's daily pack while one can still be bought, else a large diamond pack.</summary>
public sealed class AskPromotionPanelController : StoreOfferPanel
{
    public AskPromotionPanelController()
        : base(T("Special Offer"), "PromotionOffer") => SetUp();

    public void SetUp()
    {
        // Tier 4 is tried before tier 2. With neither on offer, an even draw picks tier 30 or 100,
        // so calling SetUp again may change the pack.
        purchaseItem = Me.CanBuyDailyPack(DAILY_TIER_4_PRODUCT, Now) ? PurchaseItem.DAILY_TIER_4
            : Me.CanBuyDailyPack(DAILY_TIER_2_PRODUCT, Now) ? PurchaseItem.DAILY_TIER_2
            : Tolmex.Engine.Stage.Current.Random.Next(2) == 0 ? PurchaseItem.DIAMOND_TIER_30 : PurchaseItem.DIAMOND_TIER_100;
        SetTitle(T("Special Offer"));

        // Without the pack's diamonds the row would show one offer and buy another.
        var productID = GetProductID(purchaseItem);
        if (Session.Instance.inAppPurchaseInfo?.diamondInfo is not { } diamondInfo || !diamondInfo.TryGetValue(productID, out var diamonds))
        {
            Offer.Visible = false;
            Offer.ClickEvent = null;
            return;
        }
        // The tier picks the picture and is the divisor for diamonds per unit below.
        var tier = purchaseItem switch
        {
            PurchaseItem.DIAMOND_TIER_30 => 30,
            PurchaseItem.DIAMOND_TIER_100 => 100,
            PurchaseItem.DAILY_TIER_4 => 4,
            _ => 2,
        };
        Offer.Visible = true;
        Offer.ClickEvent = _ => OnPurchaseButton();
        Offer.SetUp($"{ShortNumber(diamonds)} {T("Diamonds")}", PurchaseManager.Instance.GetPriceString(purchaseItem), 0,
            PurchaseDiamondPanelController.DiamondSprite(tier));
        // The smallest pack sets the rate that the badge compares with, or 80 when it is not
        // listed. For example, 400 diamonds at tier 5 give 80; a tier 30 pack of 3000 gives 100,
        // and (100 - 80) * 100 / 80 shows 25%.
        var baseRate = diamondInfo.TryGetValue(GetProductID(PurchaseItem.DIAMOND_TIER_5), out var smallest) ? smallest / 5 : 80;
        if (baseRate > 0)
            Offer.SetDiscount($"{(int)((diamonds / tier - baseRate) * 100 / baseRate)}%\n{T("More")}");
        Offer.SetLabelSprite(ItemAndButtonController.LabelSprite.RED);
        Offer.SetLabel(T(purchaseItem switch
        {
            PurchaseItem.DIAMOND_TIER_30 => "Most Popular",
            PurchaseItem.DIAMOND_TIER_100 => "Best Value",
            _ => "Daily Deal",
        }));
        Offer.SetButtonMode(ItemAndButtonController.ButtonMode.TEXT);
    }
}
