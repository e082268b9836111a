/*
 * Fills one row for each product given to the constructor and turns a row's click into a
 * PurchaseEvent carrying that product. A derived tab supplies the title and pictures, and may add
 * a time line or ribbon.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Packs that list what they hold (chips, diamonds, membership days) beside the store's price.</summary>
public abstract class ContentPackTab : OfferTab
{
    public Action<PurchaseItem>? PurchaseEvent;

    private readonly PurchaseItem[] _products;
    /// <summary>
    /// Null until SetUp has run; OnPurchaseButton ignores clicks while it is.
    /// </summary>
    private List<PurchaseItem>? purchaseItems;

    protected ContentPackTab(params PurchaseItem[] products)
        : base(products.Length) => _products = products;

    protected abstract string Title { get; }

    protected abstract Picture? Sprite(int index);

    /// <summary>The line under the title; empty for none.</summary>
    protected virtual string TimeText() => "";

    /// <summary>A ribbon for every row; none when null.</summary>
    protected virtual string? Ribbon => null;

    public override void SetUp()
    {
        purchaseItems = [.. _products];
        SetTitle(Title);
        SetInfo(TimeText());
        for (var i = 0; i < ItemObjects.Count; i++)
        {
            var row = ItemObjects[i];
            // The index links the row to its product: OnPurchaseButton looks it up in
            // purchaseItems, which keeps the order of _products.
            row.SetIndex(i);
            row.ClickEvent = OnPurchaseButton;
            row.UseListTitle();
            row.SetUp(GetItemString(PurchaseItemType.PROMOTION, _products[i]), PurchaseManager.Instance.GetPriceString(_products[i]), 0, Sprite(i));
            if (Ribbon is { } ribbon)
            {
                row.SetLabel(ribbon);
                row.SetLabelSprite(ItemAndButtonController.LabelSprite.RED);
            }
        }
    }

    public void OnPurchaseButton(int index)
    {
        if (purchaseItems is not null && index < purchaseItems.Count)
            PurchaseEvent?.Invoke(purchaseItems[index]);
    }

    /// <summary>
    /// Rewrites only the line under the title, so a derived tab can keep a time current without
    /// filling the rows again.
    /// </summary>
    protected void RefreshTime() => SetInfo(TimeText());
}
