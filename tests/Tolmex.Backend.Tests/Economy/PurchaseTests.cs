/*
 * Tests the ways a player spends or gains money: store receipts, daily and welcome packs,
 * catalogue items, memberships, chips and coins. A store purchase takes three steps: store_buy
 * makes a receipt, m_verifyPurchase credits it, and store_confirm closes it with the store. A new
 * player has 10,000 chips and 30 diamonds, which is where the sums in the checks start.
 */
using Tolmex.Platform.Store;

namespace Tolmex.Backend.Tests.Economy;

public class PurchaseTests : BackendTest
{
    private const string Tier5 = "com.morvane.tolmex.diamond_tier_5";

    [Fact]
    public async Task AReceiptIsCreditedOnceAndForgedAlteredOrForeignOnesGainNothing()
    {
        var (ann, bob) = (await Guest(), await Guest());
        var receipt = await ann.Ok<StoreReceipt>("store_buy", new { productID = Tier5 });
        // While a sale is pending, buying the same product again gives back the same receipt. Once
        // it is confirmed, a new sale is made, as the last buy of this test shows.
        Assert.Equal(receipt, await ann.Ok<StoreReceipt>("store_buy", new { productID = Tier5 }));
        var before = Stored(ann).noOfDiamonds;

        // A receipt is good only for the player it was made out to, and only with its product and
        // transaction unchanged.
        await bob.Refused("BadReceipt", "m_verifyPurchase", receipt.ToText());
        await ann.Refused("BadReceipt", "m_verifyPurchase", (receipt with { productID = "com.morvane.tolmex.diamond_tier_100" }).ToText());
        await ann.Refused("BadReceipt", "m_verifyPurchase", (receipt with { transactionID = "made-up" }).ToText());
        await ann.Refused("BadReceipt", "m_verifyPurchase", "not a receipt");
        // The store must not close a sale that has not been credited, or the player would lose
        // what they paid for.
        await ann.Refused("NotCredited", "store_confirm", new { receipt.transactionID });

        await ann.Ok("m_verifyPurchase", receipt.ToText());
        // Verifying again succeeds but credits nothing more: the balance rises by 400 once.
        await ann.Ok("m_verifyPurchase", receipt.ToText());
        Assert.Single(await ann.Ok<List<StoreReceipt>>("store_getPending"));
        await ann.Ok("store_confirm", new { receipt.transactionID });

        Assert.Equal(before + 400, Stored(ann).noOfDiamonds);
        Assert.Empty(await ann.Ok<List<StoreReceipt>>("store_getPending"));
        Assert.NotEqual(receipt, await ann.Ok<StoreReceipt>("store_buy", new { productID = Tier5 }));
        Assert.Empty(Backend.Store.Read(Wallet.Audit));
    }

    [Fact]
    public async Task PacksAreNotedUnderTheLastPartOfTheirID()
    {
        var ann = await Guest();
        foreach (var productID in new[] { "com.morvane.tolmex.daily_tier_2", "com.morvane.tolmex.welcome_tier_5b" })
            await ann.Ok("m_verifyPurchase", (await ann.Ok<StoreReceipt>("store_buy", new { productID })).ToText());

        var info = Stored(ann).rewardInfo;
        // The key is what follows the last dot of the product ID. Both times equal the present
        // because the test clock has not moved.
        Assert.Equal((Backend.Now, Backend.Now), (info.boughtDailyPackTimes["daily_tier_2"], info.boughtWelcomePackTimes["welcome_tier_5b"]));
        Assert.Equal(30 + 200 + 800, Stored(ann).noOfDiamonds);
    }

