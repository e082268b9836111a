/*
 * Sells catalogue items, exchanges diamonds for chips and coins, and credits store receipts, with
 * rates and packs from the shop content. Each purchase is a write function that makes its refusals
 * first, then debits, then gives, all in the transaction of its call. Catalogue decides what an
 * item costs and whether it is on sale, Memberships extends a tier and knows the coin capacity,
 * and StandInStoreRecords vouches for receipts. The rows written to receipts are what the store
 * later looks for before it confirms a purchase.
 */
using Tolmex.Platform.Store;
using Tolmex.Rules;

namespace Tolmex.Backend.Economy;

/// <summary>The shop's tables, catalogue purchases, diamond exchanges and the crediting of store receipts.</summary>
public sealed class Shop(GameBackend backend) : Feature(backend)
{
    private readonly Content _content = ContentFile.Load<Content>("shop", content =>
    {
        ContentFile.Require(content.ChipsPerDiamond is > 0 and < 2_000_000_000 && content.CoinsPerDiamond > 0);
        ContentFile.Require(content.DiamondInfo.Count == 11 && content.DiamondInfo.Values.All(diamonds => diamonds > 0));
        // The store lists and sells only the keys of Prices, so a product that brings diamonds
        // must have a price there.
        ContentFile.Require(content.DiamondInfo.Keys.All(content.Prices.ContainsKey));
        ContentFile.Require(content.PromotionInfo.repeatAfter > 0);
        ContentFile.Require(content.PurchaseMembershipInfo.Values.All(pack => pack.days > 0));
    });

    /// <summary>The price text of each store product.</summary>
    public IReadOnlyDictionary<string, string> Prices => _content.Prices;

    private Catalogue Catalogue => Backend.Get<Catalogue>();

    public override void Register(FunctionRegistry functions)
    {
        // The answer is serialized once, here, so a later change to these tables would not reach
        // clients.
        functions.Constant("m_getInAppPurchaseInfo", new InAppPurchaseInfo
        {
            chipInfo = _content.ChipInfo,
            passInfo = _content.PassInfo,
            promotionInfo = _content.PromotionInfo,
            diamondInfo = _content.DiamondInfo,
            purchaseChipInfo = _content.PurchaseChipInfo,
            purchaseMembershipInfo = _content.PurchaseMembershipInfo,
            chipsPerDiamond = _content.ChipsPerDiamond,
            coinsPerDiamond = _content.CoinsPerDiamond,
        });
        functions.Write<ItemRequest>("m_purchase", Purchase);
        functions.Write<ChipsRequest>("m_purchaseChips", PurchaseChips);
        functions.Write<CoinsRequest>("m_purchaseCoins", PurchaseCoins);
        functions.Write<DeleteRequest>("m_deleteItems", DeleteItems);
        functions.Write<string>("m_verifyPurchase", VerifyPurchase);
    }

    public override Task StartAsync()
    {
        var memberships = Catalogue.Items.Where(item => item.type == Item.Type.MEMBERSHIP).Select(item => item.itemID);
        // Both sides must hold the same ids, which lets Purchase index PurchaseMembershipInfo
        // without a test. It waits for the start because the catalogue's list draws on another
        // feature.
        ContentFile.Require(memberships.Order().SequenceEqual(_content.PurchaseMembershipInfo.Keys.Order()));
        return Task.CompletedTask;
    }

    // Only the id counts: prices and types are the catalogue's, whatever the request says.
    private Player Purchase(WriteCall call, ItemRequest request)
    {
        var (player, now) = (call.Player, Utils.GetDateTime(call.Now));
        var item = Catalogue.Find(request.itemID);
        Refusal.If(item is null || !Catalogue.IsForSale(item, now), "NotForSale");
        if (item.type == Item.Type.MEMBERSHIP)
        {
            var pack = _content.PurchaseMembershipInfo[item.itemID];
            // Only a running membership blocks a lower tier; once it has expired, any tier can be
            // bought. The same tier is allowed and adds its days to what is left.
            Refusal.If(player.IsVip(now) && pack.membership < player.vipInfo.membership, "Downgrade");
            Charge(call, item, player.IsVip(now));
            Backend.Get<Memberships>().Grant(player, pack.membership, pack.days, call.Now);
            return player;
        }

        // Memberships have returned by now and are not kept in purchasedItems, so they can be
        // bought repeatedly. Other items are refused until DeleteItems removes them.
        Refusal.If(player.purchasedItems.ContainsKey(item.itemID), "Owned");
        Charge(call, item, player.IsVip(now));
        player.purchasedItems[item.itemID] = true;
        return player;
    }

    /// <summary>
    /// Members get chip-priced items free, which in the catalogue are the gifts. Diamond prices are
    /// charged to members too, so renewing a membership costs the full amount.
    /// </summary>
    private static void Charge(WriteCall call, Item item, bool isMember)
    {
        if (item.costType == Item.CostType.DIAMOND)
            call.Debit(Currency.Diamonds, item.diamondCost, $"item {item.itemID}");
        else if (!isMember)
            call.Debit(Currency.Chips, item.chipCost, $"item {item.itemID}");
    }

    private Player PurchaseChips(WriteCall call, ChipsRequest request)
    {
        Refusal.Unless(request.noOfDiamonds > 0, "NoDiamonds");
        long chips;
        try
        {
            // Without checked, a huge number of diamonds would wrap around to an unrelated amount
            // of chips.
            chips = checked(request.noOfDiamonds * _content.ChipsPerDiamond);
        }
        catch (OverflowException)
        {
            throw new Refusal("TooMany");
        }
        // The request must name the exact result: at 1000 chips per diamond, 3 diamonds pass only
        // with 3000. A client with an outdated rate is refused, not charged.
        Refusal.Unless(request.chips == chips, "WrongAmount");
        call.Debit(Currency.Diamonds, request.noOfDiamonds, "chips");
        call.Credit(Currency.Chips, chips, "diamonds");
        return call.Player;
    }

