/*
 * Fills one row per pack from the shop's diamond table and reports a clicked pack through
 * PurchaseEvent. Derived tabs supply the packs, the wording and the CanBuy rule; SetUp applies
 * them and must run again for a purchase to show.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Packs of diamonds that a player may buy only so often: a ribbon, a badge of extra diamonds, and "Purchased".</summary>
public abstract class DiamondPackTab : OfferTab
{
    public Action<PurchaseItem>? PurchaseEvent;

    /// <summary>
    /// Tier chooses the picture and enters the discount, so it has to belong to the item beside it.
    /// </summary>
    private readonly (PurchaseItem Item, long Tier)[] _packs;
    private List<PurchaseItem>? purchaseItems;

    protected DiamondPackTab(params (PurchaseItem Item, long Tier)[] packs)
        : base(packs.Length) => _packs = packs;

    protected abstract string Title { get; }

    protected abstract string Ribbon { get; }

    protected abstract ItemAndButtonController.LabelSprite RibbonColour { get; }

    protected abstract bool CanBuy(Player player, string productID);

    /// <summary>The line under the title; empty for none.</summary>
    protected virtual string TimeText() => "";

    public override void SetUp()
    {
        purchaseItems = [.. _packs.Select(pack => pack.Item)];
        SetTitle(Title);
        SetInfo(TimeText());
        for (var i = 0; i < ItemObjects.Count; i++)
        {
            var row = ItemObjects[i];
            var (item, tier) = _packs[i];
            row.SetIndex(i);
            row.ClickEvent = OnPurchaseButton;
            var productID = GetProductID(item);
            // A pack without a known amount is hidden, and without the tables every row is. The
            // other rows keep their places, so row i still stands for pack i.
            if (ShopTables?.diamondInfo is not { } diamondInfo || !diamondInfo.TryGetValue(productID, out var diamonds))
            {
                row.Visible = false;
                continue;
            }
            // Rows are reused, so one hidden by an earlier SetUp is brought back.
            row.Visible = true;
            row.EnableTextButton();
            row.SetUp($"{ShortNumber(diamonds)} {T("Diamonds")}", PurchaseManager.Instance.GetPriceString(item), 0,
                PurchaseDiamondPanelController.DiamondSprite(tier));
            // A pack that cannot be bought now stays in view, with its button reading "Purchased".
            if (!CanBuy(Me, productID))
                row.SetButton(T("Purchased"), false);
            row.SetLabel(Ribbon);
            row.SetLabelSprite(RibbonColour);
            // A null discount text means that no badge is set.
            if (DiscountText(diamonds, tier, BaseRate(diamondInfo)) is { } discount)
                row.SetDiscount(discount);
        }
    }

    public void OnPurchaseButton(int index)
    {
        PlaySound("click");
        if (purchaseItems is not null && index < purchaseItems.Count)
            PurchaseEvent?.Invoke(purchaseItems[index]);
    }
}