    [Fact]
    public async Task ADailyPackIsSoldAndCreditedOnceAUtcDay()
    {
        const string daily = "com.morvane.tolmex.daily_tier_2";
        var ann = await Guest();
        await BuyAndConfirm(ann, daily);
        // The limit is per pack: another daily pack can still be bought the same day.
        await ann.Ok("store_buy", new { productID = "com.morvane.tolmex.daily_tier_4" });

        await ann.Refused("PackBought", "store_buy", new { productID = daily });
        var second = await SaleTheStoreMadeAnyway(ann, daily);
        await ann.Refused("PackBought", "m_verifyPurchase", second.ToText());
        Assert.Equal(30 + 200, Stored(ann).noOfDiamonds);

        // It stays pending with the store, and counts as the next day's pack.
        await Advance(TimeSpan.FromHours(12));
        // Twelve hours reach the next UTC day only if the test clock stands at noon or later. The
        // receipt refused before is now credited, and once only though sent twice: 30 + 200 + 200.
        await ann.Ok("m_verifyPurchase", second.ToText());
        await ann.Ok("m_verifyPurchase", second.ToText());
        Assert.Equal(30 + 400, Stored(ann).noOfDiamonds);
        await ann.Ok("store_confirm", new { second.transactionID });
        await ann.Refused("PackBought", "store_buy", new { productID = daily });
    }

    [Fact]
    public async Task AWelcomePackIsSoldAndCreditedOnlyOnce()
    {
        const string welcome = "com.morvane.tolmex.welcome_tier_5b";
        var ann = await Guest();
        await BuyAndConfirm(ann, welcome);
        await ann.Ok("store_buy", new { productID = "com.morvane.tolmex.welcome_tier_30b" });

        await ann.Refused("PackBought", "store_buy", new { productID = welcome });
        var second = await SaleTheStoreMadeAnyway(ann, welcome);
        // Unlike a daily pack, no later day makes it for sale again.
        await Advance(TimeSpan.FromDays(2));
        await ann.Refused("PackBought", "m_verifyPurchase", second.ToText());
        // Only the first sale was credited, 800 on top of the starting 30.
        Assert.Equal(30 + 800, Stored(ann).noOfDiamonds);
    }

    [Fact]
    public async Task ItemsCostTheCataloguePriceAndAreNeverBoughtTwice()
    {
        var ann = await Guest();
        var onSale = await OnSaleAvatar(ann);
        // Exactly the price, so that a balance of zero afterwards proves the full price was taken.
        await SetBalance(ann, Currency.Diamonds, onSale.diamondCost);

        // The request claims a cost of 0, and the catalogue's price is charged all the same.
        var player = await ann.Ok<Player>("m_purchase", new Item(onSale.itemID, Item.Type.AVATAR, Item.CostType.DIAMOND, 0));

        Assert.True(player.purchasedItems.ContainsKey(onSale.itemID));
        Assert.Equal(0, player.noOfDiamonds);
        // With money enough, the refusals below can only come from the item itself.
        await SetBalance(ann, Currency.Diamonds, 1_000);
        await ann.Refused("Owned", "m_purchase", new { onSale.itemID });
        await ann.Refused("NotForSale", "m_purchase", new { itemID = "pin0" });
        await ann.Refused("NotForSale", "m_purchase", new { itemID = "pin50" });
        await SetBalance(ann, Currency.Diamonds, 0);
        await ann.Refused("NotEnoughDiamonds", "m_purchase", new { itemID = "membership_gold_7" });
    }

    [Fact]
    public async Task AMembershipAddsDaysAndRefusesADowngrade()
    {
        var ann = await Guest();
        await SetBalance(ann, Currency.Diamonds, 1_000);
        await ann.Ok("m_purchase", new { itemID = "membership_silver_7" });
        var member = await ann.Ok<Player>("m_purchase", new { itemID = "membership_silver_7" });

        // Two purchases of seven days add up to fourteen, in milliseconds from now.
        Assert.Equal((VipInfo.Membership.SILVER, Backend.Now + 14 * 86_400_000L), (member.vipInfo.membership, member.vipInfo.vipExpiredAt));
        Assert.False(member.purchasedItems.ContainsKey("membership_silver_7"));
        await ann.Refused("Downgrade", "m_purchase", new { itemID = "membership_bronze_7" });
        // Two silver weeks at 120 each; the refused bronze one cost nothing.
        Assert.Equal(1_000 - 240, Stored(ann).noOfDiamonds);
    }