    private Player PurchaseCoins(WriteCall call, CoinsRequest request)
    {
        Refusal.Unless(request.noOfDiamonds is > 0 and <= int.MaxValue, "NoDiamonds");
        // The product is in single precision and the cast drops the fraction: at 0.5 coins per
        // diamond, 3 diamonds give 1 coin, and 1 diamond gives 0, which is refused below. A client
        // must calculate the same way to match.
        var coins = (long)((float)request.noOfDiamonds * _content.CoinsPerDiamond);
        Refusal.Unless(request.noOfCoins == coins && coins > 0, "WrongAmount");
        var capacity = Backend.Get<Memberships>().CoinCapacityOf(call.Player, call.Now);
        // An exchange is refused whole, never cut to fit: with 80 coins and a capacity of 100,
        // buying 30 fails. The capacity falls back to the plain one when a membership expires.
        Refusal.If(call.Player.noOfCoins + coins > capacity, "OverCapacity");
        call.Debit(Currency.Diamonds, request.noOfDiamonds, "coins");
        call.Credit(Currency.Coins, coins, "diamonds");
        return call.Player;
    }

    // Level pins are sent too; what is not owned is passed over. Nothing is refunded.
    private static Player DeleteItems(WriteCall call, DeleteRequest request)
    {
        // A list's members may come as null, whatever the record declares.
        foreach (var itemID in request.itemIDs.OfType<string>())
            call.Player.purchasedItems.Remove(itemID);
        return call.Player;
    }

    // The receipt is never logged: it is as good as the purchase.
    private Player VerifyPurchase(WriteCall call, string text)
    {
        var receipt = StoreReceipt.Parse(text);
        Refusal.If(receipt is null || receipt.playerID != call.PlayerID || !StandInStoreRecords.IsGenuine(call.Tx, receipt), "BadReceipt");
        Refusal.Unless(_content.DiamondInfo.TryGetValue(receipt.productID, out var diamonds), "NoSuchProduct");
        // This must come before the pack test. Crediting also notes the pack as bought, so a
        // receipt sent again after a lost answer would be refused there; here it succeeds and
        // changes nothing.
        var credited = call.Tx.Any("SELECT 1 FROM receipts WHERE transaction_id = @transactionID", receipt);
        if (credited)
            return call.Player;
        // A second daily pack of the same day stays pending with the store, and is credited on a later day; a second
        // welcome pack is never credited.
        Refusal.Unless(IsForSale(call.Player, receipt.productID, call.Now), "PackBought");

        // The row marks the receipt as credited and is what StandInStoreRecords.Confirm requires.
        // It shares the transaction with the credit, so neither is stored without the other.
        call.Tx.Execute(
            """
            INSERT INTO receipts (transaction_id, player_id, product_id, diamonds, at)
            VALUES (@transactionID, @playerID, @productID, @diamonds, @Now)
            """,
            new { receipt.transactionID, receipt.playerID, receipt.productID, diamonds, call.Now });
        call.Credit(Currency.Diamonds, diamonds, $"store {receipt.productID}", $"receipt {receipt.transactionID}");
        NotePack(call.Player.rewardInfo, Utils.ExtractLastPart(receipt.productID), call.Now);
        return call.Player;
    }

    /// <summary>Whether the player may buy the store product now: a daily pack once a UTC day, a welcome pack once.</summary>
    public static bool IsForSale(Player player, string productID, long now)
    {
        var pack = Utils.ExtractLastPart(productID);
        if (pack.StartsWith("daily_", StringComparison.Ordinal))
            return player.CanBuyDailyPack(productID, Utils.GetDateTime(now));
        // A product with neither prefix can be bought any number of times. The store asks this
        // same method before it records a new purchase.
        return !pack.StartsWith("welcome_", StringComparison.Ordinal) || player.CanBuyWelcomePack(productID);
    }

    /// <summary>
    /// Entries are keyed by the last part of the product id, not the whole. The prefixes must stay
    /// the same as in IsForSale, or a pack's limit would have nothing to go by.
    /// </summary>
    private static void NotePack(RewardInfo info, string pack, long now)
    {
        if (pack.StartsWith("daily_", StringComparison.Ordinal))
            info.boughtDailyPackTimes[pack] = now;
        else if (pack.StartsWith("welcome_", StringComparison.Ordinal))
        {
            info.boughtWelcomePackTimes[pack] = now;
            info.hasBoughtWelcomePacks[pack] = true;
            info.hasBoughtWelcomePack = true;
        }
    }

    private sealed record ItemRequest(string itemID);

    /// <summary>
    /// The chips are the amount the client expects; they are only compared, and the credit uses the
    /// server's own product.
    /// </summary>
    private sealed record ChipsRequest(long chips, long noOfDiamonds);

    private sealed record CoinsRequest(long noOfCoins, long noOfDiamonds);

    private sealed record DeleteRequest(List<string> itemIDs);

    private sealed record Content(
        Dictionary<string, long> DiamondInfo,
        Dictionary<string, string> Prices,
        Dictionary<string, long> ChipInfo,
        Dictionary<string, long> PassInfo,
        PromotionInfo PromotionInfo,
        Dictionary<string, long> PurchaseChipInfo,
        Dictionary<string, MembershipPack> PurchaseMembershipInfo,
        long ChipsPerDiamond,
        float CoinsPerDiamond);
}
