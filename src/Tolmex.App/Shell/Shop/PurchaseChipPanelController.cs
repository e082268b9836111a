using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>Chips for diamonds: nine rows from 2 to 200,000,000 diamonds. A press opens the chooser of units.</summary>
public sealed class PurchaseChipPanelController : OfferTab
{
    /// <summary>Row index, chips per unit and diamonds per unit.</summary>
    public Action<int, long, long>? PurchaseEvent;

    private readonly List<long> diamondCosts = [];

    public PurchaseChipPanelController()
        : base(9)
    {
    }

    /// <summary>The pile of chips of a row, growing with its price.</summary>
    public static Picture? ChipSprite(int index) => PictureOf($"pile-chips-{Math.Clamp(index, 0, 7)}");

    public override void SetUp()
    {
        diamondCosts.Clear();
        for (long i = 0, cost = 2; i < 9; i++, cost *= 10)
            diamondCosts.Add(cost);
        SetTitle(T("Chips"));
        for (var i = 0; i < ItemObjects.Count; i++)
        {
            var row = ItemObjects[i];
            row.Visible = i < diamondCosts.Count && ShopTables is not null;
            if (!row.Visible)
                continue;
            row.SetIndex(i);
            row.ClickEvent = OnPurchaseButton;
            row.SetUp(Money(ShopTables!.chipsPerDiamond * diamondCosts[i]), "", diamondCosts[i], ChipSprite(i));
        }
        UpdateText();
        ScrollToTop();
    }

    public void UpdateText() => SetInfo(BalanceLine());

    public void OnPurchaseButton(int index)
    {
        if (index >= diamondCosts.Count || ShopTables is not { } tables)
            return;
        PurchaseEvent?.Invoke(index, tables.chipsPerDiamond * diamondCosts[index], diamondCosts[index]);
    }
}
