/*
 * Fills the six rows of an offer list with diamond packs and turns a pressed row back into its
 * store product. SetUp reads the amounts from the session's shop tables and the prices from
 * PurchaseManager, and wires each row to OnPurchaseButton, which raises PurchaseEvent. A row's
 * index is its only link to its pack, so rows, Packs and purchaseItems must keep one order.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>The six diamond packs of the store, with the store's own prices.</summary>
public sealed class PurchaseDiamondPanelController : OfferTab
{
    public Action<PurchaseItem>? PurchaseEvent;

    /// <summary>
    /// The order is the order on screen. Tier picks the picture and divides the diamonds when the
    /// discount is reckoned. The constructor's row count must not exceed the entries here, since
    /// SetUp indexes them by row.
    /// </summary>
    private static readonly (PurchaseItem Item, long Tier)[] Packs =
    [
        (PurchaseItem.DIAMOND_TIER_30, 30), (PurchaseItem.DIAMOND_TIER_100, 100), (PurchaseItem.DIAMOND_TIER_5, 5),
        (PurchaseItem.DIAMOND_TIER_10, 10), (PurchaseItem.DIAMOND_TIER_20, 20), (PurchaseItem.DIAMOND_TIER_50, 50),
    ];

    private List<PurchaseItem>? purchaseItems;

    public PurchaseDiamondPanelController()
        : base(6)
    {
    }

    /// <summary>A pile of diamonds that grows with the price tier.</summary>
    public static Picture? DiamondSprite(long tier) =>
        PictureOf($"pile-diamonds-{tier switch { <= 2 => 1, <= 5 => 2, <= 10 => 3, <= 20 => 4, <= 30 => 5, <= 50 => 6, _ => 7 }}");

    public static string GetDiamondString(long noOfDiamonds) => $"{ShortNumber(noOfDiamonds)} {T("Diamonds")}";

    public override void SetUp()
    {
        purchaseItems = [.. Packs.Select(pack => pack.Item)];
        SetTitle(T("Diamonds"));
        SetInfo("");
        for (var i = 0; i < ItemObjects.Count; i++)
        {
            var row = ItemObjects[i];
            row.SetIndex(i);
            row.ClickEvent = OnPurchaseButton;
            var (item, tier) = Packs[i];
            // A pack missing from the tables hides its row but keeps its index, so the rows after
            // it still report the right product.
            if (ShopTables?.diamondInfo is not { } diamondInfo || !diamondInfo.TryGetValue(GetProductID(item), out var diamonds))
            {
                row.Visible = false;
                continue;
            }
            row.Visible = true;
            // The 0 selects the text button with the store price. This call also hides ribbon and
            // badge, so both are set after it.
            row.SetUp(GetDiamondString(diamonds), PurchaseManager.Instance.GetPriceString(item), 0, DiamondSprite(tier));
            if (item is PurchaseItem.DIAMOND_TIER_30 or PurchaseItem.DIAMOND_TIER_100)
            {
                row.SetLabelSprite(ItemAndButtonController.LabelSprite.RED);
                row.SetLabel(T(item == PurchaseItem.DIAMOND_TIER_30 ? "Most Popular" : "Best Value"));
            }
            // If tier 5 gives 400 diamonds, the base rate is 80; 2000 for tier 20 is 100 a unit,
            // so the badge says 25%.
            if (tier >= 20 && DiscountText(diamonds, tier, BaseRate(diamondInfo)) is { } discount)
                row.SetDiscount(discount);
        }
        ScrollToTop();
    }

    public void OnPurchaseButton(int index)
    {
        if (purchaseItems is not null && index < purchaseItems.Count)
            PurchaseEvent?.Invoke(purchaseItems[index]);
    }
}
