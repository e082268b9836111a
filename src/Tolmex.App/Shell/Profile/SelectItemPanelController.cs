/*
 * Lists the owned items of one tab in a fixed pool of slots and marks the one the session's player
 * wears. A tab press sets type and runs UpdateUI, which calls Refresh to reload items, fill the
 * slots and enable the bin. A tap on an unmarked slot raises SelectEvent and then refreshes, so
 * the mark moves only if the handler has stored the choice on the player by then. The bin passes
 * the unworn entries to a deletion panel and lists again if that panel changed anything.
 */
using System.Globalization;

namespace Tolmex.App.Shell.Profile;

/// <summary>
/// The chooser of the avatar, background and pin to wear, among those owned. It changes nothing itself: it reports the
/// chosen entry, which the profile window stores on the player. Its bin opens the deletion of unused items.
/// </summary>
public sealed class SelectItemPanelController : Node
{
    /// <summary>
    /// Only the capacity text uses this number; the list is not cut to it.
    /// </summary>
    public const int CAPACITY = 50;
    /// <summary>
    /// The slots are created once and reused by each Refresh, so entries from the 121st on have no
    /// slot to appear in.
    /// </summary>
    public const int SlotCount = 120;

    public Action? CloseEvent;
    public Action<Item.Type>? MoreEvent;
    public Action<Item.Type, Item>? SelectEvent;
    public Action? NameRefusedEvent;

    public ItemType type;
    /// <summary>
    /// Replaced as a whole by Refresh; on the pin tab it begins with the "No Pin" entry.
    /// </summary>
    public List<Item> items = [];

    private readonly MenuButtonController[] _tabButtons = new MenuButtonController[3];
    private readonly List<SelectItemColumnController> _itemObjects = [];
    private readonly Label _capacityText = new("", Theme.Type.Quiet) { Anchor = Anchor.Left, Align = TextAlign.Left, Width = 200 };
    private readonly TextButton _binButton;
    private readonly TextButton _moreButton;

