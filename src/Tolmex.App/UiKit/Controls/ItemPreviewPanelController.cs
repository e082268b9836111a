namespace Tolmex.App.UiKit;

/// <summary>One catalogue item at full size, as it will look once worn or laid out, with its price button.</summary>
public sealed class ItemPreviewPanelController : WindowController
{
    public Action<Item>? PurchaseEvent;

    public ItemPreviewPanelController(Item item)
        : base(T("Preview"), 640, null)
    {
        Item = item;
        // A background fills a table's width, an avatar sits in a portrait's circle, a pin is worn small and shown large.
        var picture = new Image(ItemSpriteManager.FindSprite(item.itemID))
        {
            Anchor = Anchor.Center,
            Fit = item.type == Item.Type.BACKGROUND ? ImageFit.Cover : ImageFit.Contain,
        };
        (picture.Width, picture.Height, picture.MaskRadius) = item.type switch
        {
            Item.Type.BACKGROUND => (480f, 270f, 14f),
            Item.Type.AVATAR => (220f, 220f, 110f),
            _ => (200f, 200f, (float?)null),
        };
        Node price = item.costType == Item.CostType.DIAMOND
            ? new DiamondButtonController(220, 56) { Name = "Buy", ClickEvent = Buy }
            : new TextButton(PurchaseItemColumnController.PriceText(item), Buy) { Name = "Buy", Width = 220, Height = 56 };
        if (price is DiamondButtonController diamonds)
            diamonds.SetText($"{item.diamondCost}");
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 20,
            Padding = new(0, 8, 0, 4),
            Children =
            {
                new Node { Width = 520, Height = 300, Background = Theme.Boxes.Well, Children = { picture } },
                price,
            },
        });
    }

    public Item Item { get; }

    private void Buy() => PurchaseEvent?.Invoke(Item);
}
