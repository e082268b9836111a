/*
 * Follows the item catalogue from the backend's pages into the app's memory and its items.json
 * cache, and on to the lists that the shop shows. Restart tests dispose of one app and sign in
 * another on the same data folder, so that only the cache links the two. Counting m_getItems calls
 * tells a full load from a mere check for news.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Tests.Economy;

public sealed class ItemCatalogueTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFirstLoadPagesInEverythingAndALaterRunAsksForOneEmptyPage()
    {
        var app = SignedIn();
        Assert.True(app.Await(() => ItemManager.Instance.GetAllItems()));
        var pages = app.Network.Calls.Count(call => call == "m_getItems");
        var all = app.Do(() => ItemManager.Instance.GetItems(Item.Type.AVATAR));
        // Several pages are needed for the test to show that loading goes on past the first one.
        Assert.True(pages > 3);
        Assert.Equal(40, all.Count);
        app.Dispose();

        var again = SignedIn(app.DataFolder);
        // Read before GetAllItems is called, so these 40 avatars come from the cache.
        Assert.Equal(40, again.Do(() => ItemManager.Instance.GetItems(Item.Type.AVATAR)).Count);
        again.Await(() => ItemManager.Instance.GetAllItems());
        // The cache is up to date, so the first page comes back empty and ends the load.
        Assert.Equal(1, again.Network.Calls.Count(call => call == "m_getItems"));
    }

    /// <summary>
    /// The cache is either overwritten with text that is not JSON or deleted; both must act like a
    /// first run.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALostOrDamagedCacheIsFetchedWhole(bool damageItems, bool dropItems)
    {
        var app = SignedIn();
        app.Await(() => ItemManager.Instance.GetAllItems());
        app.Dispose();
        var items = Path.Combine(app.DataFolder, "items.json");
        if (damageItems)
            File.WriteAllText(items, "{ not json");
        if (dropItems)
            File.Delete(items);

        var again = SignedIn(app.DataFolder);
        // The time of the latest known item must fall back to 0. A later value would make the
        // backend send only newer items, and the lost ones would stay missing.
        Assert.Equal(0, again.Do(() => ItemManager.Instance.LatestItemUpdatedAt));
        again.Await(() => ItemManager.Instance.GetAllItems());
        Assert.Equal(40, again.Do(() => ItemManager.Instance.GetItems(Item.Type.AVATAR)).Count);
    }

    [Fact]
    public void TheRotationOffersUnownedItemsAndLevelsUnlockTheirPins()
    {
        var app = SignedIn();
        app.Await(() => ItemManager.Instance.GetAllItems());
        var me = app.Me;
        // Set on the session's player alone, since the lists are worked out in the app from the
        // player passed in.
        me.level = 25;
        var onSale = app.Do(() => ItemManager.Instance.GetPurchableItems(me, Item.Type.AVATAR));
        Assert.NotEmpty(onSale);
        // Marks the item as owned without a purchase, which is enough to take it out of the offer.
        me.purchasedItems[onSale[0].itemID] = true;

        Assert.DoesNotContain(onSale[0], app.Do(() => ItemManager.Instance.GetPurchableItems(me, Item.Type.AVATAR)));
        // At level 25 the list must begin with pin0 to pin10, in that order.
        Assert.Equal(
            Enumerable.Range(0, 11).Select(pin => $"pin{pin}"),
            app.Do(() => ItemManager.Instance.GetPins(me)).Take(11).Select(pin => pin.itemID));
        // Gifts are not offered through the rotation, even with a loaded catalogue.
        Assert.Empty(app.Do(() => ItemManager.Instance.GetPurchableItems(me, Item.Type.GIFT)));
        var left = app.Do(() => ItemManager.Instance.GetRemainingTime());
        Assert.InRange(left, TimeSpan.FromSeconds(1), TimeSpan.FromDays(7));
    }

    [Fact]
    public void AFailedPageEndsTheLoadWithItsErrorAndSavesNothing()
    {
        var app = SignedIn();
        // Set after sign-in and limited to this one call, so the error can come only from loading
        // items.
        app.Network.Fails = name => name == "m_getItems";

        var error = Assert.Throws<CloudException>(() => app.Await(() => ItemManager.Instance.GetAllItems()));

        Assert.Equal("CFResult not success", error.Message);
        // A partial file would pass for a complete cache at the next start, so a failed load must
        // not leave one.
        Assert.False(File.Exists(Path.Combine(app.DataFolder, "items.json")));
    }

    private AppDriver SignedIn(string? dataFolder = null)
    {
        var app = new AppDriver(_world, dataFolder);
        app.SignIn();
        return app;
    }
}
