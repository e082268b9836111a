/*
 * Shows the offered items in a grid of slots, lets several be marked, and deletes the marked ones
 * once the player confirms. SetUp must come first: it copies the offer into items, empties
 * deleteItems and wires the slots in use. A slot's events reach Mark or Unmark, which change
 * deleteItems and call Refresh to redraw slots and button from the two lists. Delete saves the
 * session's player, then sends the deletion, and shortens items only when that succeeds.
 */
namespace Tolmex.App.Shell.Profile;

/// <summary>Marks owned items that are not worn, and deletes them on the backend. The player is saved first.</summary>
public sealed class DeleteItemPanelController : WindowController
{
    /// <summary>The backend refused the name that the saving before a deletion sent; the stored one stands.</summary>
    public Action? NameRefusedEvent;

    /// <summary>
    /// The position in this list is the slot's position in _itemObjects, so a removal shifts later
    /// items one slot forward at the next Refresh.
    /// </summary>
    public List<Item> items = [];
    public List<Item> deleteItems = [];

    /// <summary>Whether a deletion succeeded while the panel was shown.</summary>
    public bool hasChanged;

    private readonly List<SelectItemColumnController> _itemObjects = [];
    private readonly Label _deleteText = new("", Theme.Type.Body) { Anchor = Anchor.Left, Align = TextAlign.Left, Width = 520 };
    private readonly TextButton _deleteButton;

    public DeleteItemPanelController()
        : base(T("Delete items"), width: 860, height: 560)
    {
        var grid = new Grid(6) { Width = Length.Fill, Gap = 12 };
        for (var slot = 0; slot < SelectItemPanelController.SlotCount; slot++)
            _itemObjects.Add(grid.Add(new SelectItemColumnController()));
        _deleteButton = new(T("Delete"), OnDeleteButton, Theme.Boxes.CancelButton) { Name = "Delete button", Anchor = Anchor.Right, IsSilent = true };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 14,
            Children =
            {
                new ScrollPane { Width = Length.Fill, Height = Length.Fill, Background = Theme.Boxes.Well, Children = { grid } },
                new Node { Width = Length.Fill, Height = 52, Children = { _deleteText, _deleteButton } },
            },
        });
    }

    public void SetUp(List<Item> offered)
    {
        // A copy, because Delete removes entries from this list and the caller's own list has to
        // stay as it was.
        items = [.. offered];
        deleteItems = [];
        _deleteText.Text = T("Choose delete item");
        foreach (var (index, slot) in _itemObjects.Index())
        {
            // Slots past the end of the list get no item and no handlers; Refresh hides them.
            if (index >= items.Count)
                continue;
            slot.SetUp(items[index]);
            slot.SelectEvent = Mark;
            slot.UnSelectEvent = Unmark;
        }
        Refresh();
    }

    public void Refresh()
    {
        // Slots are bound to items again on each call, since a deletion moves them. With A, B, C
        // and B deleted, slot 1 now shows C and slot 2 is hidden.
        foreach (var (index, slot) in _itemObjects.Index())
        {
            slot.Visible = index < items.Count;
            if (!slot.Visible)
                continue;
            slot.SetItem(items[index]);
            if (deleteItems.Contains(items[index]))
                slot.Select();
            else
                slot.UnSelect();
        }
        _deleteButton.Enabled = deleteItems.Count > 0;
    }

    public void OnDeleteButton()
    {
        PlaySound("click");
        UIUtils.AskMessage(T("Ask confirm delete item"), yes =>
        {
            if (yes)
                Delete();
        });
    }

    public void OnCloseButton() => OnClose();

    protected override void OnShown() => hasChanged = false;

    /// <summary>Replaces the session's player on success, whatever has become of this panel by then.</summary>
    private static Task<bool> DeleteItems(List<Item> marked)
    {
        // Turns the callback into a task that Delete can await. SetResult throws if it is called a
        // second time, so this relies on one answer per request.
        var deleted = new TaskCompletionSource<bool>();
        Economy.PurchaseManager.Instance.DeleteItem(Me, marked, (success, player) =>
        {
            // A success without a player counts as a failure, so the session never gets a null
            // record from here.
            if (success && player is not null)
                Session.Instance.player = player;
            deleted.SetResult(success && player is not null);
        });
        return deleted.Task;
    }

    private void Mark(Item entry)
    {
        if (!deleteItems.Contains(entry))
            deleteItems.Add(entry);
        Refresh();
    }

    private void Unmark(Item entry)
    {
        deleteItems.Remove(entry);
        Refresh();
    }

    private void Delete() => Run(async () =>
    {
        var player = Me;
        // The deletion's answer replaces the session's player, so changes held only on the old
        // record have to reach the backend before it.
        var (saved, error) = await UIManager.Instance.WithSpinner(() => PlayerManager.Instance.SetPlayer(player));
        if (!saved)
        {
            if (PlayerManager.IsNameRefusal(error))
                NameRefusedEvent?.Invoke();
            UIUtils.PopMessage(PlayerManager.GetSaveFailureText(error, player.name));
            return;
        }

        // A snapshot, so the request and the removal below use the same entries even if
        // deleteItems changes during the wait.
        var marked = deleteItems.ToList();
        if (!await UIManager.Instance.WithSpinner(() => DeleteItems(marked)))
            return;
        items.RemoveAll(marked.Contains);
        hasChanged = true;
        deleteItems = [];
        Refresh();
    });
}
