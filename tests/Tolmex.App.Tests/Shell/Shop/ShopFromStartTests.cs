/*
 * Buys the same diamond pack twice in an app started from its first scene as a guest, since the
 * second purchase must work after the first has closed the shop.
 */
using Tolmex.App.Economy;
using Tolmex.App.Shell.Shop;

namespace Tolmex.App.Tests.Shell.Shop;

public sealed class ShopFromStartTests : ShellTest
{
    [Fact]
    public void A_diamond_pack_bought_twice_after_a_guest_start_is_credited_twice()
    {
        using var app = new AppDriver(World);
        app.Start();
        SignInAsGuest(app);
        var diamonds = app.Me.noOfDiamonds;
        app.Wait(1);
        // Copied to a list first, because closing windows changes what is shown.
        foreach (var window in app.Shown.OfType<WindowController>().ToList())
            app.Do(() => UIUtils.ClosePanel(window));
        app.Wait(1);
        // The pack can be bought only once its store price has arrived.
        app.WaitUntil(() => PurchaseManager.Instance.GetPriceString(PurchaseManager.PurchaseItem.DIAMOND_TIER_5) != "");
        for (var bought = 1; bought <= 2; bought++)
        {
            var shop = app.Do(() => ShopOpeners.PopShop(PurchasePanelController.Mode.GEMS));
            app.Click(app.Do(() => ((OfferTab)shop.CurrentPage!).ItemObjects[2].PriceButton));
            app.Click("Buy");
            app.WaitFor(app.Do(() => Shorthands.T("Purchase success")));
            // Measured from the starting balance: 400 more, then 800.
            Assert.Equal(diamonds + bought * 400, app.Me.noOfDiamonds);
            app.Click("OK");
            app.WaitUntil(() => !UIUtils.IsOpen(shop));
        }
    }
}
