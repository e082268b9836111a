/*
 * Exercises the window where a player picks an avatar, background or pin, and the one where owned
 * items are deleted. The constructor gives the player known items, puts three on and loads the
 * item list, so the tests can refer to items by ID. OpenItems goes there through the profile,
 * whose close event ends up in Events, and Slot finds the cell of an item. Checks compare the
 * cells on screen with App.Me, the record the app holds.
 */
using Tolmex.App.Economy;
using Tolmex.App.Shell.Profile;

namespace Tolmex.App.Tests.Shell.Profile;

public sealed class ItemPanelTests : ProfileTest
{
    private static readonly string[] Owned = ["avatar3", "avatar9", "avatar21", "background5", "background12", "background20"];

    public ItemPanelTests()
    {
        // The items are written straight into the player's record, with no purchase. One avatar,
        // one background and one pin are worn, which leaves two spare avatars and two spare
        // backgrounds to choose or delete.
        App.Arrange((_, me) =>
        {
            foreach (var itemID in Owned)
                me.purchasedItems[itemID] = true;
            (me.avatarID, me.backgroundID, me.pinID) = ("avatar3", "background5", "pin50");
        });
        App.Await(() => ItemManager.Instance.GetAllItems());
    }

    [Fact]
    public void AChoiceIsWornAtOnceAndReportedAsAChange()
    {
        OpenItems();
        // The line counts owned avatars alone, against a limit of 50. The expected number is taken
        // from the record, so items the player has beyond Owned do not upset it.
        Assert.Contains(App.Do(() => T("Capacity info", $"{App.Me.purchasedItems.Keys.Count(id => id.StartsWith("avatar", StringComparison.Ordinal))}/50")), App.Texts);
        App.Click("avatar9");
        // Checked right after the click, with no save in between: the new cell is marked, the old
        // one is cleared and the record has changed.
        Assert.True(Slot("avatar9").IsSelected && !Slot("avatar3").IsSelected);
        Assert.Equal("avatar9", App.Me.avatarID);

        App.Click(T("Pins"));
        // The worn pin is listed first.
        Assert.Equal("pin50", App.Find<SelectItemPanelController>().items[0].itemID);
        Assert.True(Slot("pin50").IsSelected && App.Sees(T("No Pin")));
        App.Click("Done button");
        App.Click("Close");
        // The choice was made in the item window, yet it is the profile that reports the change
        // when it closes.
        Assert.Equal(["closed True"], Events);
    }

    [Fact]
    public void WornItemsAreNeverOfferedForDeletionWhateverTheTab()
    {
        OpenItems();
        App.Click(T("Pins"));
        var offered = App.Do(() => App.Find<SelectItemPanelController>().GetAvailableDeleteItems()).Select(item => item.itemID);
        Assert.DoesNotContain("pin50", offered);

        App.Click(T("Backgrounds"));
        offered = App.Do(() => App.Find<SelectItemPanelController>().GetAvailableDeleteItems()).Select(item => item.itemID);
        // Superset asks that both spare backgrounds are among those offered and allows others
        // beside them. The worn one is ruled out by the next line.
        Assert.Superset(new HashSet<string> { "background12", "background20" }, offered.ToHashSet());
        Assert.DoesNotContain("background5", offered);
    }

    [Fact]
    public void TwoMarkedBackgroundsAreDeletedOnTheBackendAndListedNoMore()
    {
        OpenItems();
        App.Click(T("Backgrounds"));
        App.Click("Bin button");
        App.Wait(0.6);
        App.Click("background12");
        App.Click("background20");
        App.Click("Delete button");
        App.Click(T("Yes"));
        App.WaitUntil(() => !App.Me.purchasedItems.ContainsKey("background12"));
        // Read without another wait: both items have to be gone from the record by the time the
        // first one is.
        Assert.False(App.Me.purchasedItems.ContainsKey("background20"));
        App.Click(App.Find<DeleteItemPanelController>().CloseButton);
        App.Wait(0.6);

        var listed = App.Find<SelectItemPanelController>().items.Select(item => item.itemID).ToList();
        Assert.Contains("background5", listed);
        Assert.DoesNotContain("background12", listed);
        Assert.DoesNotContain("background20", listed);
    }

    [Fact]
    public void AUsedNamePendingInTheWindowBlocksTheDeletion()
    {
        string taken;
        // The other player stays on the backend after the device is disposed, so the name remains
        // in use.
        using (var other = new AppDriver(World))
        {
            other.SignIn();
            taken = other.Me.name;
        }

        OpenProfile();
        Rename(taken);
        App.Click("Save name");
        App.Click("Change look button");
        App.Click("Bin button");
        App.Wait(0.6);
        App.Click("avatar21");
        App.Click("Delete button");
        App.Click(T("Yes"));
        // The name clash comes up when the deletion is confirmed, and the avatar is kept. After
        // the wait below, the player must not carry the taken name either.
        App.WaitFor(T("Name used message", taken));
        Assert.True(App.Me.purchasedItems.ContainsKey("avatar21"));
        App.Wait(1);
        Assert.NotEqual(taken, App.Me.name);
    }

    private void OpenItems()
    {
        OpenProfile();
        App.Click("Change look button");
    }

    /// <summary>
    /// Cells without an item are passed over by the null check. First throws if the item is not
    /// listed in the open tab, so the right tab must be chosen beforehand.
    /// </summary>
    private SelectItemColumnController Slot(string itemID) =>
        App.Find<SelectItemPanelController>().Descendants().OfType<SelectItemColumnController>().First(slot => slot.item?.itemID == itemID);
}
