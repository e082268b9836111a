/*
 * Plays the baccarat table through clicks and waits in a test world, and checks payouts, chat,
 * gifts, queues, lost seats, changes of table and recovery from network trouble. A test puts a
 * player at a table through Enter or AtFirstGift, both resting on the shared table driver, then
 * reads the app's own copy of the game or the wallet and ledger. Hooks on app.Network delay, fail,
 * silence or rewrite traffic by call name or push path, and hold until they are replaced. The
 * class at the end runs the same tests with the world set to work over the server.
 */
using System.Numerics;
using Tolmex.App.Core;
using Tolmex.App.Economy;
using Tolmex.App.Games.Baccarat;
using Tolmex.App.Games.Table;
using Tolmex.App.UiKit;
using Tolmex.Engine.Input;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Testing;
using static Tolmex.Testing.TableDriver<Tolmex.Rules.Records.BCGame, Tolmex.Rules.Records.BCPlayerSession>;
using State = Tolmex.Rules.Records.TableGame.State;
using Table = Tolmex.Testing.TableDriver<Tolmex.Rules.Records.BCGame, Tolmex.Rules.Records.BCPlayerSession>;

namespace Tolmex.App.Tests.Games;

public class BaccaratTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the world and the driver
    /// made here carry nothing over from one case to the next.
    /// </summary>
    private readonly TestWorld _world;
    private readonly Table _table;

    /// <summary>
    /// xUnit wants a test class to have a single public constructor, so the one that takes the
    /// switch is protected and left to derived classes.
    /// </summary>
    public BaccaratTableTests()
        : this(overServer: false)
    {
    }

    protected BaccaratTableTests(bool overServer)
    {
        // The world must come first, since the driver is built on it.
        _world = new(overServer: overServer);
        _table = new(_world, Settings.GameType.BC);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, 0, 100)]
    [InlineData(true, 3, 1000)]
    public void Three_rounds_by_clicks_pay_every_bet_and_end_in_the_results(bool localDealer, int chip, long stake)
    {
        var app = Enter(localDealer);
        var (opening, expected) = (app.Me.balance, 0L);
        for (var round = 1; round <= 3; round++)
        {
            // One equal chip on each of the three spots makes the net of a round depend on its
            // result alone, so no cards need to be arranged.
            foreach (var spot in (string[])["TIE spot", "PLAYER spot", "BANKER spot"])
                app.PlaceChip(spot, chip);
            app.Click("Confirm bet");
            WaitForState(app, State.CLIENT_COMPARE);
            // At the compare the screen must still show the balance without this round's result,
            // so the check comes before expected is brought up to date.
            Assert.True(app.Sees(app.Do(() => Shorthands.Money(opening + expected))), "The balance gave the result away.");
            // A tie pays eight to one and gives the other two stakes back: 800 on stakes of 100. A
            // banker win pays 95 and loses the two other stakes, 95 - 200 = -105. A player win
            // pays 100 and loses 200, which is -100.
            expected += Game(app).result switch
            {
                BCGame.Result.TIE => 8 * stake,
                BCGame.Result.BANKER_WIN => stake * 95 / 100 - 2 * stake,
                _ => -stake,
            };
            app.Click("Next");
        }

        app.WaitFor("Results");
        Assert.Equal(expected, app.Do(() => Manager(app).GetPlayerResult(app.Me)));
        app.Click("Close");
        Quit(app);
        WaitForLobby(app);
        // With a local dealer the ledger must not move and the result shows in the player's own
        // balance; otherwise the ledger and the wallet must both have moved by the net of the
        // three rounds.
        Assert.Equal(localDealer ? 0 : expected, _table.Ledger(app) - opening);
        Assert.Equal(opening + expected, localDealer ? app.Me.balance : Wallet(app));
    }

    [Fact]
    public void A_second_player_queues_bets_and_talks_and_the_table_outlives_the_first()
    {
        var first = Enter();
        first.WaitFor("Confirm bet");
        // The first player already has a bet menu, so the round is under way and the newcomer has
        // to queue for the next one.
        var second = Enter();
        second.WaitFor(Words.Of("Will be in message"));
        first.Click("Robot mode");
        second.PlaceChip("PLAYER spot", 0);
        // The seat is looked up in the first player's copy of the game, and the bet is awaited
        // there too, which shows that it travelled through the table and not just to the screen
        // that placed it.
        var seat = Game(first).GetPlayerIndex(second.Me.playerID);
        second.Click("Confirm bet");
        first.WaitUntil(() => Game(first).playerSessions[seat].playerBet == 100);

        second.Click("Table chat");
        second.Click("Good luck!");
        first.WaitFor("Good luck!");
        second.Click("Table emoji");
        second.Click("emoji_3");
        first.WaitFor("Emoji");
        var gift = new Message(Message.Type.GIFT, "", "", false, first.Me.playerID, null, "drink1", null);
        Assert.True(second.Await(() => MessageManager.Instance.SendGameMessage("bc", Game(second).gameID, gift)));
        first.WaitFor("Flying gift");

        first.Dispose();
        second.Click("Robot mode");
        // The pattern binds one copy of the game, so the state and the head count are judged on
        // the same snapshot. One human left at a compare means that the table dropped the first
        // player and still plays.
        second.WaitUntil(() => Game(second) is { state: State.CLIENT_COMPARE } game && game.GetNoOfHumanPlayers() == 1, 200);
    }

    // Only a purse too light for the gift is a matter of chips: a gift sent faster than the table takes asks to wait, and one
    // that does not reach the table says so.
    [Theory]
    [InlineData(true, "Too many attempts")]
    [InlineData(false, "Network problem")]
    public void A_gift_that_the_table_does_not_take_says_why_rather_than_blame_the_chips(bool tooFast, string reason)
    {
        var app = AtFirstGift();
        if (tooFast)
        {
            var emoji = new Message(Message.Type.EMOTION, "", "", false, null, null, null, "emoji_3");
            // Sends until one is refused, which uses up the allowance however large it is; the
            // gift that follows then meets the same limit.
            while (app.Await(() => MessageManager.Instance.SendGameMessage("bc", Game(app).gameID, emoji)))
            {
            }
        }
        else
            app.Network.Fails = name => name == "m_sendMessage";

        app.Click("To one");
        app.WaitFor(Words.Of(reason));
        Assert.False(app.Sees(Words.Of("Not enough chips")));
    }

    // The pointer rests on the gift that was pressed, where "To one" then grows in; once the window stands, a press is
    // aimed at the button.
    [Fact]
    public void A_press_on_to_one_under_the_pointer_that_chose_the_gift_sends_it_once_the_window_stands()
    {
        var app = AtFirstGift();
        app.Wait(1);

        // A point by the button's lower edge, which the button reaches late as it grows from the window's middle.
        var button = app.Find("To one");
        // Two units inside the corner: on a button of 100 by 40 the offset from its centre is (48,
        // 18).
        var toOne = button.CanvasCenter + new Vector2(button.Size.X / 2 - 2, button.Size.Y / 2 - 2);
        app.Click("Close");
        app.Wait(1);

        // A gift of the list lies there, so the press opens the window anew.
        app.ClickAt(toOne);
        // Waits out the time that a panel takes to open, because the press is meant for a window
        // that stands still.
        app.Wait(UIUtils.PanelSeconds);
        Assert.True(app.Sees("To one"));
        // The raw input takes pixels while the point is in canvas units, hence the scale. Down and
        // up are sent directly, at the very point where the pointer already rests.
        var pixel = toOne * app.Stage.PixelScale;
        app.Stage.Input.PointerDown(pixel);
        app.Stage.Input.PointerUp(pixel);
        app.WaitUntil(() => !app.Sees("To one"), 5);
    }

    [Fact]
    public void Table_chat_refused_for_pace_says_so_and_lines_typed_fast_arrive_in_order_or_come_back_to_the_field()
    {
        var app = Enter();
        app.WaitFor("Confirm bet");
        var (tooFast, full) = app.Do(() => (Shorthands.T("Chat too fast"), Shorthands.T("Chat line full", 200)));
        var emoji = new Message(Message.Type.EMOTION, "", "", false, null, null, null, "emoji_3");
        while (app.Await(() => MessageManager.Instance.SendGameMessage("bc", Game(app).gameID, emoji)))
        {
        }

        // A ready-made line cannot wait in a field, so the notice says why it was not sent.
        app.Click("Table chat");
        app.Click("Good luck!");
        app.WaitFor(tooFast);
        // The refused line must not turn up in the player's own chat either.
        Assert.Empty(app.Do(() => Session.Instance.chatMessages));

        // Five lines pass at once, then one every two seconds: the sixth comes back to the field and the rest wait, each whole.
        app.Wait(10.5);
        // At 0.3 seconds a send, typing outruns the network, so several lines are under way or
        // waiting at once and their order is really put to the test.
        app.Network.Delay = name => name == "m_sendMessage" ? 0.3 : 0;
        app.Click("Table chat");
        app.Click("Custom");
        app.Step();
        for (var line = 1; line <= 8; line++)
        {
            app.Type($"line {line}");
            app.Press(Key.Enter);
        }
        // Of eight lines five are sent and the sixth goes back to the field, which leaves 8 - 5 -
        // 1 = 2 waiting.
        app.WaitFor(app.Do(() => $"{tooFast} {Shorthands.T("Chat lines waiting", 2)}"));
        app.WaitUntil(() => Session.Instance.chatMessages.Count == 5);
        Assert.Equal(["line 1", "line 2", "line 3", "line 4", "line 5"], app.Do(() => Session.Instance.chatMessages.Select(line => line.messageText)));
        Assert.Equal("line 6", app.Do(() => ((TextField)app.Find("Chat line")).Text));

        // The next Send, once the pace allows, sends them again as they were.
        app.Wait(6);
        app.Press(Key.Enter);
        app.WaitUntil(() => Session.Instance.chatMessages.Count == 8);
        app.WaitUntil(() => !app.Sees("Chat line"));

        // A field that is full says so.
        app.Wait(2);
        app.Click("Table chat");
        app.Click("Custom");
        app.Step();
        // Fills the field to its limit of 200. The two backspaces below clear the notice and leave
        // 198 characters, the length expected in the last check.
        app.Type(new string('x', 200));
        app.WaitFor(full);
        app.Press(Key.Backspace);
        app.Press(Key.Backspace);
        Assert.False(app.Sees(full));
        app.Press(Key.Enter);

        // The room waits a moment after a line is taken, so that the next one typed is not lost; then it closes.
        app.Wait(1);
        app.Type("two");
        app.Wait(2);
        app.Press(Key.Enter);
        app.WaitUntil(() => !app.Sees("Chat line"));
        Assert.Equal(["line 6", "line 7", "line 8", new string('x', 198), "two"], app.Do(() => Session.Instance.chatMessages.Skip(5).Select(line => line.messageText)));
    }

    // A few dozen rounds in the fast suite; the soak run plays hundreds, here and over the server.
    [Fact]
    public void Robot_mode_never_stalls_under_random_delays_and_the_wallet_equals_its_ledger() => PlayRobotMode(30);

    [Fact]
    [Trait("Category", "Soak")]
    public void Robot_mode_plays_five_hundred_rounds_without_a_stall() => PlayRobotMode(500);

    /// <summary>
    /// Fixed seeds give the same sequences of delays in each run. Calls are held up by as much as
    /// three seconds, and about three pushes in ten by as much as two.
    /// </summary>
    protected void PlayRobotMode(int rounds)
    {
        var (app, random) = (Enter(), new Random(7));
        app.Network.Delay = _ => random.NextDouble() * 3;
        // Random is not made for use by several threads at once, so the pushes draw from a
        // generator of their own.
        var pushes = new Random(8); // pushes come from the backend's thread
        app.Network.PushDelay = _ => pushes.NextDouble() < 0.3 ? pushes.NextDouble() * 2 : 0;
        var opening = app.Me.balance;
        var won = PlayInRobotMode(app, rounds, seat => Assert.Equal(100, seat.bankerBet));

        Assert.Equal(opening + won, Wallet(app));
        Assert.Equal(_table.Ledger(app), Wallet(app));
        // The table is pinged when it seems to stand still, so a run without a single ping is the
        // proof that no round stalled.
        Assert.DoesNotContain("bc_ping", app.Network.Calls);
    }

    [Fact]
    public void A_failed_bet_brings_the_menu_back_and_the_time_out_sends_what_lies_on_the_cloth()
    {
        var app = Enter();
        // Fails just the bet, and only until the menu is back. After that nobody clicks again, so
        // the bet of 100 found at the compare can only have been sent by the time-out.
        app.Network.Fails = name => name == "bc_confirmBet";
        app.PlaceChip("TIE spot", 0);
        app.Click("Confirm bet");
        app.WaitFor("Confirm bet", 1);
        app.Network.Fails = _ => false;
        WaitForState(app, State.CLIENT_COMPARE);
        Assert.Equal(100, Game(app).playerSessions.Single(seat => seat.IsHuman()).tieBet);
    }

    [Fact]
    public void Robot_mode_leaves_a_bet_that_is_on_its_way_alone()
    {
        var app = Enter();
        // Four seconds on the way give robot mode ample time to place a bet of its own over the
        // one that was clicked; the single call counted at the end shows that it did not.
        app.Network.Delay = name => name == "bc_confirmBet" ? 4 : 0;
        app.Click("Robot mode");
        app.PlaceChip("TIE spot", 0);
        app.Click("Confirm bet");
        app.Click("Next", 60);
        Assert.Single(app.Network.Calls, "bc_confirmBet");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changing_table_with_a_stake_waits_for_the_compare_and_starts_afresh(bool localDealer)
    {
        var app = Enter(localDealer);
        app.Click("Max bet");
        app.Click("Confirm bet");
        var firstTable = Game(app).gameID;
        // The stake is already confirmed, so the change is only noted and announced here; the
        // player leaves after the compare, by way of Next.
        app.UseTool("Next table");
        app.WaitFor(Words.Of("Will join table message"));
        app.Click("Next");
        app.WaitFor("Confirm bet");
        Assert.NotEqual(firstTable, Game(app).gameID);
        // Results belong to the table that was left: at the new one they start from zero, and
        // neither the Next button nor the win display may linger.
        Assert.All(Manager(app).playerResults, entry => Assert.Equal(0, entry.result));
        Assert.False(app.Sees("Next") || app.Shown.OfType<BCWinController>().Any());
    }

    [Fact]
    public void A_local_table_plays_on_after_a_lapsed_bet_window_and_can_be_left()
    {
        var app = Enter(localDealer: true);
        app.WaitFor("Confirm bet");
        var round = Game(app).roundID;
        // Sixteen seconds are one more than the bet window lasts, so it lapses with no bet placed.
        app.Wait(16);
        Assert.False(app.Sees("Confirm bet"));
        app.WaitUntil(() => Game(app).roundID != round, 60);
        app.WaitFor("Confirm bet", 10);
        Quit(app);
        // Nothing is staked, so leaving need not wait for the end of a round and one second is
        // enough.
        WaitForLobby(app, seconds: 1);
    }

    /// <summary>
    /// Without company the table has no other player to keep it going; the cases cover both
    /// situations, and a look at the message at once as well as two minutes later.
    /// </summary>
    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 0)]
    [InlineData(true, 120)]
    public void A_player_who_misses_bets_is_told_when_the_seat_goes_and_sits_again_at_that_table_with_a_press(bool alone, double away)
    {
        var idle = Enter();
        if (!alone)
            Enter().Click("Robot mode");
        idle.WaitFor(MissedBet, 300);
        // The game can still be read after the seat is gone, which is how the test knows the table
        // that Sit must lead back to.
        var table = Game(idle).gameID;
        idle.Wait(away);

        // The reason is there for as long as the player is without a seat, whenever they look.
        Assert.True(idle.Sees(MissedBet), "The reason that the seat went is gone while the player has none.");
        idle.Click("Sit");
        idle.WaitFor("Confirm bet", 90);
        Assert.Equal(table, Game(idle).gameID);
        Assert.False(idle.Sees(MissedBet));
    }

    [Fact]
    public void A_seat_that_goes_for_want_of_chips_after_one_missed_bet_is_not_said_to_have_missed_bets()
    {
        var idle = Enter();
        idle.WaitFor("Confirm bet", 60);
        // Takes the whole balance away in the backend, so the seat goes for lack of chips while
        // one bet has been missed as well.
        idle.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Tolmex.Backend.Accounts.Currency.Chips, me.balance, "test"));

        var told = false;
        // The message is looked for at each check, since it might show only briefly. The wait ends
        // when it is seen or when the seat is gone, and a hundred further steps catch one that
        // comes late.
        idle.WaitUntil(() => (told |= idle.Sees(MissedBet)) || !idle.Do(() => Manager(idle).UserIsOnTable()), 90);
        for (var frame = 0; frame < 100; frame++, idle.Step())
            told |= idle.Sees(MissedBet);
        Assert.False(told, "A seat that went for want of chips was said to have gone for bets missed.");
    }

    [Fact]
    public void A_bet_window_that_arrives_almost_over_is_not_counted_against_the_seat()
    {
        var idle = Enter();
        idle.WaitFor("Confirm bet", 60);
        WaitForState(idle, State.CLIENT_SHUFFLE);

        // The next window reaches this device with a second of it left, and the one after in time: only one was had.
        var isLate = true;
        // The hook reads isLate at each push, so clearing the variable below is enough to let
        // later windows through in time. Fourteen of the fifteen seconds are gone when the late
        // one arrives.
        idle.Network.PushDelay = _ => isLate ? 14 : 0;
        WaitForState(idle, State.CLIENT_BET);
        isLate = false;
        // The time in the state counts from the start of the window and not from its arrival here;
        // otherwise this would be close to zero.
        Assert.InRange(idle.Do(() => Manager(idle).SecondsInState), 13, 15);
        var lateRound = Game(idle).roundID;
        // Ends at the next round's bet window or at the loss of the seat, so that a failure is
        // reported by the check below and not as a time-out.
        idle.WaitUntil(() => Game(idle) is { state: State.CLIENT_BET } next && next.roundID != lateRound
            || !idle.Do(() => Manager(idle).UserIsOnTable()), 90);
        Assert.True(idle.Do(() => Manager(idle).UserIsOnTable()), "A window seen with a second left cost the seat.");
        Assert.False(idle.Sees(MissedBet));
    }

    [Fact]
    public void A_seat_that_goes_with_the_cycle_says_so_in_front_of_the_results_which_then_give_way()
    {
        var idle = Enter();
        idle.PlaceChip("PLAYER spot", 0);
        idle.Click("Confirm bet");
        // The index counts from zero, so 2 is the third round, after which the results are shown.
        idle.WaitUntil(() => Game(idle).roundIndex == 2 && Game(idle).state == State.CLIENT_COMPARE, 120);
        idle.WaitFor("Results", 90);

        idle.WaitFor(MissedBet, 90);
        // Later nodes are drawn over earlier ones, so the last of the two kinds is the one in
        // front.
        var inFront = idle.Shown.Last(node => node is ResultPanelController || node is Tolmex.Engine.Widgets.Label label && label.Text == MissedBet);
        Assert.IsNotType<ResultPanelController>(inFront);
        idle.WaitUntil(() => !idle.Sees("Results"), 2);
        idle.Click("Sit");
    }

    [Fact]
    public void A_seat_let_go_while_its_last_compare_still_waits_for_the_results_takes_its_player_away()
    {
        var app = Enter();
        app.Click("Robot mode");
        app.WaitUntil(() => Game(app) is { roundIndex: 2, state: State.CLIENT_BET }, 120);
        app.WaitUntil(() => UserSeat(app).state == PlayerSession.State.BET_COMPLETED, 30);

        // The stake keeps the seat to the end of the round, and the results come too late for the compare to finish.
        app.Network.Delay = name => name == "bc_getPlayerResults" ? 300 : 0;
        Quit(app);
        WaitForLobby(app, 200);
    }

    [Fact]
    public void Sit_at_a_table_that_has_closed_since_finds_another_at_the_level()
    {
        var idle = Enter();
        idle.WaitFor(MissedBet, 300);
        var closed = Game(idle).gameID;
        // Nobody else plays here, and after 400 seconds the table has closed. The shorter absence
        // of 120 seconds in the test of missed bets still finds it open.
        idle.Wait(400);
        idle.Click("Sit");
        idle.WaitFor("Confirm bet", 90);
        Assert.NotEqual(closed, Game(idle).gameID);
    }

    [Fact]
    public void Bets_missed_over_a_dialog_answered_at_the_table_do_not_cost_the_seat()
    {
        var (busy, other) = (Enter(), Enter());
        other.Click("Robot mode");
        for (var round = 0; round < 3; round++)
        {
            busy.WaitFor("Confirm bet", 120);
            // The dialog lies over the bet menu and is answered only at the compare, so the bet
            // window lapses beneath it in each of the three rounds.
            busy.Do(() => UIUtils.AskMessage("Add me as a friend?", _ => { }));
            WaitForState(busy, State.CLIENT_COMPARE);
            busy.Click("Yes");
        }
        WaitForState(busy, State.CLIENT_BET);
        Assert.True(busy.Do(() => Manager(busy).UserIsOnTable()));
    }

    [Fact]
    public void A_table_that_the_server_no_longer_has_says_so_and_leads_back_to_the_lobby()
    {
        var app = Enter();
        app.WaitFor("Confirm bet");
        app.Network.Silences = path => path.StartsWith("public/games/bc/", StringComparison.Ordinal);
        // With the snapshots silenced the table seems to stand still, which brings on a ping; only
        // the answer to that ping tells the app that the table is gone.
        app.Network.Rewrites = (name, answer) => name == "bc_ping" ? "{\"success\":false,\"reason\":\"NoSuchTable\"}" : answer;
        app.WaitFor(app.Do(() => Shorthands.T("Network problem")), 60);
        app.Click("OK");
        WaitForLobby(app);
    }

    [Fact]
    public void Standing_up_offers_a_seat_and_sitting_again_resumes_play()
    {
        var (app, other) = (Enter(), Enter());
        other.WaitFor("Confirm bet");
        app.UseTool("Stand up");
        app.Click("Sit");
        app.WaitFor("Confirm bet", 90);
    }

    [Theory]
    [InlineData("bc_getTableConfiguration", "Network problem")]
    [InlineData("bc_getGameID", "No rooms available")]
    [InlineData("bc_getGame", "Network problem")]
    [InlineData("bc_sit", "No rooms available")]
    public void A_join_that_fails_says_so_and_returns_to_the_lobby(string failing, string message)
    {
        // The failure has to be in place before the join begins, hence the prepare hook and not a
        // line after Enter.
        var app = Enter(prepare: app => app.Network.Fails = name => name == failing);
        app.WaitFor(app.Do(() => Shorthands.T(message)));
        app.Click("OK");
        WaitForLobby(app);
        // A refused seat is tried ten times before the player is told, the other calls once. A
        // change to the number of tries has to change this count.
        Assert.Equal(failing == "bc_sit" ? 10 : 1, app.Network.Calls.Count(name => name == failing));
    }

    [Fact]
    public void Too_few_chips_are_reported_even_when_the_player_cannot_be_reloaded()
    {
        var app = Enter(level: 5, prepare: app => app.Network.Fails = name => name == "m_getPlayer");
        app.WaitFor("You need at least $250,000 to sit at this table.");
        app.Click("OK");
        // After the notice a purchase panel opens over the table, and it must be closed before the
        // player can quit.
        app.Click(app.Find<Tolmex.App.Shell.Shop.PurchasePanelController>().CloseButton);
        Quit(app);
        WaitForLobby(app);
    }

    [Fact]
    public void A_round_sat_out_is_followed_by_a_bet_menu_in_the_next_also_when_a_queued_player_is_seated()
    {
        var first = Enter();
        first.WaitFor("Confirm bet");
        var second = Enter();
        second.WaitFor(Words.Of("Will be in message"));
        var round = Game(first).roundID;
        // The new round must be seen at its bet window first; from there both players, the one who
        // sat out and the one just seated, get five seconds for their menus.
        first.WaitUntil(() => Game(first).roundID != round && Game(first).state == State.CLIENT_BET, 90);
        first.WaitFor("Confirm bet", 5);
        second.WaitFor("Confirm bet", 5);
    }

    [Fact]
    public void A_player_who_comes_back_during_the_compare_lets_the_table_move_on()
    {
        var app = Enter();
        app.PlaceChip("PLAYER spot", 0);
        app.Click("Confirm bet");
        WaitForState(app, State.CLIENT_COMPARE);
        // Read before the app is disposed. Entering again with the same data folder brings back
        // the same player, and so the same seat.
        var (folder, round) = (app.DataFolder, Game(app).roundID);
        app.Dispose();

        // Its seat still waits for the compare to be completed, which the app that was closed never did.
        var again = Enter(dataFolder: folder);
        again.WaitUntil(() => Manager(again).game is not null);
        Assert.Equal((State.CLIENT_COMPARE, round), (Game(again).state, Game(again).roundID));
        again.WaitUntil(() => Game(again).roundID != round, 15);
        again.WaitFor("Confirm bet", 5);
    }

    [Fact]
    public void A_player_who_comes_back_to_the_seat_at_a_table_that_then_stands_still_asks_it_to_move_on()
    {
        var app = Enter();
        app.PlaceChip("PLAYER spot", 0);
        app.Click("Confirm bet");
        WaitForState(app, State.CLIENT_COMPARE);
        var (folder, path) = (app.DataFolder, GameCodes.TablePath("bc", Game(app).gameID));
        app.Dispose();

        // Only the first snapshot arrives, and it already shows the seat: from then on the table seems to stand still.
        var pushes = 0;
        // Pushes come on the backend's thread, so the count is raised atomically. The path is
        // tested first, which keeps pushes for other paths from being counted; the first one for
        // this table passes and later ones are dropped.
        var again = Enter(dataFolder: folder, prepare: again =>
            again.Network.Silences = pushed => pushed == path && Interlocked.Increment(ref pushes) > 1);
        again.WaitUntil(() => again.Network.Calls.Contains("bc_ping"), 120);
    }

    [Fact]
    public void A_queued_player_who_quits_leaves_the_queue_and_the_table()
    {
        var first = Enter();
        first.WaitFor("Confirm bet");
        var second = Enter();
        second.WaitFor(Words.Of("Will be in message"));
        // An index of -1 means that the player is not in the queue, so this makes sure there is a
        // place to give up before quitting.
        Assert.NotEqual(-1, Game(first).GetQueuePlayerIndex(second.Me.playerID));
        Quit(second);
        WaitForLobby(second);
        Assert.Contains("bc_leaveQueue", second.Network.Calls);
        first.WaitUntil(() => Game(first).GetQueuePlayerIndex(second.Me.playerID) == -1);
    }

    [Fact]
    public void A_table_whose_first_snapshot_never_comes_gives_up_after_half_a_minute()
    {
        var app = Enter(prepare: app => app.Network.Silences = path => path.StartsWith("public/games/bc/", StringComparison.Ordinal));
        // Silent at 25 seconds and reported within 10 more, which puts the time-out between 25 and
        // 35 seconds.
        app.Wait(25);
        Assert.False(app.Sees(app.Do(() => Shorthands.T("Network problem"))));
        app.WaitFor(app.Do(() => Shorthands.T("Network problem")), 10);
        app.Click("OK");
        WaitForLobby(app);
    }

    /// <summary>
    /// With a bet limit of 15 seconds, 22 are still tolerated and 22.5 are not. A compare of 40
    /// seconds passes against a limit of 35, the end state is not pinged even after 1000, and a bet
    /// state of 301 seconds is not pinged either.
    /// </summary>
    [Theory]
    [InlineData(State.CLIENT_BET, 15 + 7, false)]
    [InlineData(State.CLIENT_BET, 15 + 7.5, true)]
    [InlineData(State.CLIENT_COMPARE, 40, false)]
    [InlineData(State.CLIENT_END, 1000, false)]
    [InlineData(State.CLIENT_BET, 301, false)]
    public void The_watchdog_pings_a_table_only_once_it_has_overstayed_its_state(State state, double seconds, bool isDue)
    {
        var (watchdog, game) = (new Watchdog(), new BCGame { state = state, roundID = 5 });
        var limits = new TableConfiguration { betTimeLimit = 15, compareTimeLimit = 35 };
        Assert.False(watchdog.IsPingDue(game, limits, 0));
        Assert.Equal(isDue, watchdog.IsPingDue(game, limits, seconds));
        if (isDue)
            Assert.False(watchdog.IsPingDue(game, limits, seconds + 1), "A ping was repeated within five seconds.");
    }

    private static readonly string MissedBet = Words.Of("Missed bet message");

    // At the table, the window that asks whom the first drink goes to.
    private AppDriver AtFirstGift()
    {
        var app = Enter();
        app.Await(() => ItemManager.Instance.GetAllItems());
        app.Await(async () => Session.Instance.giftItemInfo = await ItemManager.Instance.GetGiftItemInfoAsync());
        app.WaitFor("Confirm bet");
        app.Click("Send gift");
        app.Click("drink1");
        return app;
    }

    /// <summary>
    /// A data folder from an earlier app brings its player back; without one the player is new. The
    /// prepare hook is for network behaviour that must already hold during the join.
    /// </summary>
    private AppDriver Enter(bool localDealer = false, int level = 0, Action<AppDriver>? prepare = null, string? dataFolder = null) =>
        _table.Enter(localDealer, prepare, level, dataFolder);
}

/// <summary>
/// xUnit also runs inherited tests, so each test above, the soak run included, is run a second time
/// under this class.
/// </summary>
public sealed class BaccaratOverServerTests() : BaccaratTableTests(overServer: true);
