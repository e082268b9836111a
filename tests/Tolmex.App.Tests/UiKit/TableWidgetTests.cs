/*
 * Tests the widgets around a game table one at a time: bet menu, timer, tool menu, seat, seat
 * list, result panel and bet spots. A test shows its widget in the empty scene, feeds it values
 * through App.Do, and reads back the visible texts, the buttons' states or the callbacks raised.
 * ShowBetMenu and ShowSeat supply the common starting state, so the numbers expected in the bet
 * and seat tests depend on what those two set up.
 */
using Tolmex.Rules.Tables;
namespace Tolmex.App.Tests.UiKit;

public sealed class TableWidgetTests : WidgetTest
{
    /// <summary>
    /// In the digits, one per button in child order, the first five match the chips 1, 5, 10, 25
    /// and 100. A chip is on when bet plus chip stays within both the limit of 100 and the balance:
    /// at bet 90, 10 still fits but 25 does not. The balance covers the bet already placed: with
    /// bet 5 and balance 10, chip 5 reaches 10 and is on, while chip 10 would reach 15. At bet 0
    /// the tick switches on the last button alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, false, "11111100")]
    [InlineData(0, 1000, true, "11111101")]
    [InlineData(0, 99, false, "11110000")]
    [InlineData(90, 1000, false, "11100011")]
    [InlineData(5, 10, false, "11000011")]
    [InlineData(100, 1000, false, "00000011")]
    public void TheBetMenuOffersOnlyWhatBalanceAndLimitAllow(long bet, long balance, bool tickOn, string enabled)
    {
        var menu = ShowBetMenu();

        App.Do(() => menu.SetBetAndBalance(bet, balance));
        App.Do(() => menu.SetTickOn(tickOn));

        Assert.Equal(enabled, string.Concat(menu.Children.OfType<Button>().Select(button => button.Enabled ? 1 : 0)));
    }

    [Fact]
    public void TheBetMenuReportsEachChangeAndTheConfirmation()
    {
        var menu = ShowBetMenu();
        var (changes, confirmed) = (new List<long>(), 0L);
        (menu.ChangeBetEvent, menu.ConfirmBetEvent) = (changes.Add, bet => confirmed = bet);

        foreach (var button in new[] { "Chip 1", "Chip 3", "Clear bet", "Max bet", "Confirm bet" })
            App.Click(button);

        // Chip names count from zero, so "Chip 1" is worth 5 and "Chip 3" adds 25 to make 30.
        // Clearing reports 0, the maximum reports the limit of 100, and confirming adds no further
        // change.
        Assert.Equal([5, 30, 0, 100], changes);
        Assert.Equal(100, confirmed);
    }

    [Fact]
    public void TheTimerCountsDownHidesAndCanBeStartedAgain()
    {
        var timer = App.Show(() => new TimerController());
        App.Do(() => timer.SetUp(9));
        App.Do(timer.Show);

        // After 6.4 of 9 seconds, 2.6 remain and are shown as 3, not cut to 2.
        App.Wait(6.4);
        Assert.Equal(["3"], App.Texts);
        App.Wait(2.6);
        Assert.Equal(["0"], App.Texts);
        // Zero is still visible at the very end; one more step hides it. Showing the spent timer
        // again brings nothing back until SetUp gives it new time.
        App.Step();
        App.Do(timer.Show);
        Assert.Empty(App.Texts);

        App.Do(() => timer.SetUp(5));
        App.Do(timer.Show);
        Assert.Equal(["5"], App.Texts);
    }

    [Fact]
    public void TheShortToolMenuOffersTwoItemsAndClosesOnAChoice()
    {
        var chosen = new List<ToolMenuController.ButtonTag>();
        var menu = App.Show(() => new ToolMenuController { ClickEvent = chosen.Add });
        App.Do(() => menu.SetUp(ToolMenuController.Mode.MINI));

        App.Click("Tool menu");
        App.Wait(0.6);
        Assert.Equal(["Leaderboard", "Quit"], App.Texts);
        App.Click("Quit");
        App.Wait(0.6);

        Assert.Equal([ToolMenuController.ButtonTag.QUIT_BUTTON], chosen);
        Assert.Empty(App.Texts);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(0, false)]
    public void ASeatIsFramedOnlyForAWinAndUntilTheNextRound(long amountWon, bool isFramed)
    {
        var seat = ShowSeat();

        App.Do(() => seat.ShowAmountWon(amountWon));
        // A result of 0 counts as settled even though it draws no frame, so HasSettled cannot be
        // replaced by a test for a win.
        Assert.Equal((true, isFramed), (seat.HasSettled(), App.Sees("Winner")));
        App.Do(seat.Reset);

        Assert.False(seat.HasSettled() || App.Sees("Winner") || App.Sees("Bet"));
    }

    [Fact]
    public void ASeatKeepsAFlyingGiftButNotItsFormerPlayersSettlement()
    {
        var seat = ShowSeat();

        App.Do(() =>
        {
            seat.SetGift("love2");
            seat.SetIsSendingGift(true);
            seat.SettleAmount(777);
            // The new player arrives after the gift and the settlement were started: the gift
            // belongs to the seat and stays, while the 777 belonged to Al and must go.
            seat.SetPlayer(Human("Bo"));
            seat.SetBalance(5);
        });
        // Gives a settlement still in progress the time to appear wrongly over the new player.
        App.Wait(1);

        Assert.Same(Pictures.Find("love2"), ((Image)App.Find("Gift")).Picture);
        Assert.Equal(["Bo", "$5"], App.Texts);
    }

