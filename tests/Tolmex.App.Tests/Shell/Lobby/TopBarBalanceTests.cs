/*
 * Drives the lobby through three windows that change the player's chips: a shop purchase, a lucky
 * draw and a treasure hunt. The test signs in on a private world, notes the balance, picks the
 * click path by the name it is given, then compares the top bar with the record the app holds.
 * Both reads come after a short wait and without reopening the lobby, so the bar has to have been
 * refreshed by the change itself.
 */
using Tolmex.App.Economy;
using Tolmex.App.Rewards;
using Tolmex.App.Shell.Shop;

namespace Tolmex.App.Tests.Shell.Lobby;

/// <summary>The lobby's top bar shows the balance of each answer as it comes, under whatever window brought it.</summary>
public sealed class TopBarBalanceTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The first two names have a case of their own in the switch, while "treasure" is reached
    /// through default. A name added here without a case would run the treasure path.
    /// </summary>
    public static TheoryData<string> Ways => ["shop", "lucky draw", "treasure"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_top_bar_follows_the_balance_while_the_window_that_changed_it_is_still_open(string way)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.OpenLobby(Settings.GameType.BC);
        var before = app.Me.balance;
        switch (way)
        {
            case "shop":
                app.Do(() => Session.Instance.inAppPurchaseInfo = app.Await(() => BonusManager.Instance.GetInAppPurchaseInfoAsync()));
                var shop = app.Do(() => ShopOpeners.PopShop(PurchasePanelController.Mode.CHIPS));
                app.Click(app.Do(() => ((OfferTab)shop.CurrentPage!).ItemObjects[0].PriceButton));
                app.Click("Exchange");
                app.WaitFor(app.Do(() => Shorthands.T("Purchase success")));
                break;
            case "lucky draw":
                app.Do(() => Session.Instance.miniGamePrizes = app.Await(() => MiniGameManager.Instance.GetMiniGamePrizesAsync()));
                app.Do(() => UIUtils.PopPanel(new GamePanelController()).SetUp());
                app.Click("Free draw");
                app.Click("Drawn card");
                app.Click("Collect Prize");
                break;
            default:
                app.Do(() => UIUtils.PopPanel(new TreasurePanelController()).SetUp());
                app.Click("Small treasure");
                app.Click("Free hunt");
                app.Click("Chest 4");
                app.Wait(1);
                app.Click("Chest 9");
                app.WaitFor("Treasure next");
                app.Click("Treasure next");
                break;
        }

        app.Wait(0.5);
        // Without this check a window that changed nothing would pass, because the bar would still
        // match the old balance.
        Assert.NotEqual(before, app.Me.balance);
        Assert.Equal(app.Do(() => Shorthands.LongMoney(Shorthands.Me.balance)), app.Do(() => app.Lobby().topBar.Chips.Text));
    }
}
