using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>Coins for diamonds: rows of 10 and 100 diamonds. A press opens the chooser of units.</summary>
public sealed class PurchaseCoinPanelController : OfferTab
{
    /// <summary>Coins per unit and diamonds per unit.</summary>
    public Action<long, long>? PurchaseEvent;

    private readonly List<long> diamondCosts = [];

    public PurchaseCoinPanelController()
        : base(2)
    {
    }

    public static Picture? CoinSprite => PictureOf("pile-coins-4");

    /// <summary>The coins of a price, reckoned in single precision as the rate is sent.</summary>
    public static long CoinsOf(long diamonds, float coinsPerDiamond) => (long)((float)diamonds * coinsPerDiamond);

    public override void SetUp()
    {
        diamondCosts.Clear();
        diamondCosts.AddRange([10, 100]);
        SetTitle(T("Coins"));
        for (var i = 0; i < ItemObjects.Count; i++)
        {
            var row = ItemObjects[i];
            row.Visible = i < diamondCosts.Count && ShopTables is not null;
            if (!row.Visible)
                continue;
            row.SetIndex(i);
            row.ClickEvent = OnPurchaseButton;
            var coins = CoinsOf(diamondCosts[i], ShopTables!.coinsPerDiamond);
            row.SetUp($"{Utils.FormatNumber(coins)} {T("Coins")}", "", diamondCosts[i], CoinSprite);
        }
        UpdateText();
        ScrollToTop();
    }

    public void UpdateText() => SetInfo(CoinLine());

    public void OnPurchaseButton(int index)
    {
        if (index >= diamondCosts.Count || ShopTables is not { } tables)
            return;
        PurchaseEvent?.Invoke(CoinsOf(diamondCosts[index], tables.coinsPerDiamond), diamondCosts[index]);
    }
}
