/*
 * Plays the lucky draw and the treasure hunt by clicks, following each panel's mode from one step
 * to the next. SignedIn supplies the app and Open pops a panel and sets it up. Calling a panel's
 * SetUp again takes it back to its first page, which the tests use to leave a hunt and return to
 * it. Failures are switched on only after the panel is open, so they hit the chosen call and not
 * the opening.
 */
using Tolmex.App.Rewards;

namespace Tolmex.App.Tests.Rewards;

public sealed class LuckyDrawAndTreasureTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_free_draw_is_dealt_turned_and_paid_even_when_the_collection_cannot_be_read(bool collectionFails)
    {
        var app = SignedIn();
        // The prizes are put into the session before the panel is created.
        app.Do(() => Session.Instance.miniGamePrizes = app.Await(() => MiniGameManager.Instance.GetMiniGamePrizesAsync()));
        var draw = Open(app, () => new GamePanelController(), panel => panel.SetUp());
        Assert.False(app.Do(() => draw.PlayButton.Visible));
        app.Network.Fails = name => collectionFails && name == "m_getCollectCardInfo";

        app.Click("Free draw");
        app.WaitUntil(() => app.Do(() => draw.mode) == GamePanelController.Mode.ONE_CARD);
        var card = app.Do(() => draw.OneCardPanel.selectedCardIndex);
        // The drawn card must be in the session's collection in both rows, even where reading that
        // collection failed.
        Assert.True(app.Do(() => Session.Instance.collectCardInfo.collectCards.ContainsKey($"c{card}")));
        // The draw is made but the prize is not yet in the balance; that changes when it is
        // collected.
        Assert.Equal(10_000, app.Do(() => Shorthands.Me.balance));
        app.Click("Drawn card");
        app.WaitFor("Collect Prize");
        Assert.Contains("win", app.Played);
        app.Click("Collect Prize");

        Assert.Equal(GamePanelController.Mode.PRIZE, app.Do(() => draw.mode));
        Assert.True(app.Do(() => Shorthands.Me.balance) > 10_000);
        // SetUp redraws the first page, where the free draw just used has become a count-down and
        // the paid button appears.
        Assert.Matches("^[0-9]{2}:[0-9]{2}:[0-9]{2}$", app.Do(() => { draw.SetUp(); return draw.FreeText; }));
        Assert.True(app.Do(() => draw.PlayButton.Visible));
    }

    [Fact]
    public void Too_few_diamonds_for_a_paid_draw_send_nothing()
    {
        var app = SignedIn();
        // A last draw at the start time uses up the free one, so the paid draw is what the player
        // is offered. Taking 21 diamonds then leaves fewer than it costs.
        app.Arrange((_, me) => me.rewardInfo.lastMiniGameTime = Utils.GetEpoch(StageDriver.StartTime));
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Tolmex.Backend.Accounts.Currency.Diamonds, 21, "test"));
        Open(app, () => new GamePanelController(), panel => panel.SetUp());
        app.Click("Diamond draw");
        app.WaitFor(Words.Of("Not enough diamonds"));
        // The app must refuse by itself, before any request goes out.
        Assert.DoesNotContain("m_drawMiniGamePrize", app.Network.Calls);
    }

    [Fact]
    public void A_whole_small_hunt_by_clicks_and_a_failed_opening_can_be_tried_again()
    {
        var app = SignedIn();
        var hunt = Open(app, () => new TreasurePanelController(), panel => panel.SetUp());
        Assert.True(app.Do(() => hunt.TypePanel.ShowsRedDot));
        app.Click("Small treasure");
        app.WaitFor("Free hunt");
        Assert.False(app.Do(() => hunt.PrizePanel.DiamondButton.Visible));
        app.Click("Free hunt");
        app.WaitUntil(() => app.Do(() => hunt.mode) == TreasurePanelController.Mode.TREASURE_GAME);
        Assert.Equal(2, app.Do(() => hunt.GamePanel.ShownKeys));

        app.Network.Fails = name => name == "m_selectTreasure";
        app.Click("Chest 4");
        app.Wait(0.5);
        // The failed opening must leave the hunt in place, so the same chest can be clicked again.
        Assert.NotNull(app.Do(() => hunt.treasure));
        app.Network.Fails = _ => false;
        app.Click("Chest 4");
        app.WaitUntil(() => app.Do(() => hunt.GamePanel.TreasureObjects[4].IsOpen));
        Assert.Contains("show_treasure", app.Played);
        // Two keys less one: the attempt that failed took none.
        Assert.Equal(1, app.Do(() => hunt.GamePanel.ShownKeys));

        app.Click("Chest 9");
        app.Wait(1);
        // Chest 0 was never chosen, so it can be open only through the final reveal. One second
        // after the last key that reveal must still be waiting.
        Assert.False(app.Do(() => hunt.GamePanel.TreasureObjects[0].IsOpen && !hunt.GamePanel.TreasureObjects[0].IsSelected));
        app.WaitFor("Treasure next");
        Assert.All(app.Do(() => hunt.GamePanel.TreasureObjects.ToList()), chest => Assert.True(chest.IsOpen));
        Assert.Contains("show_all_treasures", app.Played);
        app.Click("Treasure next");
        // One jewel for each of the two keys.
        Assert.Equal(2, app.Do(() => hunt.ResultPanel.JewelObjects.Count(slot => slot.Visible)));
    }

    [Fact]
    public void A_resumed_hunt_shows_the_chests_opened_before_and_the_board_says_when_the_keys_are_spent()
    {
        var app = SignedIn();
        var hunt = Open(app, () => new TreasurePanelController(), panel => panel.SetUp());
        app.Click("Small treasure");
        app.Click("Free hunt");
        app.Click("Chest 7");
        // Waits for the chest to open before leaving, so that the hunt resumed below has it on
        // record.
        app.WaitUntil(() => app.Do(() => hunt.GamePanel.TreasureObjects[7].IsOpen));

        app.Do(() => hunt.SetUp());
        app.Click("Small treasure");
        // An unfinished hunt goes straight to the board, without the page that offers the free
        // hunt.
        app.WaitUntil(() => app.Do(() => hunt.mode) == TreasurePanelController.Mode.TREASURE_GAME);
        Assert.Equal([7], app.Do(() => hunt.GamePanel.TreasureObjects.Where(chest => chest.IsOpen).Select(chest => chest.index).ToList()));
        Assert.True(app.Do(() => hunt.GamePanel.TreasureObjects[7].IsSelected));
        Assert.Equal(1, app.Do(() => hunt.GamePanel.ShownKeys));
        Assert.True(app.Sees(Words.Of("Treasure game info")));

        app.Click("Chest 2");
        app.WaitFor("Treasure next");
        Assert.False(app.Sees(Words.Of("Treasure game info")));
        Assert.True(app.Sees(Words.Of("Treasure keys used info")));
        Assert.All(app.Do(() => hunt.GamePanel.TreasureObjects.ToList()), chest => Assert.True(chest.IsOpen));
        // The reveal opens all the chests, so IsOpen no longer tells which were picked; IsSelected
        // does. The list runs in board order, not in the order of the clicks.
        Assert.Equal([2, 7], app.Do(() => hunt.GamePanel.TreasureObjects.Where(chest => chest.IsSelected).Select(chest => chest.index).ToList()));
    }

    [Fact]
    public void A_reveal_that_waited_is_dropped_once_the_window_has_left_that_hunt()
    {
        var app = SignedIn();
        var hunt = Open(app, () => new TreasurePanelController(), panel => panel.SetUp());
        app.Click("Small treasure");
        app.Click("Free hunt");
        app.Click("Chest 1");
        app.Wait(0.5);
        app.Click("Chest 2");
        app.Wait(0.5);
        // Half a second after the last key is too soon for the reveal, so the window leaves the
        // hunt while it is still pending.
        app.Do(() => hunt.SetUp());
        app.Click("Small treasure");
        // Long enough for the pending reveal to come due. The spent hunt is not resumed, so the
        // panel must still be on the prize page with no Next button from the old board.
        app.Wait(3);

        Assert.Equal(TreasurePanelController.Mode.TREASURE_PRIZE, app.Do(() => hunt.mode));
        Assert.False(app.Do(() => hunt.GamePanel.NextButton.Visible));
    }

    private AppDriver SignedIn()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        return app;
    }

    /// <summary>
    /// Takes the creation as a function so that the panel is built, popped and set up in one Do,
    /// with no frame in between showing it half ready. The wait afterwards gives it time to open
    /// before the first click.
    /// </summary>
    private static T Open<T>(AppDriver app, Func<T> create, Action<T> setUp)
        where T : Node
    {
        var window = app.Do(() =>
        {
            var panel = UIUtils.PopPanel(create());
            setUp(panel);
            return panel;
        });
        app.Wait(0.6);
        return window;
    }
}
