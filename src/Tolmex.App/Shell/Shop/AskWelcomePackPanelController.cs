using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// The lobby's offer of a welcome pack of chips, the smallest that the player has not bought and whose chips exceed the
/// balance. The two packs are no store products, so a purchase ends at once in "Purchase failure", as the store says.
/// </summary>
public sealed class AskWelcomePackPanelController : StoreOfferPanel
{
    private static readonly PurchaseItem[] Offered = [PurchaseItem.WELCOME_TIER_1, PurchaseItem.WELCOME_TIER_5];

    public AskWelcomePackPanelController()
        : base(T("Welcome Pack"), "WelcomePackOffer") => SetUp();

    public void SetUp()
    {
        var chipInfo = Session.Instance.inAppPurchaseInfo?.chipInfo;
        purchaseItem = Offered.FirstOrDefault(item =>
        {
            var productID = GetProductID(item);
            return !Me.rewardInfo.HasBoughtWelcomePack(productID)
                && chipInfo?.TryGetValue(productID, out var chips) == true && Me.balance < chips;
        }, PurchaseItem.WELCOME_TIER_1);

        SetTitle(T("Welcome Pack"));
        var index = purchaseItem - PurchaseItem.WELCOME_TIER_1;
        Offer.ClickEvent = _ => OnPurchaseButton();
        Offer.SetUp(GetItemString(PurchaseItemType.CHIP, purchaseItem), PurchaseManager.Instance.GetPriceString(purchaseItem), 0,
            PurchaseChipPanelController.ChipSprite(3 + 2 * index));
        Offer.SetLabelSprite(ItemAndButtonController.LabelSprite.RED);
        Offer.SetLabel(T("Welcome Pack"));
        Offer.SetButtonMode(ItemAndButtonController.ButtonMode.TEXT);
    }

    // The two packs offered are no store products, so a purchase ends at once in "Purchase failure", as the store says.
}
