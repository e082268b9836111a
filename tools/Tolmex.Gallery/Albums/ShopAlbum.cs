/*
 * Photographs the shop's tabs and the windows reached from it, for a player who has diamonds to
 * spend. Open prepares the signed-in app, its prices and its catalogue, and Shoot then keeps one
 * shop window open and switches its tabs with SetUp while choosers and offers are popped over it
 * and closed again. The local Row finds the price button to click on the current tab, so the right
 * tab has to be set before it is called. The store sheet comes last and is left open when the app
 * is disposed.
 */
using Tolmex.App.Core;
using Tolmex.App.Economy;
using Tolmex.App.Rewards;
using Tolmex.App.Shell.Shop;
using Tolmex.App.UiKit;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Testing;
using Mode = Tolmex.App.Shell.Shop.PurchasePanelController.Mode;

namespace Tolmex.Gallery.Albums;

/// <summary>Every tab of the shop, the two choosers, the chest, the benefit table and a purchase's message.</summary>
internal sealed class ShopAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = Open(camera);

        var shop = app.Do(() => ShopOpeners.PopShop(Mode.CHIPS));
        foreach (var mode in new[]
                 {
                     Mode.CHIPS, Mode.COINS, Mode.MEMBERSHIPS, Mode.ITEMS, Mode.FREE_CHIPS, Mode.GEMS, Mode.DAILY_PACKS,
                     Mode.WELCOME_PACKS, Mode.BONUS_PACKS, Mode.PROMOTIONS, Mode.RENEW_PACKS,
                 })
        {
            // The item type goes along with each mode. The items tab is therefore pictured here
            // with avatars and once more, after the loop, with pins.
            app.Do(() => shop.SetUp(mode, Item.Type.AVATAR));
            // Turns the mode into a file name: FREE_CHIPS becomes tab-free-chips.
            Shoot($"tab-{mode.ToString().ToLowerInvariant().Replace('_', '-')}");
        }
        app.Do(() => shop.SetUp(Mode.ITEMS, Item.Type.PIN));
        Shoot("tab-items-pins");

        // The shop was left on the items tab, so it goes back to chips before Row looks for a chip
        // offer.
        app.Do(() => shop.SetUp(Mode.CHIPS, Item.Type.AVATAR));
        app.Click(Row(1));
        app.Click("Plus");
        Shoot("chip-chooser");
        // The chooser was opened by a click and not by this code, so it has to be found by its
        // type before it can be closed.
        app.Do(() => UIUtils.ClosePanel(app.Find<CustomChipPanelController>()));
        app.Click(Row(0));
        // Clicks MaxUnits - 1 times, because a chooser that starts at one unit is then at its
        // limit; for a limit of 10 that is nine clicks.
        for (var unit = 1; unit < CustomExchangePanelController.MaxUnits; unit++)
            app.Click("Plus");
        Shoot("chip-chooser-10");
        app.Do(() => UIUtils.ClosePanel(app.Find<CustomChipPanelController>()));
        app.Do(() => shop.SetUp(Mode.COINS, Item.Type.AVATAR));
        app.Click(Row(0));
        Shoot("coin-chooser");
        app.Do(() => UIUtils.ClosePanel(app.Find<CustomCoinPanelController>()));

        app.Do(() => shop.SetUp(Mode.MEMBERSHIPS, Item.Type.AVATAR));
        app.Click("VipBenefit");
        Shoot("benefits");
        app.Do(() => UIUtils.ClosePanel(app.Find<VipBenefitPanelController>()));

        app.Do(() =>
        {
            var chest = UIUtils.PopPanel(new Tolmex.App.Rewards.ChestPanelController());
            chest.SetUp(new Gift(Gift.Type.CHEST) { gifts = [new(Gift.Type.CHIP, chips: 50_000), new(Gift.Type.DIAMOND, noOfDiamonds: 5)] });
            chest.ShowTitle(false);
        });
        // Once the lid is open and every gift has come out.
        app.Wait(2);
        Shoot("chest");
        app.Do(() => UIUtils.ClosePanel(app.Find<Tolmex.App.Rewards.ChestPanelController>()));

        var offer = app.Do(() => UIUtils.PopPanel(new AskPromotionPanelController()));
        Shoot("promotion-offer");
        app.Do(() => UIUtils.ClosePanel(offer));

        var welcome = app.Do(() => UIUtils.PopPanel(new AskWelcomePackPanelController()));
        Shoot("welcome-pack-offer");
        app.Do(() => UIUtils.ClosePanel(welcome));

        var freeVip = app.Do(() => UIUtils.PopPanel(new AskFreeVipPanelController()));
        Shoot("free-membership-offer");
        app.Do(() => UIUtils.ClosePanel(freeVip));

        app.Do(() => shop.SetUp(Mode.GEMS, Item.Type.AVATAR));
        app.Click(Row(2));
        app.WaitFor("Buy");
        Shoot("store-sheet");

        // Reads the current page anew at each call, so it follows the last SetUp. The index counts
        // from zero, and the cast throws if the page is not an OfferTab.
        Node Row(int index) => app.Do(() => ((OfferTab)shop.CurrentPage!).ItemObjects[index].PriceButton);

        void Shoot(string name)
        {
            app.Wait(0.6);
            camera.Save(app, name);
        }
    }

    /// <summary>A player with diamonds to spend, the store's prices and the catalogue, over the lobby's backdrop.</summary>
    internal static AppDriver Open(Camera camera)
    {
        // Handed to the caller undisposed, so the caller owns it and must dispose it.
        var app = new AppDriver();
        app.SignIn(camera.Language);
        app.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, 1_234, "album"));
        app.Do(() =>
        {
            // The purchase info is stored in the session before the purchase manager is set up.
            Session.Instance.inAppPurchaseInfo = app.Await(() => BonusManager.Instance.GetInAppPurchaseInfoAsync());
            PurchaseManager.Instance.SetUp();
        });
        app.Await(() => ItemManager.Instance.GetAllItems());
        // Store prices arrive some time after SetUp, so this holds until the tier has a price to
        // show; tabs shot earlier could lack theirs.
        app.WaitUntil(() => PurchaseManager.Instance.GetPriceString(PurchaseManager.PurchaseItem.DIAMOND_TIER_10) != "");
        app.Show(() => new Image(Pictures.Find("main")));
        app.Do(() => UIManager.Instance.BringToFront());
        return app;
    }
}
