namespace Tolmex.App.UiKit;

/// <summary>A catalogue item with its price, as a cell of the shop or of the table's gifts.</summary>
public sealed class PurchaseItemColumnController : ClickButton
{
    public Action<Item>? PurchaseEvent;

    private readonly Image _itemImage = new(null, 88);
    private readonly Image _diamondImage = new(PictureOf("icon-diamond"), 22);
    private readonly Label _amountText = new("", Theme.Type.Strong with { Size = 18 });
    private Item? _item;

    public PurchaseItemColumnController()
    {
        Width = Length.Fill;
        Height = 160;
        Padding = 10;
        Background = Theme.Boxes.Row;
        _itemImage.Anchor = Anchor.Top;
        _itemImage.Margin = 4;
        Children.Add(
        [
            _itemImage,
            new Row
            {
                Width = Length.Fill,
                Height = 36,
                Anchor = Anchor.Bottom,
                Padding = new(10, 0),
                Gap = 6,
                Justify = 0.5f,
                Background = Theme.Boxes.ConfirmButton,
                Children = { _diamondImage, _amountText },
            },
        ]);
    }

    public void SetUp(Item item)
    {
        _item = item;
        Name = item.itemID;
        _itemImage.Picture = ItemSpriteManager.FindSprite(item.itemID);
        _itemImage.MaskRadius = 14;
        _diamondImage.Visible = item.costType == Item.CostType.DIAMOND;
        _amountText.Text = _diamondImage.Visible ? $"{item.diamondCost}"
            : item.chipCost == 0 || Me.IsVip(Now) ? T("Free")
            : ChipPrice(item.chipCost);
    }

    public bool IsItem(Item item) => item.Equals(_item);

    protected override void OnClick()
    {
        base.OnClick();
        if (_item is not null)
            PurchaseEvent?.Invoke(_item);
    }
}
