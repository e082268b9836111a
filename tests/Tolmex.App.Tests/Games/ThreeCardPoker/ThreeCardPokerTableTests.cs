/*
 * Plays three card poker through the app's own buttons and checks the stakes, the pay, the network
 * calls and the screen. The tests enter through _table, often with a prepare step that sets delays
 * or failures, then bet and wait for a table state or a text before they assert. Expected works
 * out a round's pay from the same Poker rules and the cards actually dealt, so no test depends on
 * a fixed deal. With a local dealer the result is read from the app's own balance, otherwise from
 * the backend's wallet and ledger.
 */
using Tolmex.App.Core;
using Tolmex.Backend.Accounts;
using Tolmex.Rules.Evaluation;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;
using Table = Tolmex.App.Tests.Games.PlayOrFoldTable<Tolmex.Rules.Records.ThreeCardPokerGame, Tolmex.Rules.Records.ThreeCardPokerPlayerSession>;

namespace Tolmex.App.Tests.Games;

public sealed class ThreeCardPokerTableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so wallets, ledgers and network
    /// settings do not carry over from one to the next.
    /// </summary>
    private readonly TestWorld _world = new();
    /// <summary>
    /// Made in the constructor, because a field initialiser cannot read _world.
    /// </summary>
    private readonly Table _table;

    public ThreeCardPokerTableTests() => _table = new(_world, Settings.GameType.THREE_CARD_POKER);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_rounds_of_playing_and_folding_by_clicks_pay_as_the_hands_say(bool localDealer)
    {
        var app = _table.Enter(localDealer);
        // Max bet is taken to put 3000 on a spot with the local dealer and 100 otherwise. The
        // opening balance is read before any chip moves, since the sums at the end are measured
        // from it.
        var (opening, stake) = (app.Me.balance, localDealer ? 3000 : 100);
        var expected = 0L;
        for (var round = 1; round <= 3; round++)
        {
            Table.Bet(app, withSideBet: true);
            app.WaitFor("Own hand");
            // Without a local dealer the game record must hold no cards for any seat while the
            // decision is open, although the user's hand is already on screen.
            if (!localDealer)
                Assert.All(Table.Game(app).playerSessions, seat => Assert.Empty(seat.cards));
            // Rounds 1 and 3 are played and round 2 is folded, so one sitting covers both ways of
            // settling.
            var play = round != 2;
            app.Click(play ? "Play" : "Fold");
            Table.WaitForState(app, State.CLIENT_COMPARE);
            var seat = Table.UserSeat(app);
            // Read at the compare, when the record holds both hands; seat 0 is the dealer's. A
            // fold loses the ante and the side bet, so -200 at a stake of 100, while a played hand
            // pays the stake times the multiple from Expected.
            expected += play ? stake * Expected(Table.Game(app).playerSessions[0].cards, seat.cards) : -2 * stake;
            Assert.Equal(play ? stake : 0, seat.playBet);
            app.WaitFor("Next");
            app.Click("Next");
        }

        app.WaitFor("Results");
        Assert.Equal(expected, app.Do(() => Table.Manager(app).GetPlayerResult(app.Me)));
        app.Click("Close");
        Table.Quit(app);
        Table.WaitForLobby(app);
        // A local dealer's rounds must leave the ledger at the opening balance, while the others
        // move it by the whole result. The next check therefore reads the app's balance in the
        // first case and the stored wallet in the second.
        Assert.Equal(localDealer ? 0 : expected, _table.Ledger(app) - opening);
        Assert.Equal(opening + expected, localDealer ? app.Me.balance : Table.Wallet(app));
    }

    [Fact]
    public void A_decision_that_is_not_taken_in_time_folds_and_the_loss_shows_before_the_compare()
    {
        var app = _table.Enter();
        Table.Bet(app, withSideBet: true);
        app.WaitFor("Own hand");
        // The limit of 40 seconds leaves room for the thirty-second decision to run out with no
        // click.
        app.WaitUntil(() => !app.Sees("Own hand"), 40);
        app.WaitUntil(() => Table.UserSeat(app) is { state: Rules.Records.PlayerSession.State.SET_UP_COMPLETED, play: false }, 10);
        // The ante of 100 and the side bet of 100 are both lost, and the seat carries that loss
        // before the compare has been waited for.
        Assert.Equal(-200, Table.UserSeat(app).amountWon);
        Assert.Contains(app.Do(() => Shorthands.Money(-200, signed: true)), app.Texts);
        // The time-out sends its fold through the same call as a click would, and only once.
        Assert.Single(app.Network.Calls, "tp_confirmPlay");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_shows_just_over_two_seconds_after_the_latest_card_request_for_a_thirty_second_decision(bool firstRequestFails)
    {
        var calls = new List<(string Name, double Time)>();
        // The delay hook logs a call before it asks this, so the count is 1 from the first card
        // request until the retry is logged. The two-second delay and the refused answer therefore
        // both fall on the first request alone.
        bool IsFirstCardRequest(string name) => firstRequestFails && name == "tp_getCards" && calls.Count(call => call.Name == name) == 1;
        var app = _table.Enter(prepare: app =>
        {
            // The first card request may come back refused after two seconds; the retry answers at once.
            app.Network.Delay = name =>
            {
                calls.Add((name, app.Stage.Time));
                return IsFirstCardRequest(name) ? 2 : 0;
            };
            app.Network.Rewrites = (name, answer) => IsFirstCardRequest(name) ? "{\"success\":false}" : answer;
        });
        Table.Bet(app);
        app.WaitFor("Own hand");
        var shown = app.Stage.Time;
        app.WaitUntil(() => calls.Any(call => call.Name == "tp_confirmPlay"), 40);

        var requests = calls.Where(call => call.Name == "tp_getCards").ToList();
        Assert.Equal(firstRequestFails ? 2 : 1, requests.Count);
        // Measured from the last request, so the same range holds with and without a retry: more
        // than two seconds, and at most two frames over.
        Assert.InRange(shown - requests[^1].Time, 2.01, 2 + 2 * StageDriver.FrameSeconds);
        // The decision time counts from the moment the hand is shown, not from the card request,
        // so a retry must not shorten it. Single also fails if the decision is sent twice.
        Assert.Equal(30, calls.Single(call => call.Name == "tp_confirmPlay").Time - shown, 0.01);
    }

    [Fact]
    public void A_play_whose_answer_is_slow_is_never_followed_by_a_fold()
    {
        // The answer takes 40 seconds, longer than the thirty-second decision, so the time runs
        // out while the play is still on its way. A time-out that acted then would add a second
        // tp_confirmPlay.
        var app = _table.Enter(prepare: app => app.Network.Delay = name => name == "tp_confirmPlay" ? 40 : 0);
        Table.Bet(app);
        app.Click("Play");
        Table.WaitForState(app, State.CLIENT_COMPARE, 90);
        Assert.Single(app.Network.Calls, "tp_confirmPlay");
        Assert.True(Table.UserSeat(app).play);
    }

    [Fact]
    public void Robot_mode_leaves_a_decision_that_is_on_its_way_alone()
    {
        // The user folds by hand with robot mode on, and the answer takes four seconds. A second
        // tp_confirmPlay would mean that the robot had decided as well.
        var app = _table.Enter(prepare: app => app.Network.Delay = name => name == "tp_confirmPlay" ? 4 : 0);
        app.Click("Robot mode");
        Table.Bet(app);
        app.Click("Fold");
        Table.WaitForState(app, State.CLIENT_COMPARE, 90);
        Assert.Single(app.Network.Calls, "tp_confirmPlay");
        Assert.False(Table.UserSeat(app).play);
    }

    [Fact]
    public void An_interstitial_is_made_ready_as_the_cards_close_and_the_screen_stays_awake_only_at_the_table()
    {
        var adverts = new Shell.FakeAdNetwork();
        var app = _table.Enter(platform: Shell.FakeAdNetwork.Use(adverts));
        Assert.True(app.Host.IsKeepingScreenAwake);
        Table.Bet(app);
        app.Click("Fold");
        Table.WaitForState(app, State.CLIENT_COMPARE);
        app.WaitUntil(() => adverts.Loads.Contains(Platform.Adverts.AdFormat.Interstitial), 5);

        Table.Quit(app);
        Table.WaitForLobby(app);
        Assert.False(app.Host.IsKeepingScreenAwake);
    }

    // The interstitial made ready at the table shows in the lobby after a table left by choice, and not after a return that
    // the server's absence forced.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lobby_shows_the_interstitial_after_a_table_left_by_choice_only(bool serverAway)
    {
        var adverts = new Shell.FakeAdNetwork();
        var app = _table.Enter(platform: Shell.FakeAdNetwork.Use(adverts));
        app.Stage.Scenes.Register(AppScenes.LoadUser, () => new Tolmex.App.Shell.Loading.LoadUserController());
        Table.Bet(app);
        app.Click("Fold");
        Table.WaitForState(app, State.CLIENT_COMPARE);
        app.WaitUntil(() => adverts.Loads.Contains(Platform.Adverts.AdFormat.Interstitial), 5);

        // Set only after the round is over, so the bet and the fold reach the server and only the
        // quitting fails.
        app.Network.Fails = name => serverAway && name == "tp_quit";
        Table.Quit(app);
        if (serverAway)
        {
            app.WaitFor(app.Do(() => Shorthands.T("Network problem")));
            // Calls must work again before OK is clicked, so that the way back to the lobby can
            // reach the server.
            app.Network.Fails = _ => false;
            app.Click("OK");
        }
        app.WaitUntil(() => app.Stage.Scenes.Current is Tolmex.App.Shell.Lobby.MainController && !app.Sees("Spinner"), 60);
        // Gives the advert time to come up, and in the forced case time to show up wrongly, before
        // it is looked for.
        app.Wait(2);
        Assert.Equal(!serverAway, app.Sees("Close advert"));
    }

    [Fact]
    public void The_rules_open_again_on_the_page_last_read()
    {
        var app = _table.Enter();
        app.Click("Show rules");
        app.Click("Bonus");
        app.WaitFor("Ante Bonus");
        app.Click("Close");
        // The panel must be gone before it is opened again, or the last wait could be met by the
        // page still on screen from the first reading.
        app.WaitUntil(() => !app.Sees("Rules panel"));
        app.Click("Show rules");
        app.WaitFor("Ante Bonus");
    }

    [Fact]
    public void The_rules_have_a_special_page_between_the_hands_and_the_bonus()
    {
        var app = _table.Enter();
        app.Click("Show rules");
        var tabs = app.Texts.ToList();
        Assert.True(tabs.IndexOf("Hands") < tabs.IndexOf("Special") && tabs.IndexOf("Special") < tabs.IndexOf("Bonus"));
        app.Click("Special");
        app.WaitFor(app.Do(() => Shorthands.T("TP Special")));
    }

    [Fact]
    public void Cards_that_cannot_be_fetched_are_tried_four_times_and_the_round_goes_on_without_a_decision()
    {
        // Only the card requests fail. The bet is still accepted, so the round can reach its
        // compare with no hand to decide on.
        var app = _table.Enter(prepare: app => app.Network.Fails = name => name == "tp_getCards");
        Table.Bet(app);
        app.WaitFor(app.Do(() => Shorthands.T("Network problem and continue message")));
        app.Click("OK");
        Table.WaitForState(app, State.CLIENT_COMPARE, 60);
        Assert.Equal(4, app.Network.Calls.Count(name => name == "tp_getCards"));
        Assert.DoesNotContain("tp_confirmPlay", app.Network.Calls);
        Assert.False(Table.UserSeat(app).play);
    }

    [Fact]
    public void A_refused_decision_brings_the_hand_back_and_a_second_try_plays()
    {
        var app = _table.Enter(prepare: app => app.Network.Fails = name => name == "tp_confirmPlay");
        Table.Bet(app);
        app.Click("Play");
        app.WaitFor("Own hand");
        // Swapped while the table is live: tp_confirmPlay fails for the first click and gets
        // through for the second.
        app.Network.Fails = _ => false;
        app.Click("Play");
        Table.WaitForState(app, State.CLIENT_COMPARE);
        Assert.True(Table.UserSeat(app).play);
    }

    [Fact]
    public void A_pair_plus_below_the_minimum_at_the_time_out_is_named_and_the_ante_stays_on_the_cloth()
    {
        var app = _table.Enter(localDealer: true);
        // The chip at index 3 is worth 1000 and the one at index 0 is worth 100, so the ante meets
        // the minimum and the pair plus does not.
        app.PlaceChip("ANTE spot", 3);
        app.PlaceChip("SIDE spot", 0);
        // Nothing is confirmed, so 15.5 seconds carry the table past its betting time.
        app.Wait(15.5);
        app.WaitFor("The minimum bet is $1,000.", 1);
        Assert.Equal((1000, 100), (Table.UserSeat(app).anteBet, Table.UserSeat(app).pairPlusBet));
        app.Click("OK");
        Assert.True(app.Sees("Confirm bet"));
    }

    [Fact]
    public void A_pair_plus_without_an_ante_is_not_sent_and_an_ante_alone_is()
    {
        var app = _table.Enter();
        app.PlaceChip("SIDE spot", 0);
        app.Click("Confirm bet");
        app.WaitFor("Place an ante of at least $1.", 1);
        app.Click("OK");
        // Takes the lone pair plus off the cloth, so that the next bet is an ante alone. The
        // single tp_confirmBet at the end then also shows that the refused bet was not sent.
        app.Click("Clear bet");
        Table.Bet(app);
        app.WaitFor("Own hand");
        Assert.Equal((100, 0), (Table.UserSeat(app).anteBet, Table.UserSeat(app).pairPlusBet));
        Assert.Single(app.Network.Calls, "tp_confirmBet");
    }

    // A few dozen rounds in the fast suite, hundreds in the soak run.
    [Fact]
    public void Robot_mode_never_stalls_under_random_delays_and_the_wallet_equals_its_ledger() => PlayRobotMode(30);

    [Fact]
    [Trait("Category", "Soak")]
    public void Robot_mode_plays_five_hundred_rounds_without_a_stall() => PlayRobotMode(500);

    /// <summary>
    /// Plays the given number of rounds with answers that take from zero to just under three
    /// seconds, checks the seat after each round and then compares the wallet with the reported
    /// winnings and with the ledger. The fixed seed keeps the sequence of delays the same from run
    /// to run.
    /// </summary>
    private void PlayRobotMode(int rounds)
    {
        // Enough chips that a long losing streak does not stand the user up.
        var app = _table.Enter(prepare: app => app.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Currency.Chips, 990_000, "test")));
        var random = new Random(11);
        app.Network.Delay = _ => random.NextDouble() * 3;
        var opening = app.Me.balance;
        var won = Table.PlayInRobotMode(app, rounds, seat =>
        {
            // A played seat holds 100 on each spot and a folded one holds 0, so adding 100 back
            // after a fold makes both cases equal 100.
            Assert.Equal((100, 100), (seat.anteBet + (seat.play ? 0 : 100), seat.pairPlusBet + (seat.play ? 0 : 100)));
            // OwnCards answers for a folded hand too, so the robot's choice can be checked against
            // the rule whichever way it went.
            Assert.Equal(Poker.IsAGoodHandThreeCardPokerHand(Table.OwnCards(app)), seat.play);
        });

        Assert.Equal(opening + won, Table.Wallet(app));
        Assert.Equal(_table.Ledger(app), Table.Wallet(app));
    }

    /// <summary>
    /// Gives the pay of a played hand as a multiple of the stake, with equal ante, play bet and
    /// pair plus. If the dealer does not qualify, the ante wins 1 and the play bet adds nothing;
    /// otherwise both are won, lost or tied together, hence the sign times 2. The pair plus loses 1
    /// when its multiplier is 0, and the ante bonus is added even to a lost hand. Beating a
    /// qualified dealer with a pair plus multiple of 1 and no ante bonus gives 2 + 1 + 0 = 3, or
    /// 300 at a stake of 100.
    /// </summary>
    private static long Expected(List<int> dealer, List<int> player)
    {
        var hand = Poker.CalculateThreeCardPokerHand(player);
        var pairPlus = Poker.GetPairPlusBonusMultiplier(hand) is var multiple and > 0 ? multiple : -1;
        var anteBonus = Poker.GetAnteBonusMultiplier(hand);
        if (!Poker.IsQualifiedThreeCardPokerHand(dealer))
            return 1 + pairPlus + anteBonus;
        return Math.Sign(Poker.CompareThreeCardPokerCards(dealer, player)) * 2 + pairPlus + anteBonus;
    }
}
