/*
 * Runs the shop, its chip and coin choosers and the lobby's offers against a test backend,
 * checking messages, balances and which windows stay open. Most tests start from Connected, which
 * signs in, loads the pack data and waits for store prices; the one about packs not being for sale
 * skips it on purpose. Balances are prepared in the backend through Arrange, while session values,
 * such as expiry times, are changed in the app through Do. Row and Text find the price buttons and
 * the translated messages that the tests press and wait for.
 */
using Tolmex.App.Economy;
using Tolmex.App.Shell.Lobby;
using Tolmex.App.Shell.Shop;
using Tolmex.App.Tests.Shell.Lobby;
using Mode = Tolmex.App.Shell.Shop.PurchasePanelController.Mode;

namespace Tolmex.App.Tests.Shell.Shop;

public sealed class ShopWindowTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_lobby_opens_the_diamonds_tab_and_a_pack_bought_there_is_credited_and_closes_the_shop()
    {
        var app = Connected().OpenLobby(offerMade: false);
        app.WaitFor(Text(app, "Special Offer"));
        app.Click(app.Find<AskPromotionPanelController>().CloseButton);
        // Closing the offer sends a call to the server; waiting for it lets that finish before the
        // balance is noted.
        app.WaitUntil(() => app.Network.Calls.Contains("m_setLastAskInfo"));
        var diamonds = app.Me.noOfDiamonds;
        app.Click("Add Diamonds");
        var shop = app.Find<PurchasePanelController>();
        Assert.Equal(Mode.GEMS, shop.mode);

        app.Click(Row(app, shop, 2));
        app.Click("Buy");
        app.WaitFor(Text(app, "Purchase success"));
        Assert.Equal(diamonds + 400, app.Me.noOfDiamonds);
        app.Click("OK");
        app.WaitUntil(() => !UIUtils.IsOpen(shop));

        app.Click("Add Diamonds");
        shop = app.Find<PurchasePanelController>();
        app.Click(Row(app, shop, 3));
        app.Click("Cancel");
        app.WaitFor(Text(app, "Purchase failure"));
        Assert.True(UIUtils.IsOpen(shop));
        // A cancelled purchase must leave no result handler behind, or a later purchase could be
        // answered by this window's handler.
        Assert.Null(app.Do(() => PurchaseManager.Instance.PurchaseResultEvent));
    }

    /// <summary>
    /// The failure comes first, so that the retry proves the chooser still works with the same two
    /// units chosen.
    /// </summary>
    [Fact]
    public void A_chip_exchange_that_fails_keeps_the_choice_and_one_that_succeeds_closes_the_chooser_with_the_new_balance()
    {
        var app = Connected();
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.CHIPS));
        var (balance, diamonds) = (app.Me.balance, app.Me.noOfDiamonds);
        app.Click(Row(app, shop, 0));
        // The chooser starts at one unit, so a single press makes two.
        app.Click("Plus");
        var chooser = app.Find<CustomChipPanelController>();
        Assert.Equal(2, chooser.NoOfUnits);

        // Fails only the exchange call, leaving the app's other calls working.
        app.Network.Fails = name => name == "m_purchaseChips";
        app.Click("Exchange");
        app.WaitFor(Text(app, "Purchase failure"));
        app.Click("OK");
        Assert.True(UIUtils.IsOpen(chooser));
        // The failed exchange must neither reset the count nor take diamonds.
        Assert.Equal((2, diamonds), (chooser.NoOfUnits, app.Me.noOfDiamonds));

        app.Network.Fails = _ => false;
        app.Click("Exchange");
        app.WaitFor(Text(app, "Purchase success"));
        app.Click("OK");
        app.WaitUntil(() => !UIUtils.IsOpen(chooser));
        // Two units at 2 diamonds each cost 4 diamonds and bring 4 times 5,000, or 20,000 chips.
        Assert.Equal((balance + 2 * 2 * 5_000, diamonds - 4), (app.Me.balance, app.Me.noOfDiamonds));
        var shown = app.Do(() => Shorthands.Money(Shorthands.Me.balance));
        // Looks for one text that both begins with the balance label and holds the new amount, so
        // the amount appearing elsewhere does not count.
        app.WaitUntil(() => app.Texts.Any(text => text.StartsWith(app.Do(() => Shorthands.T("Balance")), StringComparison.Ordinal)
            && text.Contains(shown, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The wide, square and very wide windows give the layout different room for the same stacks.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(3000, 1000)]
    public void The_chip_chooser_keeps_its_stacks_within_its_frame_at_every_count(int width, int height)
    {
        var app = Connected();
        app.Stage.Resize(width, height);
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.CHIPS));
        app.Click(Row(app, shop, 0));
        var chooser = app.Find<CustomChipPanelController>();
        for (var count = 1; count <= CustomExchangePanelController.MaxUnits; count++)
        {
            // Gives the stacks time to settle after the count changes, before they are measured.
            app.Wait(0.5);
            var stacks = app.Do(() => chooser.Stacks.ToList());
            Assert.Equal(count, stacks.Count);
            Assert.All(stacks, stack => Assert.True(app.Do(() => LiesWithin(stack, chooser)), $"A stack of {count} leaves the frame."));
            // Plus is not pressed at the maximum, since there is no further count to check.
            if (count < CustomExchangePanelController.MaxUnits)
                app.Click("Plus");
        }
    }

    /// <summary>
    /// Compares the left and right edges only, after moving the node's centre into the area's own
    /// coordinates. A node 40 wide centred at 20 just fits on the left; at 19 it would stick out. A
    /// width of zero fails, so a stack without a size cannot pass.
    /// </summary>
    private static bool LiesWithin(Node node, Node area)
    {
        var center = area.ToLocal(node.CanvasCenter);
        return node.Size.X > 0 && center.X - node.Size.X / 2 >= 0 && center.X + node.Size.X / 2 <= area.Size.X;
    }

    /// <summary>
    /// The limit is whole units affordable, capped at ten: 45 diamonds at 2 each would pay for 22
    /// but gives 10, at 20 each gives 2, and at 200 each gives 0, which also bars the exchange.
    /// </summary>
    [Theory]
    [InlineData(45, 2, 10, true)]
    [InlineData(45, 20, 2, true)]
    [InlineData(45, 200, 0, false)]
    public void The_chip_chooser_allows_no_more_units_than_the_diamonds_pay_for_and_at_most_ten(
        long held, long diamondsPerUnit, long largest, bool canExchange)
    {
        var app = Connected();
        // Crediting first means the debit below cannot be negative, so the player ends with
        // exactly the held amount whatever the starting balance was.
        app.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, held, "test"));
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, me.noOfDiamonds - held, "test"));
        var chooser = app.Do(() => UIUtils.PopPanel(new CustomChipPanelController()));
        app.Do(() => chooser.SetUp(0, 5_000 * diamondsPerUnit, diamondsPerUnit));
        Assert.Equal((largest, canExchange), (app.Do(() => chooser.LargestChoice), chooser.CanExchange));
    }

    [Fact]
    public void The_chip_choosers_diamond_button_reads_the_whole_price_it_takes_in_every_language()
    {
        var app = Connected();
        // Enough to afford the six units at 200,000 diamonds each that are chosen below.
        app.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, 2_000_000, "test"));
        var chooser = app.Do(() => UIUtils.PopPanel(new CustomChipPanelController()));
        app.Do(() => chooser.SetUp(5, 5_000 * 200_000, 200_000));
        // Five presses on top of the first unit make six.
        for (var i = 1; i < 6; i++)
            app.Click("Plus");
        long? taken = null;
        // Captures the price passed on by the chooser in place of a real exchange, so the button's
        // text can be compared with what would be taken.
        app.Do(() => chooser.PurchaseEvent = (_, diamonds) => taken = diamonds);
        app.Click("Exchange");
        Assert.Equal(1_200_000, taken);
        Assert.Contains("1.2M", app.Texts);
        // Chinese groups large numbers by ten thousand, so 1,200,000 reads as 120 of that unit,
        // where English shows 1.2M.
        foreach (var (language, price) in new[] { (Settings.Language.S_CHINESE, "120万"), (Settings.Language.T_CHINESE, "120萬") })
        {
            app.Do(() =>
            {
                Shorthands.MySettings.language = language;
                // The button keeps its old text until the chooser is refreshed after the language
                // change.
                chooser.UpdateUIs();
            });
            Assert.Contains(price, app.Texts);
        }
    }

    /// <summary>
    /// The largest choice is the free capacity divided by the coins in a unit, rounded down: 1,120
    /// less 1,000 leaves 120, which holds two units of 50. Coins above the capacity give a negative
    /// number, here -200 / 5 = -40, and a unit of zero coins gives 0 instead of a division by zero.
    /// Only a positive result allows an exchange.
    /// </summary>
    [Theory]
    [InlineData(1_000, 995, 5, 1)]
    [InlineData(1_000, 1_000, 5, 0)]
    [InlineData(1_000, 1_200, 5, -40)]
    [InlineData(1_120, 1_000, 50, 2)]
    [InlineData(1_000, 0, 0, 0)]
    public void The_coin_chooser_stops_at_the_membership_capacity(long capacity, long coins, long coinsPerUnit, long largest)
    {
        var app = Connected();
        var chooser = app.Do(() =>
        {
            (Shorthands.Me.vipInfo.coinCapacity, Shorthands.Me.noOfCoins) = (capacity, coins);
            return UIUtils.PopPanel(new CustomCoinPanelController());
        });
        app.Do(() => chooser.SetUp(coinsPerUnit, 1));
        Assert.Equal((largest, largest > 0), (app.Do(() => chooser.LargestChoice), chooser.CanExchange));
    }

    [Fact]
    public void An_avatar_bought_in_the_items_tab_leaves_the_list_and_is_owned_and_a_lower_membership_is_refused()
    {
        var app = Connected();
        // The items tab lists what has been fetched, so the item list must be in place before the
        // shop opens.
        app.Await(() => ItemManager.Instance.GetAllItems());
        app.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, 1_000, "test"));
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.ITEMS));
        var items = (PurchaseItemPanelController)shop.CurrentPage!;
        var itemID = items.ShownItemIDs.First();
        app.Click(itemID);
        app.WaitFor(Text(app, "Purchase success"));
        app.Click("OK");
        Assert.True(app.Me.purchasedItems.ContainsKey(itemID));
        Assert.DoesNotContain(itemID, ((PurchaseItemPanelController)shop.CurrentPage!).ShownItemIDs);

        // Granted in the backend, so that the first membership row is now a step down from the one
        // the player holds.
        app.Arrange((tx, me) => _world.Backend.Get<Tolmex.Backend.Economy.Memberships>().Grant(me, VipInfo.Membership.GOLD, 3, tx.Now));
        app.Do(() => shop.SetUp(Mode.MEMBERSHIPS, Item.Type.AVATAR));
        // The count is taken just before the press; if it is unchanged afterwards, the downgrade
        // was refused in the app without asking the server.
        var calls = app.Network.Calls.Count;
        app.Click(Row(app, shop, 0));
        app.WaitFor(Text(app, "Membership not allow downgrade"));
        Assert.Equal(calls, app.Network.Calls.Count);
        Assert.False(app.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    /// <summary>
    /// No video has been loaded in this setup, so the press must end in a message and not leave the
    /// player waiting.
    /// </summary>
    [Fact]
    public void Free_chips_without_a_loaded_video_say_so_without_a_spinner()
    {
        var app = Connected();
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.FREE_CHIPS));
        app.Click(Row(app, shop, 0));
        app.WaitFor(Text(app, "No Ads"));
        Assert.False(app.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    [Fact]
    public void Each_free_chest_row_is_named_says_what_it_may_hold_and_says_it_is_free()
    {
        var app = Connected();
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.FREE_CHIPS));
        var rows = app.Do(() => ((OfferTab)shop.CurrentPage!).ItemObjects.Take(3).ToList());
        Assert.Equal(["Chest 1", "Chest 2", "Chest 3"], rows.Select(row => row.Title));
        Assert.All(rows, row => Assert.Equal("Chips or diamonds", row.Note));
        // Only labels actually shown count, since a hidden one may carry the text without the
        // player seeing it.
        Assert.All(rows, row => Assert.Contains("Free", row.PriceButton.Descendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text)));
    }

    [Fact]
    public void The_count_downs_of_the_offers_count_one_day_hour_or_minute_in_the_singular()
    {
        var app = Connected();
        // The spare 20 seconds absorb the time that passes before the text is read; without them
        // the count could already have dropped below one minute.
        var left = new TimeSpan(1, 1, 1, 20);
        app.Do(() =>
        {
            Shorthands.Me.vipInfo.vipExpiredAt = Shorthands.NowMs + (long)left.TotalMilliseconds;
            // The welcome offer runs seven days from its start, so starting it seven days less
            // twice the span ago leaves 2 days 2 hours 2 minutes and 40 seconds. That gives the
            // plural forms to set against the singular ones above.
            Shorthands.Me.rewardInfo.welcomePackStartTime = Shorthands.NowMs - (long)(TimeSpan.FromDays(7) - left - left).TotalMilliseconds;
        });

        var shop = app.Do(() => ShopOpeners.PopShop(Mode.RENEW_PACKS));
        Assert.Equal("Remaining: 1 day 1 hour 1 minute", app.Do(() => ((OfferTab)shop.CurrentPage!).InfoText.Text));
        app.Do(() => shop.SetUp(Mode.WELCOME_PACKS, Item.Type.AVATAR));
        Assert.Equal("Remaining: 2 days 2 hours 2 minutes", app.Do(() => ((OfferTab)shop.CurrentPage!).InfoText.Text));
    }

    [Fact]
    public void A_daily_pack_bought_today_shows_purchased_and_can_be_pressed_again_on_the_next_day()
    {
        var app = Connected();
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.DAILY_PACKS));
        app.Click(Row(app, shop, 0));
        app.Click("Buy");
        app.WaitFor(Text(app, "Purchase success"));
        app.Click("OK");
        app.WaitUntil(() => !UIUtils.IsOpen(shop));

        // The purchase closed the shop, so it is opened again to show the pack as bought.
        shop = app.Do(() => ShopOpeners.PopShop(Mode.DAILY_PACKS));
        var row = ((OfferTab)shop.CurrentPage!).ItemObjects[0];
        Assert.Equal((Text(app, "Purchased"), false), (row.ButtonText, row.IsTextButtonEnabled));

        // Moves the recorded purchase back by 86,400,000 milliseconds, one day, which stands for
        // the next day having come.
        app.Do(() => Shorthands.Me.rewardInfo.boughtDailyPackTimes["daily_tier_2"] -= 86_400_000);
        // The page is set up again because the row was drawn from the old purchase time; the row
        // is then fetched afresh from the current page.
        app.Do(() => shop.SetUp(Mode.DAILY_PACKS, Item.Type.AVATAR));
        row = ((OfferTab)shop.CurrentPage!).ItemObjects[0];
        Assert.True(row.IsTextButtonEnabled);
        Assert.Equal("$1.99", row.ButtonText);
    }

    /// <summary>
    /// Changing the diamonds of the smallest pack changes what the others are compared with: at 400
    /// four packs earn a badge, and at 4 none does.
    /// </summary>
    [Theory]
    [InlineData(400, new[] { "20%", "37%", "", "", "12%", "25%" })]
    [InlineData(4, new[] { "", "", "", "", "", "" })]
    public void Diamond_badges_compare_each_pack_with_the_smallest_and_a_smallest_of_under_five_gives_none(
        long smallest, string[] badges)
    {
        var app = Connected();
        app.Do(() => Session.Instance.inAppPurchaseInfo.diamondInfo["com.morvane.tolmex.diamond_tier_5"] = smallest);
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.GEMS));
        // Keeps only the part up to the percent sign, so wording after it does not matter; an
        // empty badge stays empty.
        var shown = app.Do(() => ((OfferTab)shop.CurrentPage!).ItemObjects.Select(row => row.Discount.Split('%')[0] + (row.Discount == "" ? "" : "%")).ToArray());
        Assert.Equal(badges, shown);
    }

    /// <summary>
    /// Buying the pack first shown moves the offer on to another one, whose diamonds are then
    /// removed to see it hidden.
    /// </summary>
    [Fact]
    public void The_promotion_offer_hides_a_pack_without_diamonds_and_buys_the_one_it_shows()
    {
        var app = Connected();
        var diamonds = app.Me.noOfDiamonds;
        var offer = app.Do(() => UIUtils.PopPanel(new AskPromotionPanelController()));
        var closed = 0;
        // Counts closings, so the wait below can tell that the finished purchase closed the offer.
        offer.CloseEvent = () => closed++;
        Assert.Equal(PurchaseManager.PurchaseItem.DAILY_TIER_4, offer.purchaseItem);
        app.Click(app.Do(() => offer.Offer.PriceButton));
        app.Click("Buy");
        app.WaitFor(Text(app, "Purchase success"));
        app.Click("OK");
        app.WaitUntil(() => closed == 1);
        Assert.Equal(diamonds + 400, app.Me.noOfDiamonds);

        // Without this entry the next pack has no diamond amount. SetUp must run again for the
        // offer to notice, and it still names the pack while hiding its row.
        app.Do(() => Session.Instance.inAppPurchaseInfo.diamondInfo.Remove("com.morvane.tolmex.daily_tier_2"));
        app.Do(() => offer.SetUp());
        Assert.Equal((PurchaseManager.PurchaseItem.DAILY_TIER_2, false), (offer.purchaseItem, offer.Offer.Visible));
    }

    // The shop closes with the message of a store purchase; the next press, aimed at the Coins tab where the shop stood a
    // moment ago, must not reach the lobby card that the shop uncovers. Once the moment has passed the card takes a press.
    [Fact]
    public void A_press_just_after_the_shop_closes_does_not_reach_what_it_uncovers()
    {
        var app = Connected().OpenLobby(offerMade: false);
        app.WaitFor(Text(app, "Special Offer"));
        app.Click(app.Find<AskPromotionPanelController>().CloseButton);
        app.Click("Add Diamonds");
        var shop = app.Find<PurchasePanelController>();
        // The position is noted while the tab is on screen, because the tab is gone once the shop
        // closes.
        var coinsTab = app.Find(Text(app, "Coins")).CanvasCenter;
        app.Click(Row(app, shop, 2));
        app.Click("Buy");
        app.WaitFor(Text(app, "Purchase success"));
        app.Click("OK");
        app.WaitUntil(() => shop.IsDestroyed);

        // Confirms that a lobby card really lies under that point; otherwise the silent press
        // below would prove nothing.
        Assert.IsType<GameCard>(app.Do(() => app.Stage.Input.NodeAt(coinsTab)));
        // A press that is taken plays a click, so an unchanged number of sounds means the press
        // was ignored.
        var sounds = app.Played.Count;
        app.ClickAt(coinsTab);
        Assert.Equal(sounds, app.Played.Count);

        // Waits out the input router's own grace period, so the test follows that constant if it
        // changes.
        app.Wait(Tolmex.Engine.Input.InputRouter.ReplacedGrace);
        app.ClickAt(coinsTab);
        Assert.Equal("click", app.Played[^1]);
    }

    // The memberships page's title and its two rules stand clear of the benefits button beside them, in every language.
    [Theory]
    [InlineData(Settings.Language.ENGLISH)]
    [InlineData(Settings.Language.S_CHINESE)]
    [InlineData(Settings.Language.T_CHINESE)]
    public void The_benefits_button_stands_clear_of_the_memberships_title(Settings.Language language)
    {
        var app = Connected();
        app.Do(() => { Shorthands.MySettings.language = language; });
        var shop = app.Do(() => ShopOpeners.PopShop(Mode.MEMBERSHIPS));
        // Lets the page finish laying itself out before bounds are compared.
        app.Wait(1);
        var button = app.Find("VipBenefit").CanvasBounds;
        var title = app.Do(() => shop.CurrentPage!.Descendants().OfType<MenuTitleController>().Single());
        // The title's parts are checked one by one, so a failure points at the part that touches
        // the button.
        Assert.All(app.Do(() => title.Children.Select(part => part.CanvasBounds).ToList()), part => Assert.False(part.IntersectsWith(button)));
    }

    /// <summary>
    /// Skips Connected, so neither pack data nor store prices are loaded and the lobby has nothing
    /// to offer. The missing server call shows that the offer was not even recorded as made.
    /// </summary>
    [Fact]
    public void The_lobby_makes_no_offer_while_none_of_its_packs_is_for_sale()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.OpenLobby(offerMade: false);
        app.Wait(1);
        Assert.False(app.Sees(Text(app, "Special Offer")));
        Assert.DoesNotContain("m_setLastAskInfo", app.Network.Calls);
    }

    /// <summary>
    /// Gives the price button of a row, counted from zero, on the page now open. That page must be
    /// an OfferTab, so the cast fails on the items tab.
    /// </summary>
    private static Node Row(AppDriver app, PurchasePanelController shop, int index) =>
        app.Do(() => ((OfferTab)shop.CurrentPage!).ItemObjects[index].PriceButton);

    private static string Text(AppDriver app, string key) => app.Do(() => Shorthands.T(key));

    [Fact]
    public void The_offers_that_nothing_opens_end_in_their_messages_and_count_as_asked()
    {
        var app = Connected().OpenLobby(offerMade: true);
        // Opened directly through the lobby, since the test is about how these two panels end and
        // not about when they appear.
        app.Do(() => app.Lobby().PopAskWelcomePackPanel());
        app.Click(app.Do(() => app.Find<AskWelcomePackPanelController>().Offer.PriceButton));
        app.WaitFor(app.Do(() => Shorthands.T("Purchase failure")));
        app.Click("OK");
        app.WaitUntil(() => !app.Shown.OfType<AskWelcomePackPanelController>().Any());

        app.Do(() => app.Lobby().PopAskFreeVipPanel());
        app.Click(app.Do(() => app.Find<AskFreeVipPanelController>().Offer.PriceButton));
        app.WaitFor(app.Do(() => Shorthands.T("Registered user only")));
        app.Click("OK");
        app.WaitUntil(() => !app.Shown.OfType<AskFreeVipPanelController>().Any());
        // The refused free offer must not have given the guest a membership.
        Assert.False(app.Me.IsVip(app.Do(() => Shorthands.Now)));
    }

    /// <summary>
    /// The pack data must be in the session before the purchase manager is set up. Prices arrive
    /// later, so a non-empty price for one pack is the sign that buying can begin.
    /// </summary>
    private AppDriver Connected()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Do(() =>
        {
            Session.Instance.inAppPurchaseInfo = app.Await(() => Tolmex.App.Rewards.BonusManager.Instance.GetInAppPurchaseInfoAsync());
            PurchaseManager.Instance.SetUp();
        });
        app.WaitUntil(() => PurchaseManager.Instance.GetPriceString(PurchaseManager.PurchaseItem.DIAMOND_TIER_5) != "");
        return app;
    }
}
