using static Tolmex.Rules.Records.GiftItemInfo;

namespace Tolmex.App.UiKit;

/// <summary>The drinks, foods and tokens of love that can be sent to a seat, with their prices.</summary>
public sealed class GiftPanelController : TabbedWindow<GiftItemType>
{
    /// <summary>Whether to send to all, the player whose seat was pressed, and the gift.</summary>
    public Action<bool, Player, Item>? SendGiftEvent;

    private readonly Player _toPlayer;
    private readonly Func<GiftItemType, IEnumerable<Item>> _getGiftItems;
    private SendGiftPanelController? _sendGiftPanel;

    /// <param name="getGiftItems">The catalogue's gifts of a kind.</param>
    public GiftPanelController(Player toPlayer, Func<GiftItemType, IEnumerable<Item>> getGiftItems)
        : base(T("Gifts"))
    {
        (_toPlayer, _getGiftItems) = (toPlayer, getGiftItems);
        SetTabs((GiftItemType.DRINK, T("Drinks")), (GiftItemType.FOOD, T("Foods")), (GiftItemType.LOVE, T("Loves")));
        ShowTab(GiftItemType.DRINK);
    }

    protected override Node CreatePage(GiftItemType tab)
    {
        var grid = new Grid(5) { Width = Length.Fill, Gap = 10 };
        foreach (var item in _getGiftItems(tab))
            grid.Add(new PurchaseItemColumnController { PurchaseEvent = PopSendGiftPanel }).SetUp(item);
        return grid.Children.Count > 0 ? new ScrollPane { Children = { grid } } : new Label(T("No gifts"), Theme.Type.Quiet);
    }

    // The table may close this window while the question is still open.
    protected override void OnHidden()
    {
        if (!Stage.IsQuitting && _sendGiftPanel is not null && UIUtils.IsOpen(_sendGiftPanel))
            UIUtils.ClosePanel(_sendGiftPanel);
    }

    private void PopSendGiftPanel(Item item)
    {
        var panel = _sendGiftPanel = UIUtils.PopPanel(new SendGiftPanelController(item));
        panel.SendGiftEvent = (gift, toAll) =>
        {
            UIUtils.ClosePanel(panel);
            SendGiftEvent?.Invoke(toAll, _toPlayer, gift);
            OnClose();
        };
    }
}