    public SelectItemPanelController()
    {
        Width = Height = Length.Fill;
        Background = Theme.Boxes.Well;
        var tabs = new Row { Gap = 10, Anchor = Anchor.Left };
        for (var tag = 0; tag < _tabButtons.Length; tag++)
        {
            // The button's index doubles as its tab's ItemType value, so the tabs must stay in the
            // order of that enum.
            var button = _tabButtons[tag] = tabs.Add(new MenuButtonController { Width = 150, Height = 48 });
            button.SetIndex(tag);
            button.ClickEvent = OnButton;
        }
        var grid = new Grid(5) { Width = Length.Fill, Gap = 12 };
        for (var slot = 0; slot < SlotCount; slot++)
            _itemObjects.Add(grid.Add(new SelectItemColumnController()));
        _binButton = new(T("Delete items"), OnBinButton, Theme.Boxes.CancelButton) { Name = "Bin button", Width = 180, Height = 48, IsSilent = true };
        _moreButton = new(T("Get more"), OnMoreButton, Theme.Boxes.GoldButton) { Name = "More button", Width = 180, Height = 48, IsSilent = true };
        var back = new TextButton(T("Done"), OnCloseButton, Theme.Boxes.InformationButton) { Name = "Done button", Width = 130, Height = 48, IsSilent = true, Anchor = Anchor.Right };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 12,
            Padding = new(16, 16),
            Children =
            {
                new Node { Width = Length.Fill, Height = 48, Children = { tabs, back } },
                new ScrollPane { Width = Length.Fill, Height = Length.Fill, Background = Theme.Boxes.Field, Children = { grid } },
                new Node
                {
                    Width = Length.Fill,
                    Height = 48,
                    Children = { _capacityText, new Row { Anchor = Anchor.Right, Gap = 16, Children = { _binButton, _moreButton } } },
                },
            },
        });
        _moreButton.Visible = ProfileFeatures.PopShop is not null;
    }

    /// <summary>The same values as those of <see cref="Item.Type"/>.</summary>
    public enum ItemType
    {
        AVATAR,
        BACKGROUND,
        PIN,
    }

    /// <summary>
    /// A plain cast by number, so reordering either enum would list the wrong kind of item.
    /// </summary>
    private Item.Type ItemKind => (Item.Type)type;

    public void OnButton(int tag)
    {
        // A tag outside 0 to 2 keeps the current tab and merely redraws; tag 1 gives BACKGROUND.
        if (tag is >= 0 and <= 2)
            type = (ItemType)tag;
        UpdateUI();
    }

    public void UpdateUI()
    {
        for (var tag = 0; tag < _tabButtons.Length; tag++)
            _tabButtons[tag].SetSelected(tag == (int)type);
        Refresh();
        _capacityText.Text = T("Capacity info", $"{items.Count.ToString(CultureInfo.InvariantCulture)}/{CAPACITY}");
    }

    /// <summary>Lists the entries of the tab again and marks the one worn.</summary>
    public void Refresh()
    {
        var player = Session.Instance.player;
        items = player is null ? [] : [.. Economy.ItemManager.Instance.GetItems(player, ItemKind)];
        // "No Pin" is put first whether owned or not, and an owned copy is filtered out so that it
        // is not listed twice: [p1, empty, p2] becomes [No Pin, p1, p2].
        if (type == ItemType.PIN)
            items = [NoPin, .. items.Where(entry => entry.itemID != Constants.EMPTY_PIN_ID)];

        var inUse = type switch
        {
            ItemType.AVATAR => player?.avatarID,
            ItemType.BACKGROUND => player?.backgroundID,
            _ => player?.pinID,
        };
        foreach (var (index, slot) in _itemObjects.Index())
        {
            // With 3 entries, slots 0 to 2 are filled and slots 3 to 119 are hidden. Hidden slots
            // are skipped, because items has nothing at their index.
            slot.Visible = index < items.Count;
            if (!slot.Visible)
                continue;
            var entry = items[index];
            slot.SetItem(entry);
            if (entry.itemID == inUse)
                slot.Select();
            else
                slot.UnSelect();
            if (entry.itemID == Constants.EMPTY_PIN_ID)
                slot.SetText(T("No Pin"));
            else
                slot.HideText();
            // The handler runs before Refresh because the mark is read back from the player's IDs,
            // not from the tap.
            slot.SelectEvent = chosen =>
            {
                SelectEvent?.Invoke(ItemKind, chosen);
                Refresh();
            };
            // Tapping the marked entry does nothing; a pin is taken off by choosing "No Pin".
            slot.UnSelectEvent = null;
        }
        // This reads items, so it has to come after the list is rebuilt.
        _binButton.Enabled = GetAvailableDeleteItems().Count > 0;
    }

    /// <summary>The listed entries that are worn in none of the three places, without "No Pin".</summary>
    public List<Item> GetAvailableDeleteItems()
    {
        var player = Session.Instance.player;
        // All three worn IDs are excluded whatever the tab; a null ID, as when there is no player,
        // matches no entry that has an ID.
        string?[] worn = [player?.avatarID, player?.backgroundID, player?.pinID, Constants.EMPTY_PIN_ID];
        return [.. items.Where(entry => !worn.Contains(entry.itemID))];
    }

    public void OnBinButton()
    {
        PlaySound("click");
        var deletePanel = UIUtils.PopPanel(new DeleteItemPanelController());
        deletePanel.SetUp(GetAvailableDeleteItems());
        deletePanel.NameRefusedEvent = NameRefusedEvent;
        deletePanel.CloseEvent = () =>
        {
            UIUtils.ClosePanel(deletePanel);
            if (deletePanel.hasChanged)
                Refresh();
        };
    }

    public void OnMoreButton()
    {
        PlaySound("click");
        MoreEvent?.Invoke(ItemKind);
    }

    public void OnCloseButton()
    {
        PlaySound("click");
        CloseEvent?.Invoke();
    }

    protected override void OnStart()
    {
        type = ItemType.AVATAR;
        UpdateUI();
    }

    protected override void OnShown()
    {
        _tabButtons[0].SetText(T("Avatars"));
        _tabButtons[1].SetText(T("Backgrounds"));
        _tabButtons[2].SetText(T("Pins"));
    }

    /// <summary>
    /// Each read creates a new object, so entries are compared by itemID and not by reference.
    /// </summary>
    private static Item NoPin => new(Constants.EMPTY_PIN_ID, Item.Type.PIN, Item.CostType.DIAMOND, 0);
}
