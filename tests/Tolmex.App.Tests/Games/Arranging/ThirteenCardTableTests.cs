/*
 * Plays the thirteen-card game at a table through an app in a test world, from the deal to the
 * payment, and disturbs it on the way. Tests wait for the arrangement panel, act on it, then wait
 * for the comparison and read the user's seat. Network hooks delay, refuse or rewrite calls and
 * hold back pushes, while the record of calls shows how often something was sent. The remaining
 * tests cover leaving, changing table, robot mode, sounds and the marks of a shot.
 */
using Tolmex.App.Core;
using Tolmex.App.Games.Table;
using Tolmex.Rules;
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;
using Table = Tolmex.App.Tests.Games.ArrangingTable<Tolmex.Rules.Records.TWGame, Tolmex.Rules.Records.TWPlayerSession>;

namespace Tolmex.App.Tests.Games;

/// <summary>
/// Every test starts with _table.Enter, as the constructor only prepares the driver.
/// </summary>
public sealed class ThirteenCardTableTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Table _table;

    public ThirteenCardTableTests() => _table = new(_world, Settings.GameType.TW);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Both kinds of table run the same steps, but the money is checked in different places: the
    /// app's own balance with the local dealer, the wallet and ledger without.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cards_swapped_by_two_taps_are_the_ones_compared_and_the_round_is_paid(bool localDealer)
    {
        var app = _table.Enter(localDealer);
        var opening = app.Me.balance;
        Table.WaitForPanel(app);
        if (!localDealer)
            Assert.All(Table.Game(app).playerSessions, seat => Assert.Empty(seat.cards));
        var dealt = Table.Shown(app);
        app.Click("Card 0");
        app.Click("Card 12");
        // Only the two tapped cards trade places, and the eleven between them stay where they were
        // dealt.
        List<int> expected = [dealt[12], .. dealt[1..12], dealt[0]];
        Assert.Equal(expected, Table.Shown(app));
        app.Click("Confirm cards");
        Table.WaitForState(app, State.CLIENT_COMPARE);

        var seat = Table.UserSeat(app);
        Assert.Equal(expected, seat.cards);
        // A natural is exempt from the order of the rows: the seat counts as mis-set only when the
        // rows are out of order and the hand is no natural.
        Assert.Equal(Poker.IsMisSet(expected) && Poker.GetNatural(expected) == Poker.Natural.NONE, seat.isMisSet);
        // Points pass between seats, so the scores of the whole table add up to zero.
        Assert.Equal(0, Table.Game(app).playerSessions.Sum(other => other.scores.Sum()));
        Table.Quit(app);
        Table.WaitForLobby(app);
        // The local dealer stakes 3,000 a point, which can cost more than the chips held; they stop at none.
        Assert.Equal(Math.Max(0, opening + seat.amountWon), localDealer ? app.Me.balance : Table.Wallet(app));
        // The ledger matches the opening balance at the start, so its growth equals what the seat
        // won. Rounds with the local dealer leave it untouched.
        Assert.Equal(localDealer ? 0 : seat.amountWon, _table.Ledger(app) - opening);
    }

    // A leave asked during the arrangement waits for the round's end: the panel says so under the cards, for as long as it
    // is open, and the user then goes.
    [Fact]
    public void Leaving_during_the_arrangement_is_said_under_the_cards_until_the_user_goes()
    {
        var app = _table.Enter();
        Table.WaitForPanel(app);
        Table.Quit(app);
        app.Wait(10);

        var note = app.Find(app.Do(() => Shorthands.T("Will quit message")));
        Assert.True(note.IsShown);
        Assert.Contains(note, app.Do(() => Table.Panel(app).Descendants().ToList()));
        var cards = app.Do(() => Enumerable.Range(0, 13).Select(card => app.Find($"Card {card}").CanvasBounds).ToList());
        Assert.All(cards, card => Assert.False(card.IntersectsWith(note.CanvasBounds)));

        app.Click("Confirm cards");
        Table.WaitForLobby(app);
    }

    [Fact]
    public void The_amounts_won_show_with_one_sound_two_seconds_before_the_balances_change()
    {
        var app = _table.Enter();
        Table.WaitForPanel(app);
        app.Click("Confirm cards");
        Table.WaitForState(app, State.CLIENT_COMPARE);
        var heard = Table.Listen(app, () => Table.Game(app).state == State.CLIENT_RESET);

        // One open_player may sound per seat, and Gap measures from the last of them. The empty
        // list shows that no other sound falls between it and the payment.
        var (seconds, between) = Table.Gap(heard, "open_player", "settle_amount");
        Assert.Equal(2, seconds, 0.01);
        Assert.Empty(between);
    }

    [Fact]
    public void Results_left_open_give_way_when_the_cards_are_to_be_arranged()
    {
        // The table's results, left open from before the deal, would hide the arrangement while its time runs.
        var app = _table.Enter(localDealer: true);
        app.UseTool(app.Do(() => Shorthands.T("Leaderboard")));
        app.WaitFor("Results");
        Table.WaitForPanel(app);
        app.WaitUntil(() => !app.Sees("Results"), 1);
        app.Click("Confirm cards");
        Table.WaitForState(app, State.CLIENT_COMPARE);
    }

    /// <summary>
    /// Nobody confirms here, so the count-down has to. The swapped cards must be sent as they lie,
    /// neither rearranged nor put back as dealt.
    /// </summary>
    [Fact]
    public void A_time_out_confirms_the_cards_as_they_lie_and_the_panel_never_confirms_twice()
    {
        var app = _table.Enter();
        Table.WaitForPanel(app);
        var dealt = Table.Shown(app);
        app.Click("Card 3");
        app.Click("Card 8");
        var lying = Table.Shown(app);
        Table.WaitForState(app, State.CLIENT_COMPARE, 120);
        Assert.Equal(lying, Table.UserSeat(app).cards);
        // If the two taps had changed nothing, the comparison above would prove nothing about the
        // player's own order.
        Assert.NotEqual(dealt, lying);
        Assert.Single(app.Network.Calls, "tw_confirmCards");
    }

    [Fact]
    public void An_arrangement_refused_after_the_deadline_is_reported_and_nothing_else_is_sent()
    {
        var app = _table.Enter();
        Table.WaitForPanel(app);
        app.Click("Card 3");
        app.Click("Card 8");
        // The answer is rewritten instead of the call being failed, so the app receives a refusal
        // with a reason. It must report it, let the round go on and not send the hand again.
        app.Network.Rewrites = (name, answer) => name == "tw_confirmCards" ? "{\"success\":false,\"reason\":\"NotOwed\"}" : answer;
        app.WaitFor(app.Do(() => Shorthands.T("Network problem and continue message")), 120);
        Table.WaitForState(app, State.CLIENT_COMPARE, 30);
        Assert.Single(app.Network.Calls, "tw_confirmCards");
    }

    [Fact]
    public void Changing_table_before_the_own_seat_has_arrived_leaves_it_first_and_moves_after_the_round()
    {
        var app = _table.Enter();
        // From the moment the seat is asked for, pushes arrive 40 seconds late. The server then
        // deals while the app does not yet know that its user is seated.
        app.Network.PushDelay = _ => app.Network.Calls.Contains("tw_sit") ? 40 : 0;
        app.WaitUntil(() => app.Network.Calls.Contains("tw_sit"));
        var firstTable = Table.Game(app).gameID;
        // The state is read from the backend because the app's own copy lags behind. The next line
        // confirms that the app has not seen the seat yet.
        app.WaitUntil(() => ServerState(firstTable) >= State.CLIENT_SET_UP, 60);
        Assert.False(app.Do(() => Table.Manager(app).UserIsOnTable()));

        app.UseTool("Next table");
        // Pushes flow again at once, so the app can learn of its seat and of the round's end,
        // which the move has to wait for.
        app.Network.PushDelay = _ => 0;
        app.WaitFor(Words.Of("Will join table message"), 60);
        app.Click("Next", 120);
        Table.WaitForPanel(app);
        Assert.NotEqual(firstTable, Table.Game(app).gameID);
        // One request is for the first table and one for the second. A third would mean that the
        // change was asked for twice.
        Assert.Equal(2, app.Network.Calls.Count(name => name == "tw_getGameID"));
    }

    /// <summary>
    /// Reads the table's state straight from the realtime store, past the delayed app. A table with
    /// no record is read as an empty object and gives the default state.
    /// </summary>
    private State ServerState(string gameID) =>
        Json.Deserialize<TWGame>(_world.Backend.Realtime.Get(GameCodes.TablePath(Constants.TW_GAME_TYPE_ID, gameID)) ?? "{}").state;

    [Fact]
    public void A_refused_arrangement_brings_the_panel_back_and_a_second_confirm_is_taken()
    {
        // The failure is in place before the table is entered and is lifted only after the panel
        // has come back, so the first confirmation fails and the second gets through.
        var app = _table.Enter(prepare: app => app.Network.Fails = name => name == "tw_confirmCards");
        Table.WaitForPanel(app);
        app.Click("Confirm cards");
        app.Wait(1);
        Table.WaitForPanel(app, 5);
        app.Network.Fails = _ => false;
        app.Click("Confirm cards");
        Table.WaitForState(app, State.CLIENT_COMPARE);
        // Refused calls are recorded too, which makes two the right count for one failure and one
        // success.
        Assert.Equal(2, app.Network.Calls.Count(name => name == "tw_confirmCards"));
        Assert.Equal(13, Table.UserSeat(app).cards.Count);
    }

    [Fact]
    public void A_hand_that_arrives_after_the_arrangement_has_closed_opens_no_panel_and_the_table_arranges_it()
    {
        // The cards are held back for 90 seconds, long enough for the arranging time to run out
        // before they arrive.
        var app = _table.Enter(prepare: app => app.Network.Delay = name => name == "tw_getCards" ? 90 : 0);
        var hasPanel = false;
        bool Reaches(State state)
        {
            // The panel is looked for at every check of the wait, not just at its end, so that one
            // which opened briefly is also caught.
            hasPanel |= app.Shown.Any(node => node is App.Games.Table.ArrangementPanel);
            return Table.Manager(app).game?.state == state;
        }

        app.WaitUntil(() => Reaches(State.CLIENT_COMPARE), 150);
        // The seat has a full hand at the comparison although the app sent none, which shows that
        // the table arranged it.
        Assert.Equal(13, Table.UserSeat(app).cards.Count);
        app.WaitUntil(() => Reaches(State.CLIENT_RESET), 120);
        Assert.False(hasPanel);
        Assert.DoesNotContain("tw_confirmCards", app.Network.Calls);
    }

    [Fact]
    public void Robot_mode_arranges_by_itself_never_stalls_under_random_delays_and_the_wallet_equals_its_ledger()
    {
        var (app, random) = (_table.Enter(), new Random(9));
        app.Network.Delay = _ => random.NextDouble() * 3;
        var (opening, won) = (app.Me.balance, 0L);
        app.Click("Robot mode");
        // A whole cycle, so that its last round holds the results panel.
        for (var round = 0; round < 16; round++)
        {
            Table.WaitForPanel(app);
            var dealt = Table.Shown(app);
            Table.WaitForState(app, State.CLIENT_COMPARE, 120);
            var seat = Table.UserSeat(app);
            // The arrangement sent must be the one that PokerMaster makes from the cards shown on
            // the panel.
            Assert.Equal(PokerMaster.MakeCards(dealt), seat.cards);
            won += seat.amountWon;
            Table.WaitForState(app, State.CLIENT_RESET, 120);
        }

        Assert.Equal(opening + won, Table.Wallet(app));
        Assert.Equal(_table.Ledger(app), Table.Wallet(app));
    }

    [Fact]
    public void A_shot_puts_the_sight_on_the_face_of_the_seat_being_shot_and_the_gun_mark_on_the_shooter()
    {
        var app = _table.Enter(localDealer: true);
        app.Click("Robot mode");
        // Shots depend on the cards dealt, so robot mode plays on until a gun appears, for up to
        // 900 seconds.
        app.WaitUntil(() => app.Shown.Any(node => node.Name == "Gun"), 900);

        var (sighted, armed, expected) = app.Do(() =>
        {
            var game = Table.Game(app);
            var user = game.GetPlayerIndex(app.Me.playerID);
            // The first seat with a target is taken as the shooter and its first target as the one
            // being shot.
            var shooter = game.playerSessions.FindIndex(seat => seat.shootingTargetIndices.Count > 0);
            var target = game.playerSessions[shooter].shootingTargetIndices[0];
            var seats = app.Shown.OfType<PlayerController>().ToList();
            // Game indices count from the table's first seat, while places on screen are laid out
            // around the user. AllRound converts the expected indices so that they can be compared
            // with the places where the seats stand.
            return (
                seats.Where(seat => seat.IsTargeted).Select(PlaceOf).ToList(),
                seats.Where(seat => seat.Children.Any(mark => mark.Name == "Shot" && mark.Visible)).Select(PlaceOf).ToList(),
                (TablePlaces.AllRound(target, user), TablePlaces.AllRound(shooter, user)));
        });

        Assert.Equal([expected.Item1], sighted);
        Assert.Equal([expected.Item2], armed);
    }

    /// <summary>
    /// A seat is recognised by its exact position among the table's places. A seat standing at none
    /// of them gives -1 and fails the comparison.
    /// </summary>
    private static int PlaceOf(PlayerController seat) => TablePlaces.Seats.ToList().IndexOf(seat.Position);
}