    [Fact]
    public void ASeatReportsItsPlayerItsGiftAndItsSitButton()
    {
        var seat = ShowSeat();
        var events = new List<string>();
        seat.PlayerEvent = player => events.Add($"view {player.name}");
        seat.SendGiftEvent = player => events.Add($"gift {player.name}");
        seat.SitEvent = index => events.Add($"sit {index}");

        App.Click("Player");
        App.Click("Send gift");
        // The index passed here is what SitEvent reports back, and a clean seat also loses the
        // former player's texts, leaving "Sit" alone.
        App.Do(() => seat.ShowSitButton(2, clean: true));
        App.Click("Sit");

        Assert.Equal(["view Al", "gift Al", "sit 2"], events);
        Assert.Equal(["Sit"], App.Texts);
    }

    [Fact]
    public void TheSeatListShowsNoBetForTheBanker()
    {
        var panel = Open(() => new PlayerPanelController());
        // Seat s1 is the banker, so Bo's bet of 8 must stay hidden although it is set.
        var table = new PaiGowGame { s0 = new() { player = Human("Al"), bet = 7 }, s1 = new() { player = Human("Bo"), bet = 8 }, bankerIndex = 1 };

        App.Do(() => panel.SetUp(table, TableRules.PaiGowTiles));

        Assert.Equal((true, false, true), (App.Sees("$7"), App.Sees("$8"), App.Sees("Banker")));
    }

    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 0)]
    public void EveryoneLevelWithTheFirstResultWinsThePrizes(bool showPrizes, int winnerDiamond, int winners)
    {
        var panel = Open(() => new ResultPanelController());
        // Al and Bo tie for first with 50, so both earn a trophy; with no diamonds to win, or with
        // prizes switched off, the count drops to 0.
        PlayerResult[] results = [new(Human("Al"), 50), new(Human("Bo"), 50), new(Human("me"), -50), new(Human("Cy"), -50)];

        App.Do(() => Session.Instance.configuration.winnerDiamond = winnerDiamond);
        App.Do(() => panel.SetUp(results, showPrizes, tableSchemeID: 15));

        Assert.Equal(winners, App.Shown.Count(node => node.Name == "Trophy"));
        // "me" is the session's player from WidgetTest, whose row carries the own-row marker.
        Assert.Contains(App.Find("me"), App.Find("Own row").Parent?.Descendants() ?? []);
    }

    /// <summary>
    /// Amounts are rounded, not cut: 24,680 is 24.68K and becomes 24.7K at one digit. 12,345
    /// becomes 12.3K at one digit and 12.35K at two.
    /// </summary>
    [Theory]
    [InlineData(1, "$12.3K", "+$24.7K")]
    [InlineData(2, "$12.35K", "+$24.68K")]
    public void ABetSpotShowsItsAmountsToItsDigitsAndOnlyTheLargestChipThatFits(int digits, string bet, string won)
    {
        var spots = App.Show(() => new Tolmex.App.Games.Table.PlayOrFoldBetController("Jackpot", "Raise", isLarge: true, digits));
        App.Do(() => spots.Set(0, 12_345, 0, selected: null));
        var ante = App.Find("ANTE spot");
        Assert.Equal([bet], App.Texts.Where(text => text.StartsWith('$')));
        // Leaves out the badge, hidden images and images without a picture, so what is counted is
        // the chip itself; a stack of several would fail.
        Assert.Single(ante.Descendants().OfType<Image>(), image => image is not AmountBadge && image.IsShown && image.Picture is not null);

        App.Do(() => spots.ShowAmountWon(Tolmex.App.Games.Table.PlayOrFoldBetController.BetType.ANTE, 24_680));
        App.Wait(0.6);
        Assert.Contains(won, App.Texts);
    }

    [Fact]
    public void BaccaratSpotsShowTheirAmountsToOneDigit()
    {
        var spots = App.Show(() => new Tolmex.App.Games.Baccarat.BCBetController(isLarge: true));
        App.Do(() => spots.Set(0, 12_345, 0, selected: null));
        Assert.Equal(["$12.3K"], App.Texts.Where(text => text.StartsWith('$')));

        App.Do(() => spots.ShowAmountsWon([0, 24_680, 0]));
        App.Wait(0.6);
        Assert.Contains("+$24.7K", App.Texts);
    }

    private BetMenuController ShowBetMenu()
    {
        var menu = App.Show(() => new BetMenuController());
        // Sets the limit of 100 and the five chip values that the bet tests calculate with.
        App.Do(() => menu.SetUp(100, [1, 5, 10, 25, 100], 1000));
        return menu;
    }

    private PlayerController ShowSeat()
    {
        var seat = App.Show(() => new PlayerController());
        App.Do(() => seat.SetPlayer(Human("Al")));
        return seat;
    }
}
