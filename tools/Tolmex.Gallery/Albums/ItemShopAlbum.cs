/*
 * Opens the shop through ShopAlbum and then puts up three panels in turn: the item shop, the
 * store-product cards and the offer rows. Each is closed before the next is opened, so that no
 * picture shows two of them. The two private windows fill themselves in their constructors from
 * the session's purchase info, so they have to be created inside app.Do once the player is signed
 * in.
 */
using Tolmex.App.Core;
using Tolmex.App.Economy;
using Tolmex.App.Shell.Shop;
using Tolmex.App.UiKit;
using Tolmex.Engine;
using Tolmex.Engine.Layout;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using static Tolmex.App.Core.Shorthands;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.Gallery.Albums;

/// <summary>The shop's widgets that no window of the game holds: the item shop with its grid and preview, the store-product cards and the offer row's extras.</summary>
internal sealed class ItemShopAlbum : Album
{
    public override void Shoot(Camera camera)
    {
        using var app = ShopAlbum.Open(camera);

        // The first shot is taken without choosing a tab, so it relies on the panel opening on the
        // avatars.
        var shop = app.Do(() => UIUtils.PopPanel(new ItemShopPanelController()));
        Shoot("avatars");
        foreach (var mode in new[] { ItemShopPanelController.Mode.BACKGROUNDS, ItemShopPanelController.Mode.PINS })
        {
            // The tab is clicked by its shown name, which is looked up through the app because it
            // depends on the mode.
            app.Click(app.Do(() => TabName(mode)));
            Shoot(mode.ToString().ToLowerInvariant());
        }

        app.Click(app.Do(() => TabName(ItemShopPanelController.Mode.BACKGROUNDS)));
        // Takes the first item of the first row, so the grid must have been filled by the tab
        // click above. The avatar preview below takes the second column and so needs at least two
        // items in that row.
        app.Click(app.Do(() => shop.Grid!.Rows[0].Columns[0].Descendants().First(node => node.Name == "Preview")));
        Shoot("preview-background");
        app.Do(() => UIUtils.ClosePanel(app.Find<ItemPreviewPanelController>()));
        app.Click(app.Do(() => TabName(ItemShopPanelController.Mode.AVATARS)));
        app.Click(app.Do(() => shop.Grid!.Rows[0].Columns[1].Descendants().First(node => node.Name == "Preview")));
        Shoot("preview-avatar");
        app.Do(() => UIUtils.ClosePanel(app.Find<ItemPreviewPanelController>()));

        // Owned on this device only, which is all the grid reads.
        app.Do(() =>
        {
            // Assigning through the indexer adds or overwrites, so a pin that is already owned
            // does no harm.
            foreach (var pin in ItemManager.Instance.GetPurchableItems(Me, Item.Type.PIN))
                Me.purchasedItems[pin.itemID] = true;
        });
        // The avatars tab was the last one open, so this click is a real change of tab and comes
        // after the pins were marked.
        app.Click(app.Do(() => TabName(ItemShopPanelController.Mode.PINS)));
        Shoot("all-owned");
        app.Do(() => UIUtils.ClosePanel(shop));

        var cards = app.Do(() => UIUtils.PopPanel(new StoreProducts()));
        Shoot("store-products");
        app.Do(() => UIUtils.ClosePanel(cards));

        var rows = app.Do(() => UIUtils.PopPanel(new OfferRowExtras()));
        Shoot("offer-row-extras");
        app.Do(() => UIUtils.ClosePanel(rows));

        // The 0.6 seconds let a panel or tab settle before the picture is taken.
        void Shoot(string name)
        {
            app.Wait(0.6);
            camera.Save(app, name);
        }
    }

    private static string TabName(ItemShopPanelController.Mode mode) =>
        PurchaseItemPanelController.TypeName(ItemShopPanelController.TypeOf(mode));

    /// <summary>Four diamond packs as store-product cards, each with the header its place in the list would give it.</summary>
    private sealed class StoreProducts : WindowController
    {
        public StoreProducts()
            : base(T("Diamonds"), 1040, null)
        {
            var row = Body.Add(new Row { Gap = 20, Anchor = Anchor.Top, Padding = new(0, 8, 0, 8) });
            // Each item is paired by hand with its tier, which chooses the picture; the price and
            // the diamonds are looked up by the item instead.
            foreach (var (item, tier, header) in new[]
                     {
                         (PurchaseItem.DIAMOND_TIER_5, 5L, "Daily Deal"), (PurchaseItem.DIAMOND_TIER_10, 10L, "Special Offer"),
                         (PurchaseItem.DIAMOND_TIER_30, 30L, "Most Popular"), (PurchaseItem.DIAMOND_TIER_100, 100L, "Best Value"),
                     })
            {
                var card = row.Add(new InAppPurchaseItemController());
                card.SetUp(item);
                card.SetHeader(T(header));
                // Missing purchase info or an unknown product gives 0 diamonds here instead of an
                // exception.
                var diamonds = Session.Instance.inAppPurchaseInfo?.diamondInfo?.GetValueOrDefault(GetProductID(item)) ?? 0;
                card.SetTitle(PurchaseDiamondPanelController.GetDiamondString(diamonds));
                card.SetImage(PurchaseDiamondPanelController.DiamondSprite(tier));
                card.SetButton(PurchaseManager.Instance.GetPriceString(item));
            }
        }
    }

    /// <summary>Offer rows with the gold frame, the time badge and a grown picture, beside a plain one.</summary>
    private sealed class OfferRowExtras : WindowController
    {
        public OfferRowExtras()
            : base(T("Daily Packs"), 900, null)
        {
            var column = Body.Add(new Column { Width = Length.Fill, Gap = 10 });
            foreach (var (item, tier, framed) in new[]
                     {
                         (PurchaseItem.DAILY_TIER_2, 2L, true), (PurchaseItem.DAILY_TIER_4, 4L, false),
                     })
            {
                var row = column.Add(new ItemAndButtonController());
                var diamonds = Session.Instance.inAppPurchaseInfo?.diamondInfo?.GetValueOrDefault(GetProductID(item)) ?? 0;
                row.SetUp(PurchaseDiamondPanelController.GetDiamondString(diamonds), PurchaseManager.Instance.GetPriceString(item), 0,
                    PurchaseDiamondPanelController.DiamondSprite(tier));
                row.SetLabel(T("Daily Deal"));
                row.SetLabelSprite(ItemAndButtonController.LabelSprite.ORANGE);
                row.ShowFrame(framed);
                // The framed row has 5.5 hours left and the plain one 29, which is a day and 5
                // hours, so the text is shown both below and above one day.
                row.SetTimeText(RemainingText(TimeSpan.FromHours(framed ? 5.5 : 29)));
                row.ShowTimeLabel(true);
                row.SetImageScale(framed ? 1.12f : 1);
            }
            // Unlike the two rows above, this one passes an empty price string and 120 in the
            // place where they pass 0.
            var diamondRow = column.Add(new ItemAndButtonController());
            diamondRow.SetUp($"{ShortNumber(1_000_000)} {T("Chips")}", "", 120, PictureOf("pile-chips-3"));
            diamondRow.SetTimeText(RemainingText(TimeSpan.FromMinutes(42)));
            diamondRow.ShowTimeLabel(true);
        }
    }
}
