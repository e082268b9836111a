namespace Tolmex.App.Shell.Shop;

/// <summary>Three item cells side by side, each with its magnifier; a cell left without an item is hidden.</summary>
public sealed class PurchaseItemRowController : Row
{
    public const int NoOfColumns = 3;

    public Action<Item>? PurchaseEvent;

    private readonly List<PurchaseItemColumnController> itemColumns = [];

    public PurchaseItemRowController()
    {
        Width = Length.Fill;
        Gap = 12;
        // Each cell sits in a slot of its own, so that a short last row keeps the widths of the rows above.
        for (var i = 0; i < NoOfColumns; i++)
        {
            var cell = new PurchaseItemColumnController { Height = 170 };
            cell.ShowPreviewButton(true);
            Add(new Node { Width = Length.Fill, Height = 170, Children = { cell } });
            itemColumns.Add(cell);
        }
    }

    public IReadOnlyList<PurchaseItemColumnController> Columns => itemColumns;

    /// <summary>Hides every cell, ready to be filled from the left.</summary>
    public void SetUp()
    {
        foreach (var cell in itemColumns)
            cell.Visible = false;
    }

    public void SetColumn(int columnIndex, Item item)
    {
        if ((uint)columnIndex >= (uint)itemColumns.Count)
            return;
        var cell = itemColumns[columnIndex];
        cell.SetUp(item);
        cell.PurchaseEvent = OnItemPurchased;
        cell.Visible = true;
    }

    public void OnItemPurchased(Item item) => PurchaseEvent?.Invoke(item);
}
