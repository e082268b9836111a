/*
 * Sets up the tabbed shop window, keeps the tab and item type it is on, and ties each page to the
 * handler for what it reports. SetUp, OnButton and OnTabButton store the new mode first and then
 * call UpdateUIs, which sets the title, tabs and red dot and shows the page of that mode.
 * CreatePage makes the page, sets its PurchaseEvent and keeps it in _page. The purchase handlers
 * ask the membership checks at the end before any payment starts.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// The shop: one window through which everything is bought. Its tabs only show offers and report the pressed one; the
/// window asks the store or the backend, shows the spinner and the outcome, and refreshes.
/// </summary>
public sealed partial class PurchasePanelController : TabbedWindow<PurchasePanelController.Mode>
{
    public Action<Gift>? GiftEvent;

    private Node? _page;

    public PurchasePanelController()
        : base(T("Shop")) => UpdateUIs();

    public enum Mode
    {
        /// <summary>
        /// OnButton casts a plain number to this enum, so the order counts: tag 0 is CHIPS and 5 is
        /// GEMS. A name put in between shifts the tags after it.
        /// </summary>
        CHIPS, COINS, MEMBERSHIPS, ITEMS, FREE_CHIPS, GEMS, DAILY_PACKS, WELCOME_PACKS, BONUS_PACKS, PROMOTIONS, RENEW_PACKS,
    }

    public Mode mode { get; private set; }

    public Item.Type type { get; private set; }

    /// <summary>The page on show, for a test or the gallery.</summary>
    public Node? CurrentPage => _page;

    /// <summary>
    /// Both values are set before UpdateUIs, since CreatePage hands type to the items page as it is
    /// built; the other pages do not use it.
    /// </summary>
    public void SetUp(Mode mode, Item.Type type)
    {
        this.mode = mode;
        this.type = type;
        UpdateUIs();
    }

    public void OnButton(int tag)
    {
        PlaySound("click");
        mode = (Mode)tag;
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        SetTitle(T("Shop"));
        SetTabs(
            (Mode.CHIPS, T("Chips")),
            (Mode.COINS, T("Coins")),
            (Mode.MEMBERSHIPS, T("Memberships")),
            (Mode.ITEMS, T("Items")),
            (Mode.FREE_CHIPS, T("Free Chips")),
            (Mode.GEMS, T("Diamonds")),
            (Mode.DAILY_PACKS, T("Daily Packs")),
            (Mode.WELCOME_PACKS, T("Welcome Packs")));
        ShowTab(mode);
        // Without a player the left side is null, and the comparison with true turns that into no
        // dot.
        ShowRedDot(Mode.FREE_CHIPS, Session.Instance.player?.HasAnyRewardedVideo(Config, Now) == true);
    }

    protected override void OnTabButton(Mode tab)
    {
        mode = tab;
        UpdateUIs();
    }

    protected override Node CreatePage(Mode tab)
    {
        _page = tab switch
        {
            Mode.CHIPS => SetUpTab(new PurchaseChipPanelController { PurchaseEvent = PopCustomChipPanel }),
            Mode.COINS => SetUpTab(new PurchaseCoinPanelController { PurchaseEvent = PopCustomCoinPanel }),
            Mode.MEMBERSHIPS => SetUpTab(new PurchasePassPanelController
            {
                PurchaseEvent = OnPurchaseItem,
                VipInfoEvent = PopVipBenefitPanel,
            }),
            Mode.ITEMS => ItemsTab(),
            Mode.FREE_CHIPS => SetUpTab(new FreeChipPanelController { PurchaseEvent = OnPurchaseFreeChip }),
            Mode.GEMS => SetUpTab(new PurchaseDiamondPanelController { PurchaseEvent = OnInAppPurchaseItem }),
            Mode.DAILY_PACKS => SetUpTab(new DailyPackPanelController { PurchaseEvent = OnInAppPurchaseItem }),
            Mode.WELCOME_PACKS => SetUpTab(new WelcomePackPanelController { PurchaseEvent = OnInAppPurchaseItem }),
            _ => new Node(),
        };
        return _page;
    }

    private Node ItemsTab()
    {
        var tab = new PurchaseItemPanelController { PurchaseEvent = OnPurchaseItem };
        tab.SetUp(type);
        return tab;
    }

    private static OfferTab SetUpTab(OfferTab tab)
    {
        tab.SetUp();
        return tab;
    }

    /// <summary>A membership lower than the one running cannot be bought while it runs.</summary>
    private static bool IsDowngrade(VipInfo.Membership? membership) =>
        membership is { } tier && Me.IsVip(Now) && tier < Me.vipInfo.membership;

    /// <summary>
    /// Null when a table is not loaded, or when the product is no promotion item or carries no
    /// membership. IsDowngrade takes null as no downgrade, so the purchase goes on.
    /// </summary>
    private static MembershipPack? GetMembershipPack(PurchaseItem purchaseItem) =>
        Session.Instance.inAppPurchaseInfo?.promotionInfo?.promotionItems?.GetValueOrDefault(GetProductID(purchaseItem))?.membershipPack;

    private static bool IsVipDowngraded(Item item) =>
        IsDowngrade(Session.Instance.inAppPurchaseInfo?.purchaseMembershipInfo?.GetValueOrDefault(item.itemID)?.membership);
}
