using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// The lobby's offer of a welcome pack of chips, the smallest that the player has not bought and whose chips exceed the
/// balance. Every way out, a purchase's message included, ends in <see cref="WindowController.CloseEvent"/>.
/// </summary>
public sealed class AskWelcomePackPanelController : WindowController
{
    private static readonly PurchaseItem[] Offered = [PurchaseItem.WELCOME_TIER_1, PurchaseItem.WELCOME_TIER_5];

    private readonly ItemAndButtonController _itemObject = new() { Name = "WelcomePackOffer" };
    private Action<bool>? _purchaseResult;

    public AskWelcomePackPanelController()
        : base(T("Welcome Pack"), 860, null)
    {
        Body.Add(new Node { Width = Length.Fill, Padding = new(0, 16), Children = { _itemObject } });
        SetUp();
    }

    public PurchaseItem purchaseItem { get; private set; } = PurchaseItem.WELCOME_TIER_1;

    public ItemAndButtonController Offer => _itemObject;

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
        _itemObject.ClickEvent = _ => OnPurchaseButton();
        _itemObject.SetUp(GetItemString(PurchaseItemType.CHIP, purchaseItem), PurchaseManager.Instance.GetPriceString(purchaseItem), 0,
            PurchaseChipPanelController.ChipSprite(3 + 2 * index));
        _itemObject.SetLabelSprite(ItemAndButtonController.LabelSprite.RED);
        _itemObject.SetLabel(T("Welcome Pack"));
        _itemObject.SetButtonMode(ItemAndButtonController.ButtonMode.TEXT);
    }

    // The two packs offered are no store products, so a purchase ends at once in "Purchase failure", as the store says.
    public void OnPurchaseButton()
    {
        UIManager.Instance.ShowSpinner();
        _purchaseResult = success =>
        {
            UIManager.Instance.HideSpinner();
            ClearPurchaseResult();
            UIUtils.PopMessage(T(success ? "Purchase success" : "Purchase failure"), () => CloseEvent?.Invoke());
        };
        PurchaseManager.Instance.PurchaseResultEvent = _purchaseResult;
        PurchaseManager.Instance.InappPurchase(purchaseItem);
    }

    protected override void OnDestroy()
    {
        if (_purchaseResult is not null)
            UIManager.Instance.HideSpinner();
        ClearPurchaseResult();
        base.OnDestroy();
    }

    private void ClearPurchaseResult()
    {
        if (PurchaseManager.Instance.PurchaseResultEvent == _purchaseResult)
            PurchaseManager.Instance.PurchaseResultEvent = null;
        _purchaseResult = null;
    }
}
