/*
 * Shows the purchasable items of one type in a fixed grid of reused cells, under a row of type
 * buttons and a countdown. SetUp and OnButton choose the type, then UpdateUIs marks its button and
 * calls Refresh, which asks ItemManager for the player's items and refills the cells. A purchase
 * request from a cell goes out through PurchaseEvent; nothing is bought here, so Refresh has to be
 * called again once the player has changed.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>The avatars, backgrounds and pins on sale this period that the player does not own, and when the period ends.</summary>
public sealed class PurchaseItemPanelController : Node
{
    /// <summary>
    /// Four rows of the six-column grid; items past the 24th are not shown.
    /// </summary>
    private const int NoOfCells = 24;

    public Action<Item>? PurchaseEvent;

    private readonly Dictionary<Item.Type, MenuButtonController> _typeButtons = [];
    // Beside the type buttons it takes only the room they leave, and shrinks to fit it.
    private readonly RotationCountdown _remainingTimeText = new() { Width = Length.Fill, Align = TextAlign.Right };
    private readonly Grid _grid = new(6) { Width = Length.Fill, Gap = 12 };
    private readonly ScrollView _scrollRect;
    private readonly List<PurchaseItemColumnController> purchaseItemObjects = [];

    public PurchaseItemPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Padding = new(14, 12, 14, 12);
        var buttons = new Row { Gap = 12 };
        // The loop variable is new in each round, so each button's handler keeps its own type.
        foreach (var type in new[] { Item.Type.AVATAR, Item.Type.BACKGROUND, Item.Type.PIN })
        {
            var button = _typeButtons[type] = buttons.Add(new MenuButtonController
            {
                Name = $"Type{type}",
                Width = 150,
                Height = 46,
                Clicked = () => OnButton((int)type),
            });
            button.SetText(TypeName(type));
        }
        for (var i = 0; i < NoOfCells; i++)
            purchaseItemObjects.Add(_grid.Add(new PurchaseItemColumnController { Height = 150 }));
        _scrollRect = new ScrollView { Width = Length.Fill, Height = Length.Fill, Children = { _grid } };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 10,
            Children =
            {
                new Row { Width = Length.Fill, Height = 46, Gap = 16, Children = { buttons, _remainingTimeText } },
                _scrollRect,
            },
        });
    }

    public Item.Type Type { get; private set; }

    /// <summary>The ids of the items in the cells on show.</summary>
    public IEnumerable<string> ShownItemIDs => purchaseItemObjects.Where(cell => cell.Visible).Select(cell => cell.Name ?? "");

    public static string TypeName(Item.Type type) => type switch
    {
        Item.Type.BACKGROUND => T("Backgrounds"),
        Item.Type.PIN => T("Pins"),
        _ => T("Avatars"),
    };

    public void SetUp(Item.Type type)
    {
        // A type without a button here falls back to the avatars.
        Type = type is Item.Type.AVATAR or Item.Type.BACKGROUND or Item.Type.PIN ? type : Item.Type.AVATAR;
        UpdateUIs();
    }

    public void OnButton(int tag)
    {
        PlaySound("click");
        // The unsigned cast turns a negative tag into a huge number, so one comparison rejects
        // both ends: -1 becomes 4294967295. A rejected tag keeps the current type, yet the panel
        // is still refreshed.
        if ((uint)tag <= (uint)Item.Type.PIN)
            Type = (Item.Type)tag;
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        foreach (var (type, button) in _typeButtons)
            button.SetSelected(type == Type);
        Refresh();
    }

    /// <summary>Fills the cells anew from the player and the catalogue, so that what was just bought leaves at once.</summary>
    public void Refresh()
    {
        // Without a player the cells stay as they were; only the scroll position and the countdown
        // are renewed.
        if (Session.Instance.player is { } player)
        {
            var items = ItemManager.Instance.GetPurchableItems(player, Type);
            for (var i = 0; i < purchaseItemObjects.Count; i++)
            {
                var cell = purchaseItemObjects[i];
                // With 7 items, cells 0 to 6 show and 7 to 23 are hidden. Hidden cells are not
                // cleared, so readers of the cells must check Visible, as ShownItemIDs does.
                cell.Visible = i < items.Count;
                if (!cell.Visible)
                    continue;
                cell.SetUp(items[i]);
                // The handler reads the panel's PurchaseEvent at the time of the call, so a host
                // may set it after the cells are filled.
                cell.PurchaseEvent = item => PurchaseEvent?.Invoke(item);
            }
        }
        _scrollRect.ScrollTo(0);
        UpdateText();
    }

    /// <summary>
    /// Renews the countdown alone, leaving the cells and the scroll position untouched.
    /// </summary>
    public void UpdateText() => _remainingTimeText.UpdateText();
}
