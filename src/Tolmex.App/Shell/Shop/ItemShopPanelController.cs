using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// A shop of catalogue items alone: a menu of the three kinds, and this period's items of the chosen kind that the
/// player does not own, three to a row, each with its magnifier. What is bought here leaves the grid at once.
/// </summary>
public sealed class ItemShopPanelController : TabbedWindow<ItemShopPanelController.Mode>
{
    private PurchaseItemGridController? purchaseItemPanel;

    public ItemShopPanelController()
        : base(T("Items")) => SetUp();

    public enum Mode { AVATARS, BACKGROUNDS, PINS }

    public Mode mode { get; private set; }

    /// <summary>The grid of the kind on show.</summary>
    public PurchaseItemGridController? Grid => purchaseItemPanel;

    public static Item.Type TypeOf(Mode mode) => mode switch
    {
        Mode.BACKGROUNDS => Item.Type.BACKGROUND,
        Mode.PINS => Item.Type.PIN,
        _ => Item.Type.AVATAR,
    };

    /// <summary>Opens on the avatars.</summary>
    public void SetUp()
    {
        mode = Mode.AVATARS;
        SetUpButtons();
        UpdateUIs();
    }

    public void SetUpButtons() => SetTabs(
        (Mode.AVATARS, T("Avatars")), (Mode.BACKGROUNDS, T("Backgrounds")), (Mode.PINS, T("Pins")));

    public void UpdateUIs()
    {
        SetTitle(T("Items"));
        UpdatePanel();
    }

    /// <summary>Fills the grid anew from the player and the catalogue.</summary>
    public void UpdatePanel() => ShowTab(mode);

    protected override void OnTabButton(Mode tab)
    {
        mode = tab;
        UpdatePanel();
    }

    protected override Node CreatePage(Mode tab)
    {
        var items = Session.Instance.player is { } player ? ItemManager.Instance.GetPurchableItems(player, TypeOf(tab)) : [];
        purchaseItemPanel = new PurchaseItemGridController { PurchaseEvent = item => ItemPurchase.Buy(this, item, UpdatePanel) };
        purchaseItemPanel.SetItems(items);
        purchaseItemPanel.Refresh();
        var countdown = new RotationCountdown { Width = Length.Fill, Align = TextAlign.Right };
        countdown.UpdateText();
        return new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Padding = new(14, 12, 14, 12),
            Gap = 10,
            Children =
            {
                countdown,
                items.Count > 0
                    ? new ScrollView { Width = Length.Fill, Height = Length.Fill, Children = { purchaseItemPanel } }
                    : new Node
                    {
                        Width = Length.Fill,
                        Height = Length.Fill,
                        Children = { new Label(T("No items on sale"), Theme.Type.Quiet) { Width = 560, Wrap = true } },
                    },
            },
        };
    }
}