    /// <summary>
    /// One diamond buys 5,000 chips. The case of -5 keeps to that rate and is still refused, and 31
    /// is one more than a new player has. Two quadrillion times 5,000 is 10^19, more than a long
    /// can hold, so it must be refused as too many rather than overflow.
    /// </summary>
    [Theory]
    [InlineData(10, 50_000, null)]
    [InlineData(0, 0, "NoDiamonds")]
    [InlineData(-5, -25_000, "NoDiamonds")]
    [InlineData(10, 60_000, "WrongAmount")]
    [InlineData(2_000_000_000_000_000, 0, "TooMany")]
    [InlineData(31, 155_000, "NotEnoughDiamonds")]
    public async Task ChipsAreDiamondsTimesTheRate(long diamonds, long chips, string? refusal)
    {
        var ann = await Guest();
        var reply = await ann.Call("m_purchaseChips", new { chips, noOfDiamonds = diamonds });
        Assert.Equal(refusal, reply.Reason);
        // A refusal leaves both balances as they were.
        Assert.Equal(refusal is null ? (10_000 + chips, 30 - diamonds) : (10_000, 30), (Stored(ann).balance, Stored(ann).noOfDiamonds));
    }

    [Fact]
    public async Task CoinsStayWithinTheCapacityAndDeletingDropsOnlyOwnedItems()
    {
        var ann = await Guest();
        await SetBalance(ann, Currency.Coins, 10);
        await ann.Ok("m_purchaseCoins", new { noOfCoins = 5, noOfDiamonds = 10 });
        // The same rate of two diamonds a coin, but 15 + 50 coins exceed the capacity. The player
        // has only 20 diamonds left, so the capacity is looked at before the price.
        await ann.Refused("OverCapacity", "m_purchaseCoins", new { noOfCoins = 50, noOfDiamonds = 100 });
        Assert.Equal((15, 20), (Stored(ann).noOfCoins, Stored(ann).noOfDiamonds));

        var owned = Stored(ann).purchasedItems.Keys.First();
        // The list mixes an owned item with an unknown ID and a null, and the call must still
        // succeed.
        var player = await ann.Ok<Player>("m_deleteItems", new { itemIDs = new[] { owned, "pin3", "nothing", null } });
        Assert.False(player.purchasedItems.ContainsKey(owned));
    }

    /// <summary>
    /// Finds an avatar on sale this week: whole weeks since the schedule's start, wrapped round the
    /// number of slots. With 3 slots, day 30 is in week 4, and 4 % 3 gives slot i1. The start date
    /// and the seven days must match the schedule the backend sends.
    /// </summary>
    private async Task<Item> OnSaleAvatar(Device device)
    {
        var schedule = await device.Ok<System.Text.Json.JsonElement>("m_getItemSchedule");
        var days = (int)(Clock.GetUtcNow() - new DateTimeOffset(2020, 9, 28, 0, 0, 0, TimeSpan.Zero)).TotalDays;
        var slots = schedule.GetProperty("indexToPurchasableAvatarIDs");
        var slot = days / 7 % slots.EnumerateObject().Count();
        var itemID = slots.GetProperty($"i{slot}")[0].GetString()!;
        var items = await device.Ok<Dictionary<string, Item>>("m_getItems", new { limit = 200, updatedAt = 1 });
        return items[itemID];
    }

    /// <summary>
    /// The order matters: confirming is refused before the receipt is credited, and until it is
    /// confirmed store_buy would only return the same receipt.
    /// </summary>
    private static async Task BuyAndConfirm(Device buyer, string product)
    {
        var receipt = await buyer.Ok<StoreReceipt>("store_buy", new { productID = product });
        await buyer.Ok("m_verifyPurchase", receipt.ToText());
        await buyer.Ok("store_confirm", new { receipt.transactionID });
    }

    // A second sale that the store made all the same, say before it knew of the first.
    private async Task<StoreReceipt> SaleTheStoreMadeAnyway(Device buyer, string product)
    {
        // Put straight into the store's table, because store_buy would refuse it. The row holds
        // the same values as the receipt, so that it passes as genuine when verified.
        var receipt = new StoreReceipt("second-sale", product, buyer.ID, Backend.Now);
        await Backend.Store.WriteAsync(tx => tx.Execute(
            "INSERT INTO store_transactions (id, player_id, product_id, at) VALUES (@transactionID, @playerID, @productID, @purchasedAt)",
            receipt));
        return receipt;
    }
}

/// <summary>
/// Runs the inherited purchase tests again as an IOverServer.
/// </summary>
public sealed class PurchaseOverServer : PurchaseTests, IOverServer;
