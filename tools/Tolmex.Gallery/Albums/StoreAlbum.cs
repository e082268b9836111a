/*
 * Photographs the store's purchase sheet as it appears above the spinner, after loading the
 * purchase info and waiting for the prices to arrive.
 */
using Tolmex.App.Core;
using Tolmex.App.Economy;
using Tolmex.App.Rewards;
using Tolmex.App.UiKit;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The stand-in store's purchase sheet, above the spinner of the purchase in progress.</summary>
internal sealed class StoreAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.SignIn(camera.Language);
        app.Do(() =>
        {
            Session.Instance.inAppPurchaseInfo = app.Await(() => BonusManager.Instance.GetInAppPurchaseInfoAsync());
            PurchaseManager.Instance.SetUp();
        });
        // Buying starts only once the tier has a price from the store.
        app.WaitUntil(() => PurchaseManager.Instance.GetPriceString(PurchaseManager.PurchaseItem.DIAMOND_TIER_10) != "");
        app.Do(() =>
        {
            // The spinner goes up before the purchase starts, so that the sheet opens above it.
            UIManager.Instance.ShowSpinner();
            PurchaseManager.Instance.InappPurchase(PurchaseManager.PurchaseItem.DIAMOND_TIER_10);
        });
        app.WaitFor("Buy");
        app.Wait(1);
        camera.Save(app, "sheet");
    }
}
