/*
 * Plays Caribbean stud through the buttons of the app, at a table dealt inside the app or at one
 * shared through the test backend, and checks money, timing and what a player may see. A typical
 * test enters through _table, places a bet, presses Play or Fold, and waits for CLIENT_COMPARE
 * before it reads the seats. MainResult and SideResult work out the expected winnings again from
 * the compared cards, the first in antes and the second in chips. All apps of one test share
 * _world, so a second player meets the first at the same table.
 */
using Tolmex.App.Core;
using Tolmex.App.Games.CaribbeanStud;
using Tolmex.App.Games.Table;
using Tolmex.Backend.Accounts;
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Tables;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;
using Table = Tolmex.App.Tests.Games.PlayOrFoldTable<Tolmex.Rules.Records.CBGame, Tolmex.Rules.Records.CBPlayerSession>;

namespace Tolmex.App.Tests.Games;

public sealed class CaribbeanStudTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so wallets, jackpots and tables do not carry
    /// over from one test to the next.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly Table _table;

    public CaribbeanStudTableTests() => _table = new(_world, Settings.GameType.CB);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_raised_rounds_by_clicks_pay_the_raise_and_feed_the_jackpot(bool localDealer)
    {
        var app = _table.Enter(localDealer);
        var (opening, stake, expected) = (app.Me.balance, localDealer ? 3000 : 100, 0L);
        for (var round = 1; round <= 3; round++)
        {
            Table.Bet(app, withSideBet: true);
            app.WaitFor("Own hand");
            Assert.Equal(100, Table.UserSeat(app).jackpotBet);
            // The local table is left out because its dealer lives in the app's own manager, as
            // Pool shows; hiding cards matters where the state comes from elsewhere.
            if (!localDealer)
                AssertOnlyTheDealersOpenCardIsKnown(Table.Game(app));
            app.Click("Play");
            Table.WaitForState(app, State.CLIENT_COMPARE);
            // Seat 0 is the dealer. The cards can be read only now: before the compare a shared
            // game holds them back.
            var (dealer, seat) = (Table.Game(app).playerSessions[0].cards, Table.UserSeat(app));
            // The raise is twice the ante, so a raised hand that loses costs three antes: at a
            // stake of 100 that is -300, and -400 with the lost side bet.
            Assert.Equal(2 * stake, seat.playBet);
            // No round takes more than the seat holds.
            expected += Math.Max(stake * MainResult(dealer, seat.cards) + SideResult(seat.cards), seat.amountWon - seat.balance);
            app.WaitFor("Next");
            // A second child that is not a label yields an empty text, which fails the comparison
            // instead of throwing.
            Assert.Equal(app.Do(() => Shorthands.LongMoney(Pool(app, localDealer))), app.Find<JackpotInfoController>().Children[1] is Label { Text: var text } ? text : "");
            app.Click("Next");
            // A local table opens its results after every round. Those of the third stay open for
            // the checks after the loop.
            if (localDealer && round < 3)
                app.Click("Close");
        }

        app.WaitFor("Results");
        Assert.Equal(expected, app.Do(() => Table.Manager(app).GetPlayerResult(app.Me)));
        app.Click("Close");
        Table.Quit(app);
        Table.WaitForLobby(app);
        // A loss that the raise makes larger than the chips leaves none, and no debt.
        Assert.Equal(Math.Max(0, opening + expected), localDealer ? app.Me.balance : Table.Wallet(app));
        if (!localDealer)
            Assert.Equal(_table.Ledger(app), Table.Wallet(app));
    }

    [Fact]
    public void A_local_table_shows_its_results_after_every_round_and_leaves_them_open_until_the_next_bet()
    {
        var app = _table.Enter(localDealer: true);
        for (var round = 1; round <= 2; round++)
        {
            // Nobody closes the results: they stay while the table deals again, and give the cloth back for the bet.
            Table.Bet(app);
            app.Click("Fold");
            // Next comes up only in the compare, after the other seats have decided, hence the
            // long timeout.
            app.Click("Next", 60);
            app.WaitFor("Results");
            Table.WaitForState(app, State.CLIENT_SHUFFLE);
            Assert.True(app.Sees("Results"));
            // The label may hold several lines, so each is compared alone. After round 1 the line
            // must already name round 2.
            Assert.Contains(app.Do(() => Shorthands.T("Round Info", round + 1)), app.Texts.SelectMany(text => text.Split('\n')));

            // They cover only their own place: the rest of the table stays within reach.
            var robotMode = app.Find("Robot mode");
            // A hit test at the button's centre must return the button itself; a results panel
            // that spread over it would be returned instead.
            Assert.Same(robotMode, app.Do(() => app.Stage.Input.NodeAt(robotMode.CanvasCenter)));
        }
    }

    [Fact]
    public void When_every_seat_folds_next_shows_six_seconds_into_the_compare_and_the_table_moves_on_five_seconds_later()
    {
        var app = _table.Enter(localDealer: true);
        for (var round = 0; ; round++)
        {
            // Robots decide by their cards, so rounds are repeated until one fits, and the limit
            // keeps an unlucky run from going on without end.
            Assert.True(round < 30, "No round in which every robot folded.");
            Table.Bet(app);
            app.Click("Fold");
            Table.WaitForState(app, State.CLIENT_COMPARE);
            var began = app.Stage.Time;
            var game = Table.Game(app);
            // Skips the dealer, and counts an empty seat as folded. The user has folded already.
            var allFolded = game.playerSessions.Skip(1).All(seat => seat.player is null || !seat.play);
            app.WaitFor("Next", 30);
            var next = app.Stage.Time;
            app.WaitUntil(() => !app.Sees("Next"), 10);
            if (allFolded)
            {
                // Waiting goes by frames, so the moment seen may lie a little after the exact one.
                Assert.InRange(next - began, 6, 6.2);
                // Stage.Time is read straight after the wait for Next to vanish; any step between
                // the two would be counted in the five seconds.
                Assert.InRange(app.Stage.Time - next, 5 - StageDriver.FrameSeconds, 5 + StageDriver.FrameSeconds);
                return;
            }

            app.Click("Close");
        }
    }

    // The jackpot's chip and the decision bar's Fold share a spot: a press aimed at the chip as the bar comes up folds nothing.
    [Fact]
    public void A_press_on_the_spot_where_the_decision_bar_has_just_come_up_folds_only_once_the_bar_has_stood_a_moment()
    {
        var app = _table.Enter();
        Table.Bet(app, withSideBet: true);
        app.WaitFor("Fold");
        // Input takes pixels while nodes are placed in canvas units, hence the scale. The spot is
        // noted while the bar is up, because in the next round the pointer must be there before
        // it.
        var fold = app.Do(() => app.Find("Fold").CanvasCenter * app.Stage.PixelScale);
        app.Click("Play");
        app.Click("Next", 60);

        // The pointer rests where the jackpot's menu stood in the next bet window, and the bar comes up under it.
        Table.Bet(app, withSideBet: true);
        app.Do(() => app.Stage.Input.PointerMove(fold));
        app.WaitUntil(() => app.Sees("Fold"), 60);
        // No frame may pass between the bar's appearance and this press, or the grace period would
        // no longer be what is tested.
        Press();
        Assert.True(app.Sees("Fold") && app.Sees("Play"), "The press aimed at the chip folded the hand.");

        app.Wait(Tolmex.Engine.Input.InputRouter.ReplacedGrace);
        Press();
        app.WaitUntil(() => !app.Sees("Fold"));
        Assert.False(Table.UserSeat(app).play);

        void Press()
        {
            app.Do(() => app.Stage.Input.PointerDown(fold));
            app.Do(() => app.Stage.Input.PointerUp(fold));
            app.Step();
        }
    }

    [Fact]
    public void The_jackpot_menu_offers_only_the_jackpot_bet()
    {
        var app = _table.Enter();
        app.Click("SIDE spot", 60);
        // The ordinary chip may stay in the tree, so long as it is not both shown and open to
        // input.
        Assert.False(app.Find("Chip 0").IsShown && app.Find("Chip 0").BlocksInput);
        app.Click("Max bet");
        Assert.Equal(100, Table.UserSeat(app).jackpotBet);
        Assert.False(app.Find<BetMenuController>().Children.OfType<ChipButton>().Last().Enabled);
    }

    [Fact]
    public void A_second_player_queues_then_plays_and_learns_only_its_own_cards()
    {
        var first = _table.Enter();
        first.WaitFor("Confirm bet");
        var second = _table.Enter();
        second.WaitFor("You will be seated for the next round");
        // The first player must go on without presses, or the second would wait for a round that
        // nobody finishes for them.
        first.Click("Robot mode");
        Table.Bet(second);
        second.WaitFor("Own hand", 60);
        AssertOnlyTheDealersOpenCardIsKnown(Table.Game(second));
        second.Click("Fold");
        // Read through the first player's app: the other's fold must reach it, at the cost of the
        // ante alone, 100, as no raise was made.
        first.WaitUntil(() => Table.Game(first).playerSessions[Table.Game(first).GetPlayerIndex(second.Me.playerID)] is
        { play: false, amountWon: -100 });
        Table.WaitForState(second, State.CLIENT_COMPARE);
        // A folded hand stays out of the shared state even in the compare; its owner knows it only
        // through OwnCards.
        Assert.Empty(Table.UserSeat(second).cards);
        Assert.Equal(5, Table.OwnCards(second).Count);
    }

    [Fact]
    public void A_player_at_the_table_leads_to_their_team_which_can_be_joined_there()
    {
        var ann = _table.Enter();
        var larks = ann.Await(() => App.Social.TeamManager.Instance.CreateTeam("Larks", "shield1", "shield-frame-silver-1", "background2", "pin3", "", 0));
        ann.WaitFor("Confirm bet");
        var bob = _table.Enter();
        ann.Click("Robot mode");
        // Both are needed: Bob has to leave the queue, and Ann's name has to be drawn before her
        // seat can be found by it.
        bob.WaitUntil(() => Table.Manager(bob).UserIsOnTable() && bob.Texts.Contains(ann.Me.name), 90);

        var annsSeat = bob.Shown.OfType<PlayerController>().Single(seat => seat.Descendants().OfType<Label>().Any(label => label.Text == ann.Me.name));
        bob.Click(annsSeat.Descendants().Single(node => node.Name == "Player"));
        bob.Click("Team");
        bob.WaitFor("Larks");
        bob.Click("View player team");
        // The profile has to be gone before the next press, so that Join team is sought on the
        // team panel alone.
        bob.WaitUntil(() => !bob.Shown.OfType<App.Shell.Profile.OtherPlayerPanelController>().Any());
        bob.Click("Join team");
        bob.WaitFor(Words.Of("Join team success"));
        bob.Click("OK");
        bob.WaitUntil(() => bob.Do(() => Session.Instance.team?.name) == "Larks");
        bob.WaitUntil(() => !bob.Shown.OfType<App.Social.Teams.OtherTeamPanelController>().Any());
        Assert.Equal(larks.teamID, bob.Me.teamID);
    }

    // A few dozen rounds in the fast suite, hundreds in the soak run.
    [Fact]
    public void Robot_mode_never_stalls_under_random_delays_and_the_wallet_equals_its_ledger() => PlayRobotMode(30);

    [Fact]
    [Trait("Category", "Soak")]
    public void Robot_mode_plays_five_hundred_rounds_without_a_stall() => PlayRobotMode(500);

    private void PlayRobotMode(int rounds)
    {
        // Enough chips that a long losing streak does not stand the user up.
        var app = _table.Enter(prepare: app => app.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Currency.Chips, 990_000, "test")));
        // The fixed seed gives the same sequence of delays on every run, each from 0 up to 3.
        var random = new Random(5);
        app.Network.Delay = _ => random.NextDouble() * 3;
        var opening = app.Me.balance;
        // The callback checks each decision against the rule for a good hand, taking the cards
        // from OwnCards because a folded seat shows none.
        var won = Table.PlayInRobotMode(app, rounds, seat => Assert.Equal(Poker.IsAGoodCaribbeanStudPokerHand(Table.OwnCards(app)), seat.play));

        Assert.Equal(opening + won, Table.Wallet(app));
        Assert.Equal(_table.Ledger(app), Table.Wallet(app));
    }

    private static void AssertOnlyTheDealersOpenCardIsKnown(Rules.Records.CBGame game)
    {
        // The first four places must read 0 to 3 in order whatever was dealt, so only the fifth
        // card tells anything. The user's own seat is empty here too.
        Assert.Equal([0, 1, 2, 3], game.playerSessions[0].cards.Take(4));
        Assert.All(game.playerSessions.Skip(1), seat => Assert.Empty(seat.cards));
    }

    private static long MainResult(List<int> dealer, List<int> player)
    {
        // Without a qualified dealer the ante wins once and the raise nothing, however weak the
        // player's hand is.
        if (!Poker.IsQualifiedCaribbeanStudPokerHand(dealer))
            return 1;
        // Positive when the player's hand is the better one. A win with a raise multiplier of 2
        // gives 1 + 2 * 2 = 5 antes, a loss gives -3, and a tie gives 0.
        var comparison = Math.Sign(Poker.Compare5Cards(dealer, player));
        return comparison * (1 + 2 * (comparison > 0 ? CaribbeanStudRules.GetRaiseMultiplier(Poker.CalculateHand(player)) : 1));
    }

    /// <summary>The deals of these tests hold no straight flush, so the prize is fixed.</summary>
    private static long SideResult(List<int> player) =>
        CaribbeanStudRules.GetJackpotMultiplier(Poker.CalculateHand(player)) is var multiple and > 0 ? 100 * multiple : -100;

    /// <summary>
    /// The local pool is held by the dealer in the app, the shared one in the backend's database,
    /// so the label is compared with the source that feeds it.
    /// </summary>
    private long Pool(AppDriver app, bool localDealer) => localDealer
        ? ((LocalTableManager<Rules.Records.CBGame>)Table.Manager(app)).Dealer.Jackpot.amount
        : _world.Backend.Store.Read(db => db.First<long>("SELECT amount FROM jackpots WHERE game = 'cb'"));
}
