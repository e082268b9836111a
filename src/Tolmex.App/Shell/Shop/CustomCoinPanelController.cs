using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>Chooses how many units of coins to buy, within the membership's capacity.</summary>
public sealed class CustomCoinPanelController() : CustomExchangePanelController(T("Coins"))
{
    public new void SetUp(long coinsPerUnit, long diamondsPerUnit) => base.SetUp(coinsPerUnit, diamondsPerUnit);

    protected override Picture? UnitSprite => PurchaseCoinPanelController.CoinSprite;

    protected override string InfoLine() =>
        $"{T("Coins")}{T(":")}{Me.noOfCoins}/{Me.vipInfo.coinCapacity}     {T("Diamonds")}{T(":")}{Utils.FormatNumber(Me.noOfDiamonds)}";

    protected override string AmountText(long amount) => $"{amount} {T("Coins")}";

    protected override string BlockedText() =>
        Me.noOfDiamonds >= DiamondsPerUnit ? T("Coin capacity full") : base.BlockedText();

    // A unit worth no coins, or a full capacity, allows none.
    protected override long ByLimit() => AmountPerUnit > 0 ? (Me.vipInfo.coinCapacity - Me.noOfCoins) / AmountPerUnit : 0;
}
