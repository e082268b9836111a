using Tolmex.App.Economy;
using Tolmex.App.Shell.Ads;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

// The purchases that the tabs report. Every message goes through the app's dialog, which takes all input while it is open,
// so that nothing can be pressed and paid again beneath it.
public sealed partial class PurchasePanelController
{
    private Action<bool>? _purchaseResult;

    /// <summary>Diamonds and packs bought in the store. A success closes the shop once its message is closed.</summary>
    private void OnInAppPurchaseItem(PurchaseItem purchaseItem)
    {
        if (IsDowngrade(GetMembershipPack(purchaseItem)?.membership))
        {
            UIUtils.PopMessage(T("Membership not allow downgrade"));
            return;
        }
        UIManager.Instance.ShowSpinner();
        _purchaseResult = success =>
        {
            UIManager.Instance.HideSpinner();
            ClearPurchaseResult();
            if (success)
                UIUtils.PopMessage(T("Purchase success"), () => (CloseEvent ?? (() => UIUtils.ClosePanel(this)))());
            else
                UIUtils.PopMessage(T("Purchase failure"));
        };
        PurchaseManager.Instance.PurchaseResultEvent = _purchaseResult;
        PurchaseManager.Instance.InappPurchase(purchaseItem);
    }

    /// <summary>A catalogue item or a membership, bought with diamonds or, for a gift, chips.</summary>
    private void OnPurchaseItem(Item item)
    {
        if (IsVipDowngraded(item))
        {
            UIUtils.PopMessage(T("Membership not allow downgrade"));
            return;
        }
        ItemPurchase.Buy(this, item, UpdateUIs);
    }

    private void PopCustomChipPanel(int chipIndex, long chipsPerUnit, long diamondsPerUnit)
    {
        var chooser = UIUtils.PopPanel(new CustomChipPanelController());
        chooser.SetUp(chipIndex, chipsPerUnit, diamondsPerUnit);
        chooser.PurchaseEvent = (chips, diamonds) =>
            Exchange(chooser, () => PurchaseManager.Instance.PurchaseChips(chips, diamonds));
    }

    private void PopCustomCoinPanel(long coinsPerUnit, long diamondsPerUnit)
    {
        var chooser = UIUtils.PopPanel(new CustomCoinPanelController());
        chooser.SetUp(coinsPerUnit, diamondsPerUnit);
        chooser.PurchaseEvent = (coins, diamonds) =>
            Exchange(chooser, () => PurchaseManager.Instance.PurchaseCoins(coins, diamonds));
    }

    // A failure leaves the chooser open with its choice; a success closes it and shows the new balance.
    private void Exchange(CustomExchangePanelController chooser, Func<Task<bool>> exchange)
    {
        UIManager.Instance.ShowSpinner();
        Run(async () =>
        {
            bool success;
            try
            {
                success = await exchange();
            }
            finally
            {
                UIManager.Instance.HideSpinner();
            }
            if (success)
            {
                UIUtils.PopMessage(T("Purchase success"), () => UIUtils.ClosePanel(chooser, UpdateUIs));
            }
            else
            {
                chooser.UpdateUIs();
                UIUtils.PopMessage(T("Purchase failure"));
            }
        });
    }

    private void OnPurchaseFreeChip(PurchaseItem purchaseItem)
    {
        var adverts = AdManager.Instance;
        if (!adverts.HasRewardedVideo())
        {
            UIUtils.PopMessage(T("No Ads"));
            return;
        }
        UIManager.Instance.ShowSpinner();
        Run(async () =>
        {
            if (!await adverts.ShowRewardedVideo())
            {
                UIManager.Instance.HideSpinner();
                return;
            }
            _ = adverts.LoadRewardedVideo();
            var gift = await PlayerManager.Instance.DrawRewardedVideoGift(GetProductID(purchaseItem));
            UIManager.Instance.HideSpinner();
            if (gift is null)
                UIUtils.PopMessage(T("Rewarded video failure"));
            else
                PopChestPanel(gift);
            ShowRedDot(Mode.FREE_CHIPS, Me.HasAnyRewardedVideo(Config, Now));
        });
    }

    private void PopChestPanel(Gift gift)
    {
        PlaySound("win");
        var chest = UIUtils.PopPanel(new Rewards.ChestPanelController());
        chest.SetUp(gift);
        chest.ShowTitle(false);
        chest.CloseEvent = () => UIUtils.ClosePanel(chest, UpdateUIs);
    }

    private void PopVipBenefitPanel()
    {
        var table = UIUtils.PopPanel(new VipBenefitPanelController());
        table.CloseEvent = () => UIUtils.ClosePanel(table);
    }

    // A result that arrives after the window is gone is no longer this window's to show.
    private void ClearPurchaseResult()
    {
        if (PurchaseManager.Instance.PurchaseResultEvent == _purchaseResult)
            PurchaseManager.Instance.PurchaseResultEvent = null;
        _purchaseResult = null;
    }

    protected override void OnDestroy()
    {
        if (_purchaseResult is not null)
            UIManager.Instance.HideSpinner();
        ClearPurchaseResult();
        base.OnDestroy();
    }
}
