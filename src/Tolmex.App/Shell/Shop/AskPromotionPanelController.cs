using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// The lobby's offer of one pack: today's daily pack while one can still be bought, else a large diamond pack. Every
/// way out, a purchase's message included, ends in <see cref="WindowController.CloseEvent"/>.
/// </summary>
public sealed class AskPromotionPanelController : WindowController
{
    private readonly ItemAndButtonController _itemObject = new() { Name = "PromotionOffer" };
    private Action<bool>? _purchaseResult;

    public AskPromotionPanelController()
        : base(T("Special Offer"), 860, null)
    {
        Body.Add(new Node { Width = Length.Fill, Padding = new(0, 16), Children = { _itemObject } });
        SetUp();
    }

    public PurchaseItem purchaseItem { get; private set; }

    public ItemAndButtonController Offer => _itemObject;

    public void SetUp()
    {
        purchaseItem = Me.CanBuyDailyPack(DAILY_TIER_4_PRODUCT, Now) ? PurchaseItem.DAILY_TIER_4
            : Me.CanBuyDailyPack(DAILY_TIER_2_PRODUCT, Now) ? PurchaseItem.DAILY_TIER_2
            : Tolmex.Engine.Stage.Current.Random.Next(2) == 0 ? PurchaseItem.DIAMOND_TIER_30 : PurchaseItem.DIAMOND_TIER_100;
        SetTitle(T("Special Offer"));

        // Without the pack's diamonds the row would show one offer and buy another.
        var productID = GetProductID(purchaseItem);
        if (Session.Instance.inAppPurchaseInfo?.diamondInfo is not { } diamondInfo || !diamondInfo.TryGetValue(productID, out var diamonds))
        {
            _itemObject.Visible = false;
            _itemObject.ClickEvent = null;
            return;
        }
        var tier = purchaseItem switch
        {
            PurchaseItem.DIAMOND_TIER_30 => 30,
            PurchaseItem.DIAMOND_TIER_100 => 100,
            PurchaseItem.DAILY_TIER_4 => 4,
            _ => 2,
        };
        _itemObject.Visible = true;
        _itemObject.ClickEvent = _ => OnPurchaseButton();
        _itemObject.SetUp($"{ShortNumber(diamonds)} {T("Diamonds")}", PurchaseManager.Instance.GetPriceString(purchaseItem), 0,
            PurchaseDiamondPanelController.DiamondSprite(tier));
        var baseRate = diamondInfo.TryGetValue(GetProductID(PurchaseItem.DIAMOND_TIER_5), out var smallest) ? smallest / 5 : 80;
        if (baseRate > 0)
            _itemObject.SetDiscount($"{(int)((diamonds / tier - baseRate) * 100 / baseRate)}%\n{T("More")}");
        _itemObject.SetLabelSprite(ItemAndButtonController.LabelSprite.RED);
        _itemObject.SetLabel(T(purchaseItem switch
        {
            PurchaseItem.DIAMOND_TIER_30 => "Most Popular",
            PurchaseItem.DIAMOND_TIER_100 => "Best Value",
            _ => "Daily Deal",
        }));
        _itemObject.SetButtonMode(ItemAndButtonController.ButtonMode.TEXT);
    }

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
