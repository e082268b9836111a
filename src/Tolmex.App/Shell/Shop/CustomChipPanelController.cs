/*
 * Adapts the shared exchange window to chips, limited by the diamonds held and MaxUnits alone,
 * since ByLimit is not overridden.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>Chooses how many units of a chips row to buy.</summary>
public sealed class CustomChipPanelController() : CustomExchangePanelController(T("Chips"))
{
    private int chipIndex;

    public void SetUp(int chipIndex, long chipsPerUnit, long diamondsPerUnit)
    {
        // Stored first, because the base SetUp redraws at once and reads UnitSprite, which depends
        // on this index.
        this.chipIndex = chipIndex;
        SetUp(chipsPerUnit, diamondsPerUnit);
    }

    protected override Picture? UnitSprite => PurchaseChipPanelController.ChipSprite(chipIndex);

    protected override string InfoLine() =>
        $"{T("Balance")}{T(":")}{Money(Me.balance)}     {T("Diamonds")}{T(":")}{Utils.FormatNumber(Me.noOfDiamonds)}";

    protected override string AmountText(long amount) => $"{Money(amount)} {T("Chips")}";
}
