/*
 * Covers spending diamonds and chips inside the game: shop items, gifts and currency exchanges.
 * The tests set a balance to the exact edge with Arrange, buy through PurchaseManager, and compare
 * the result code with the player that comes back. The catalogue must be loaded before items can
 * be looked up, which SignedIn sees to.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Tests.Economy;

public sealed class CataloguePurchaseTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnItemCostingAllTheDiamondsIsBoughtAndOneMoreIsRefusedWithoutACall()
    {
        var app = SignedIn();
        var item = app.Do(() => ItemManager.Instance.GetPurchableItems(Shorthands.Me, Item.Type.PIN)[0]);
        // Takes away everything but the price, so the purchase has to succeed at exact equality
        // and end on 0 diamonds.
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, me.noOfDiamonds - item.diamondCost, "test"));

        var (result, player) = Buy(app, item);
        Assert.Equal((PurchaseResult.SUCCESS, 0L), (result, player!.noOfDiamonds));
        Assert.True(player.purchasedItems.ContainsKey(item.itemID));

        var calls = app.Network.Calls.Count;
        // The bought item has left the list, so the first entry is now another one, which the
        // returned player with 0 diamonds cannot pay for.
        var dearer = app.Do(() => ItemManager.Instance.GetPurchableItems(player, Item.Type.PIN)[0]);
        Assert.Equal((PurchaseResult.NOT_ENOUGH_DIAMONDS, null), Buy(app, dearer, player));
        // An unchanged count shows that the refusal was decided in the app, without asking the
        // backend.
        Assert.Equal(calls, app.Network.Calls.Count);
    }

    [Fact]
    public void AGiftPricedInChipsIsBoughtOnTheBackendAndAMemberPaysNothing()
    {
        var app = SignedIn();
        var gift = app.Do(() => ItemManager.Instance.GetItem("love5"))!;
        // Leaves one chip less than the price, the largest balance that must still be refused.
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Tolmex.Backend.Accounts.Currency.Chips, me.balance - gift.chipCost + 1, "test"));
        Assert.Equal((PurchaseResult.NOT_ENOUGH_CHIPS, null), Buy(app, gift));

        // The balance stays one chip short, so the purchase below can succeed only if the
        // membership waives the price.
        app.Arrange((tx, me) => _world.Backend.Get<Tolmex.Backend.Economy.Memberships>().Grant(me, VipInfo.Membership.GOLD, 3, tx.Now));
        var (result, player) = Buy(app, gift);
        Assert.Equal((PurchaseResult.SUCCESS, app.Me.balance), (result, player!.balance));
        // Buying the same gift again with the player returned by the first purchase gives FAIL,
        // not a shortage of chips.
        Assert.Equal(PurchaseResult.FAIL, Buy(app, gift, player).Result);
    }

    [Fact]
    public void ExchangesReplaceThePlayerAndAFailureLeavesItAsItWas()
    {
        var app = SignedIn();
        // Ten diamonds at 5,000 chips each: 10,000 chips become 60,000, and 30 diamonds become 20.
        Assert.True(app.Await(() => PurchaseManager.Instance.PurchaseChips(10 * 5_000, 10)));
        Assert.Equal((60_000, 20), (app.Me.balance, app.Me.noOfDiamonds));
        app.Network.Fails = _ => true;
        Assert.False(app.Await(() => PurchaseManager.Instance.PurchaseCoins(5, 10)));
        // The diamonds are not taken in advance, so nothing has to be given back when the call
        // fails.
        Assert.Equal(20, app.Me.noOfDiamonds);
    }

    /// <summary>
    /// Turns the callback of Purchase into a return value. The outer null means that no answer has
    /// come yet, which differs from an answer whose player is null, as refusals give. Without a
    /// player argument, the session's current player buys.
    /// </summary>
    private static (PurchaseResult Result, Player? Player) Buy(AppDriver app, Item item, Player? player = null)
    {
        (PurchaseResult, Player?)? answer = null;
        app.Do(() => PurchaseManager.Instance.Purchase(player ?? Shorthands.Me, item, (result, bought) => answer = (result, bought)));
        app.WaitUntil(() => answer is not null);
        return answer!.Value;
    }

    private AppDriver SignedIn()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Await(() => ItemManager.Instance.GetAllItems());
        return app;
    }
}
