/*
 * Tests real-money purchases from the store's sheet to the credited player. A purchase has two
 * steps: the store takes the order, then m_verifyPurchase has the backend credit it;
 * PurchaseResultEvent reports the outcome. SetUp has to connect to the store first, as prices and
 * purchases depend on its product list. Other tests cover the mapping from PurchaseItem to product
 * ID and the texts built from the shop tables.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Tests.Economy;

public sealed class StorePurchaseTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void BuyingOnTheSheetCreditsOnceAndCancellingEndsThePurchaseWithFalse()
    {
        var app = Connected();
        var (outcomes, verified) = Listen(app);
        Assert.Equal("$4.99", app.Do(() => PurchaseManager.Instance.GetPriceString(PurchaseItem.DIAMOND_TIER_5)));
        // A free item has no price in the store, so its text is empty rather than an error.
        Assert.Equal("", app.Do(() => PurchaseManager.Instance.GetPriceString(PurchaseItem.CHIP_FREE_0)));
        var diamonds = app.Me.noOfDiamonds;

        app.Do(() => PurchaseManager.Instance.InappPurchase(PurchaseItem.DIAMOND_TIER_5));
        app.WaitFor("Buy");
        app.Click("Buy");
        app.WaitUntil(() => outcomes.Count == 1);
        // The event fires once with true, the receipt is verified once, and 400 diamonds are
        // added.
        Assert.Equal((true, 1, diamonds + 400), (outcomes[0], verified[0], app.Me.noOfDiamonds));

        app.Do(() => PurchaseManager.Instance.InappPurchase(PurchaseItem.DAILY_TIER_2));
        app.Click("Cancel");
        app.WaitUntil(() => outcomes.Count == 2);
        // Leaves time for a late second event or credit, which the exact list and the balance
        // below would reveal.
        app.Wait(1);
        Assert.Equal([true, false], outcomes);
        Assert.Equal(diamonds + 400, app.Me.noOfDiamonds);
    }

    [Fact]
    public void AnUnknownProductOrAStoreNotYetReachedFailsAtOnce()
    {
        // Signed in but without SetUp, so there is no product list yet.
        var app = new AppDriver(_world);
        app.SignIn();
        List<bool> outcomes = [];
        app.Do(() =>
        {
            PurchaseManager.Instance.PurchaseResultEvent = outcomes.Add;
            PurchaseManager.Instance.InappPurchase(PurchaseItem.DIAMOND_TIER_5);
        });
        // Checked without waiting: the failure has to arrive during the call itself, or a screen
        // waiting for the result would hang.
        Assert.Equal([false], outcomes);
        Assert.Equal("", app.Do(() => PurchaseManager.Instance.GetPriceString(PurchaseItem.DIAMOND_TIER_5)));

        app.Do(() => PurchaseManager.Instance.SetUp());
        app.Wait(1);
        // The store has been given time to connect by now, so this failure is about the product
        // and not the connection.
        app.Do(() => PurchaseManager.Instance.InappPurchase(PurchaseItem.PROMOTION_TIER_3));
        Assert.Equal([false, false], outcomes);
    }

    [Fact]
    public void APurchaseWhoseAnswerIsLostIsCreditedExactlyOnceAtTheNextStart()
    {
        var app = Connected();
        var (outcomes, _) = Listen(app);
        var diamonds = app.Me.noOfDiamonds;
        // Only verification fails. The store has already accepted the order when the app reports
        // false, so the purchase must stay pending.
        app.Network.Fails = name => name == "m_verifyPurchase";
        app.Do(() => PurchaseManager.Instance.InappPurchase(PurchaseItem.WELCOME_TIER_5B));
        app.Click("Buy");
        app.WaitUntil(() => outcomes.Count == 1);
        Assert.False(outcomes[0]);
        app.Dispose();

        var again = Connected(app.DataFolder);
        // No one buys anything here: connecting again finds the pending purchase and credits its
        // 800 diamonds.
        again.WaitUntil(() => Shorthands.Me.noOfDiamonds == diamonds + 800);
        again.Dispose();
        // A third start shows whether the purchase was closed after being credited; if it were
        // still pending, it would be verified again.
        var third = Connected(app.DataFolder);
        third.Wait(2);

        Assert.Equal(diamonds + 800, third.Me.noOfDiamonds);
        // The store is asked for pending purchases once, and as it has none, no verification
        // follows.
        Assert.Equal(1, third.Network.Calls.Count(call => call == "store_getPending"));
        Assert.Equal(0, third.Network.Calls.Count(call => call == "m_verifyPurchase"));
    }

    [Fact]
    public void SettingUpTwiceWhileConnectingConnectsOnce()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        // Keeps the first connection under way while the second SetUp comes in.
        app.Network.Delay = _ => 1;
        app.Do(() =>
        {
            PurchaseManager.Instance.SetUp();
            PurchaseManager.Instance.SetUp();
        });
        app.Wait(3);
        // A third call, made once the connection stands, must not fetch the products again either.
        app.Do(() => PurchaseManager.Instance.SetUp());
        app.Wait(1);
        Assert.Equal(1, app.Network.Calls.Count(call => call == "store_getProducts"));
    }

    /// <summary>
    /// Values outside 0 to 71 give an empty ID. The others follow the numbering of PurchaseItem, so
    /// inserting a member in its middle would shift them. Some IDs are short, such as chip_0 and
    /// free_pass, while the tier IDs shown carry the full package prefix.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(72, "")]
    [InlineData(0, "chip_0")]
    [InlineData(11, "diamond_5")]
    [InlineData(12, "free")]
    [InlineData(13, "free_0")]
    [InlineData(29, "free_pass")]
    [InlineData(49, "com.morvane.tolmex.member_2_tier_20")]
    [InlineData(71, "com.morvane.tolmex.welcome_tier_30b")]
    public void ProductIDsFollowTheirRules(int value, string productID) =>
        Assert.Equal(productID, GetProductID((PurchaseItem)value));

    [Fact]
    public void ProductTextsComeFromTheShopTables()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        string Text(PurchaseItemType type, PurchaseItem item) => app.Do(() => GetItemString(type, item));
        // Before the tables are loaded the text is empty, so a screen may ask early.
        Assert.Equal("", Text(PurchaseItemType.CHIP, PurchaseItem.CHIP_TIER_1));

        app.Do(() => Session.Instance.inAppPurchaseInfo = new InAppPurchaseInfo
        {
            chipInfo = { ["com.morvane.tolmex.chip_tier_1"] = 100_000 },
            passInfo = { ["com.morvane.tolmex.pass_tier_1"] = 1, ["com.morvane.tolmex.pass_tier_2"] = 0, ["com.morvane.tolmex.pass_tier_3"] = 2 },
            promotionInfo = new()
            {
                promotionItems =
                {
                    ["com.morvane.tolmex.promotion_tier_3"] = new() { diamonds = 1_500 },
                    ["com.morvane.tolmex.promotion_tier_5"] = new()
                    {
                        chips = 2_000_000, diamonds = 20, membershipPack = new() { membership = VipInfo.Membership.NONE, days = 7 },
                    },
                },
            },
        });

        Assert.Equal("$100K Chips", Text(PurchaseItemType.CHIP, PurchaseItem.CHIP_TIER_1));
        // Only the count of 2 takes the plural; 0 is written with the singular, like 1.
        Assert.Equal(["1 day", "0 day", "2 days"], new[] { PurchaseItem.PASS_TIER_1, PurchaseItem.PASS_TIER_2, PurchaseItem.PASS_TIER_3 }
            .Select(item => Text(PurchaseItemType.PASS, item)));
        // Parts that the promotion lacks are left out, along with their plus signs.
        Assert.Equal("1,500 Diamonds", Text(PurchaseItemType.PROMOTION, PurchaseItem.PROMOTION_TIER_3));
        // Amounts are shortened, 2,000,000 to $2M, and each part has its own line. Membership NONE
        // has an empty name, which leaves the two blanks before "7 days".
        Assert.Equal("$2M Chips\n+ 20 Diamonds\n+  7 days", Text(PurchaseItemType.PROMOTION, PurchaseItem.PROMOTION_TIER_5));
        // The type chooses the table and the item is looked up in it, so a chip product asked for
        // as diamonds finds nothing.
        Assert.Equal("", Text(PurchaseItemType.DIAMOND, PurchaseItem.CHIP_TIER_1));
    }

    /// <summary>
    /// Returns lists that go on filling as events arrive, so tests wait on their counts. The
    /// handlers are assigned, not added, and replace earlier ones.
    /// </summary>
    private static (List<bool> Outcomes, List<int> Verified) Listen(AppDriver app)
    {
        List<bool> outcomes = [];
        List<int> verified = [];
        app.Do(() =>
        {
            PurchaseManager.Instance.PurchaseResultEvent = outcomes.Add;
            PurchaseManager.Instance.ReceiptVerifiedEvent = () => verified.Add(1);
        });
        return (outcomes, verified);
    }

    /// <summary>
    /// Gives an app that is ready to buy, optionally on an earlier app's folder to act as its
    /// restart. The shop tables are put into the session before SetUp is called.
    /// </summary>
    private AppDriver Connected(string? dataFolder = null)
    {
        var app = new AppDriver(_world, dataFolder);
        app.SignIn();
        app.Do(() =>
        {
            Session.Instance.inAppPurchaseInfo = app.Await(() => Tolmex.App.Rewards.BonusManager.Instance.GetInAppPurchaseInfoAsync());
            PurchaseManager.Instance.SetUp();
        });
        // SetUp returns before the products have arrived; a price that is no longer empty is the
        // sign that they have.
        app.WaitUntil(() => PurchaseManager.Instance.GetPriceString(PurchaseItem.DIAMOND_TIER_5) != "");
        return app;
    }
}
