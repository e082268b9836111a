/*
 * Offers one gift through two buttons, each labelled with its price, and reports the pressed one
 * through SendGiftEvent. A choice does not close the window here: the subscriber does that, as
 * GiftPanelController does before it passes the gift on.
 */
namespace Tolmex.App.UiKit;

/// <summary>Asks whether a gift goes to one seat or to all, and says what each costs.</summary>
public sealed class SendGiftPanelController : WindowController
{
    private const int NoOfSeats = 4;

    /// <summary>The gift, and whether it goes to all.</summary>
    public Action<Item, bool>? SendGiftEvent;

    public SendGiftPanelController(Item item)
        : base(T("Send gift"), width: 620, height: null)
    {
        var toOne = Choice(T("To one", Price(item.chipCost)), item, toAll: false);
        var toAll = Choice(T("To all", Price(Utils.TimeTwo64WithMinMax(item.chipCost, NoOfSeats))), item, toAll: true);
        // Marks a button only; nothing is sent until either one is pressed.
        toAll.SetSelected(true);
        var gift = new Image(ItemSpriteManager.FindSprite(item.itemID), 128);
        Body.Add(new Column
        {
            Gap = 24,
            Children =
            {
                new Node { Padding = 20, Background = Theme.Boxes.Well, Children = { gift } },
                new Row { Gap = 16, Children = { toOne, toAll } },
            },
        });
    }

    /// <summary>
    /// Membership is read while the panel is being built, so an open panel keeps its price texts if
    /// that changes.
    /// </summary>
    private static string Price(long chipCost) => Me.IsVip(Now) ? T("Free") : ChipPrice(chipCost);

    private BottomButtonController Choice(string text, Item item, bool toAll)
    {
        var button = new BottomButtonController { Width = 264, ClickEvent = () => SendGiftEvent?.Invoke(item, toAll) };
        button.Name = toAll ? "To all" : "To one";
        button.SetText(text);
        return button;
    }
}
