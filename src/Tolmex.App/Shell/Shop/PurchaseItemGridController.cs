namespace Tolmex.App.Shell.Shop;

/// <summary>Items three to a row, in the order given; what does not fit in its rows is left out.</summary>
public sealed class PurchaseItemGridController : Column
{
    public Action<Item>? PurchaseEvent;

    private readonly List<PurchaseItemRowController> purchaseItemRows = [];
    private List<Item> items = [];

    public PurchaseItemGridController(int noOfRows = 8)
    {
        Width = Length.Fill;
        Gap = 12;
        for (var i = 0; i < noOfRows; i++)
            purchaseItemRows.Add(Add(new PurchaseItemRowController()));
    }

    public IReadOnlyList<PurchaseItemRowController> Rows => purchaseItemRows;

    /// <summary>The ids of the items in the cells on show, row by row.</summary>
    public IEnumerable<string> ShownItemIDs => purchaseItemRows.Where(row => row.Visible)
        .SelectMany(row => row.Columns).Where(cell => cell.Visible).Select(cell => cell.Name ?? "");

    public void SetItems(IEnumerable<Item> items) => this.items = [.. items];

    public void Refresh()
    {
        foreach (var row in purchaseItemRows)
            row.Visible = false;
        for (var i = 0; i < items.Count; i++)
        {
            var (r, c) = Math.DivRem(i, PurchaseItemRowController.NoOfColumns);
            if (r >= purchaseItemRows.Count)
                break;
            var row = purchaseItemRows[r];
            if (c == 0)
            {
                row.Visible = true;
                row.SetUp();
                row.PurchaseEvent = OnItemPurchased;
            }
            row.SetColumn(c, items[i]);
        }
    }

    public void OnItemPurchased(Item item) => PurchaseEvent?.Invoke(item);
}
