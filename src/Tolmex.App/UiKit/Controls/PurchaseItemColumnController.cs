namespace Tolmex.App.UiKit;

/// <summary>
/// A catalogue item with its price, as a cell of the shop or of the table's gifts. Pressing it buys; where the host shows
/// the magnifier, that opens the item at full size first.
/// </summary>
public sealed class PurchaseItemColumnController : ClickButton
{
    public Action<Item>? PurchaseEvent;

    private readonly Image _itemImage = new(null, 88);
    private readonly Image _diamondImage = new(PictureOf("icon-diamond"), 22);
    private readonly Label _amountText = new("", Theme.Type.Strong with { Size = 18 });
    private readonly IconButton _previewButton;
    private Item? _item;

    public PurchaseItemColumnController()
    {
        Width = Length.Fill;
        Height = 160;
        Padding = 10;
        Background = Theme.Boxes.Row;
        _itemImage.Anchor = Anchor.Top;
        _itemImage.Margin = 4;
        _previewButton = new IconButton(Glyphs.Search, OnPreviewButton, size: 36)
        {
            Name = "Preview",
            Anchor = Anchor.TopRight,
            Position = new(4, -4),
            Visible = false,
        };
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
            _previewButton,
        ]);
    }

    public string AmountText => _amountText.Text;

    public void SetUp(Item item)
    {
        _item = item;
        Name = item.itemID;
        _itemImage.Picture = ItemSpriteManager.FindSprite(item.itemID);
        _itemImage.MaskRadius = 14;
        _diamondImage.Visible = item.costType == Item.CostType.DIAMOND;
        _amountText.Text = PriceText(item);
    }

    /// <summary>A diamond price as a plain number; a chip price in short, or "Free" for a member or a price of 0.</summary>
    public static string PriceText(Item item) => item.costType == Item.CostType.DIAMOND ? $"{item.diamondCost}"
        : item.chipCost == 0 || Me.IsVip(Now) ? T("Free")
        : ChipPrice(item.chipCost);

    public bool IsItem(Item item) => item.Equals(_item);

    public void ShowPreviewButton(bool show) => _previewButton.Visible = show;

    /// <summary>Shows the item large; buying from there is buying here.</summary>
    public void OnPreviewButton()
    {
        if (_item is not { } item)
            return;
        var preview = UIUtils.PopPanel(new ItemPreviewPanelController(item));
        preview.PurchaseEvent = chosen => UIUtils.ClosePanel(preview, () => PurchaseEvent?.Invoke(chosen));
    }

    protected override void OnClick()
    {
        base.OnClick();
        if (_item is not null)
            PurchaseEvent?.Invoke(_item);
    }
}
