/*
 * Drives the item grid, item shop, preview and offer cards through a running app and checks what a
 * player would see and own. Connected signs a player in, fetches the item list and credits
 * diamonds, in that order, before a test opens anything. Item ids read straight from ItemManager
 * through Purchable are the expected values for what the grids show. _world backs the app, and
 * Dispose releases it after the test.
 */
using Tolmex.App.Economy;
using Tolmex.App.Shell.Shop;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Tests.Shell.Shop;

public sealed class ItemShopTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Two rows of three hold six items, so 8 items fill 2 rows and the last two are dropped, while
    /// 4 items need a second row for the fourth.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    public void The_grid_puts_items_three_to_a_row_and_leaves_out_what_its_two_rows_cannot_hold(int count, int rows)
    {
        var app = Connected();
        var all = app.Do(() => new[] { Item.Type.AVATAR, Item.Type.BACKGROUND, Item.Type.PIN }
            .SelectMany(type => ItemManager.Instance.GetPurchableItems(Shorthands.Me, type)).ToList());
        var items = all.Take(count).ToList();
        // Take returns fewer items without complaint when the catalogue is short, so this stops a
        // case from passing with the wrong count.
        Assert.Equal(count, items.Count);
        Item? bought = null;
        var grid = app.Show(() => new PurchaseItemGridController(noOfRows: 2) { PurchaseEvent = item => bought = item });
        // Filled twice: a longer list first, so that a refill must also hide what the shorter one leaves empty.
        app.Do(() =>
        {
            grid.SetItems(all);
            grid.Refresh();
            grid.SetItems(items);
            grid.Refresh();
        });
        app.RunFrame();

        Assert.Equal(rows, grid.Rows.Count(row => row.Visible));
        Assert.Equal(items.Take(6).Select(item => item.itemID), grid.ShownItemIDs);
        if (count == 0)
            return;
        // Finds the last card shown: for 8 items the index is 5, which is row 1, column 2; for 4
        // it is 3, row 1, column 0.
        var last = Math.Min(count, 6) - 1;
        app.Click(grid.Rows[last / 3].Columns[last % 3]);
        Assert.Equal(items[last], bought);
    }

    [Fact]
    public void The_item_shop_opens_on_avatars_and_what_is_bought_in_it_or_its_preview_leaves_the_chosen_kind()
    {
        var app = Connected();
        var shop = app.Do(() => UIUtils.PopPanel(new ItemShopPanelController()));
        Assert.Equal(ItemShopPanelController.Mode.AVATARS, shop.mode);
        Assert.Equal(Purchable(app, Item.Type.AVATAR), shop.Grid!.ShownItemIDs);

        app.Click("Pins");
        var pins = Purchable(app, Item.Type.PIN);
        Assert.Equal(pins, shop.Grid!.ShownItemIDs);
        // Buys the second pin, so that the first is still on offer for the preview below.
        app.Click(pins[1]);
        app.WaitFor(Text(app, "Purchase success"));
        app.Click("OK");
        Assert.True(app.Me.purchasedItems.ContainsKey(pins[1]));
        Assert.Equal(ItemShopPanelController.Mode.PINS, shop.mode);
        Assert.Equal(pins.Where(id => id != pins[1]), shop.Grid!.ShownItemIDs);

        // With pins[1] gone, pins[0] still stands in the first cell.
        app.Click(shop.Grid!.Rows[0].Columns[0].Descendants().First(node => node.Name == "Preview"));
        var preview = app.Find<ItemPreviewPanelController>();
        Assert.Equal(pins[0], preview.Item.itemID);
        app.Click("Buy");
        app.WaitFor(Text(app, "Purchase success"));
        app.Click("OK");
        Assert.False(UIUtils.IsOpen(preview));
        Assert.True(app.Me.purchasedItems.ContainsKey(pins[0]));
        Assert.DoesNotContain(pins[0], shop.Grid!.ShownItemIDs);
    }

    [Fact]
    public void A_store_product_card_reports_its_product_once_it_has_one_and_a_fresh_offer_row_hides_its_time_badge()
    {
        var app = Connected();
        var pressed = new List<PurchaseItem>();
        var card = app.Show(() => new InAppPurchaseItemController { PurchaseEvent = pressed.Add });
        // The card has a price but no product yet, so a press must report nothing.
        app.Do(() => card.SetButton("$4.99"));
        app.Click("Price");
        Assert.Empty(pressed);
        app.Do(() => card.SetUp(PurchaseItem.DIAMOND_TIER_5));
        app.Click("Price");
        Assert.Equal([PurchaseItem.DIAMOND_TIER_5], pressed);

        var row = app.Show(() => new ItemAndButtonController());
        app.Do(() =>
        {
            row.SetUp("400 Diamonds", "$4.99", 0, null);
            row.SetTimeText("Remaining: 0 days 5 hours 30 minutes");
            row.ShowTimeLabel(true);
            row.ShowFrame(true);
        });
        Assert.Equal("Remaining: 0 days 5 hours 30 minutes", row.TimeText);
        // Setting the row up again must clear the old time text, yet the frame switched on earlier
        // stays.
        app.Do(() => row.SetUp("850 Diamonds", "$9.99", 0, null));
        Assert.Equal(("", true), (row.TimeText, row.IsFramed));
    }

    private static List<string> Purchable(AppDriver app, Item.Type type) =>
        app.Do(() => ItemManager.Instance.GetPurchableItems(Shorthands.Me, type).Select(item => item.itemID).ToList());

    private static string Text(AppDriver app, string key) => app.Do(() => Shorthands.T(key));

    /// <summary>
    /// The player needs the fetched items for the grids to have content, and 1,000 diamonds to pay
    /// for the pins.
    /// </summary>
    private AppDriver Connected()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Await(() => ItemManager.Instance.GetAllItems());
        app.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, 1_000, "test"));
        return app;
    }
}
