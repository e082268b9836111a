/*
 * Sends moves to running tables and checks which are accepted, which are refused and with what
 * reason. A move must come from the seat's owner, in the right round and state, and a decision
 * once taken can be repeated but not changed. Tests usually try the bad requests before the good
 * one, which also shows that a refusal uses up nothing. MovesOverServer inherits all these tests
 * and differs only in its IOverServer mark.
 */
namespace Tolmex.Backend.Tests.Tables;

public class MoveTests : TableTest
{
    [Fact]
    public async Task A_bet_is_checked_and_the_first_one_stands()
    {
        var device = await Guest();
        await SetBalance(device, Currency.Chips, 1000);
        var (me, other) = (await Join("bc", device), await Join("bc"));
        Assert.Equal("NotOwed", (await me.Bet(100)).Reason);
        await RunUntil(me, TableGame.State.CLIENT_BET);
        // With 250 at the table, three bets of 100 each pass the limit on a single bet but total
        // 300, which is what BetAboveBalance needs.
        await Rig(me, game => game.Seats[me.Index].balance = 250);
        // A valid request of 100 on the banker; each refused case below changes as little of it as
        // it can.
        var bet = new BCBetRequest(me.GameID, me.Index, 0, 100, 0, me.Game.roundID);

        (string, BCBetRequest)[] refused =
        [
            ("NotYourSeat", bet with { index = other.Index }),
            ("NotYourSeat", bet with { index = 9 }),
            ("PastRound", bet with { roundID = bet.roundID - 1 }),
            ("BetOutOfLimits", bet with { bankerBet = 101 }),
            ("BetOutOfLimits", bet with { bankerBet = 0 }),
            ("BetOutOfLimits", bet with { tieBet = -1 }),
            ("BetOutOfLimits", bet with { tieBet = long.MaxValue, playerBet = long.MaxValue }),
            ("BetAboveBalance", bet with { tieBet = 100, playerBet = 100 }),
        ];
        // A tie bet of -1 would still leave a total of 99, and two bets of long.MaxValue would
        // overflow a sum, so both show that amounts are checked one by one.
        foreach (var (reason, request) in refused)
            await device.Refused(reason, "bc_confirmBet", request);
        await device.Ok("bc_confirmBet", bet);
        // An identical request succeeds again, so a client may resend after losing the answer.
        await device.Ok("bc_confirmBet", bet);
        await device.Refused("AlreadyDecided", "bc_confirmBet", bet with { bankerBet = 5 });

        // The seat is read from pushed views, so time must pass before the bet shows there.
        await Advance(Moment);
        Assert.Equal(100, Assert.IsType<BCPlayerSession>(me.Seat).bankerBet);
    }

    [Fact]
    public async Task A_hand_is_given_only_to_its_owner_after_the_bets_and_only_it_can_be_confirmed()
    {
        var (me, other) = (await Join("cp"), await Join("cp"));
        await RunUntil(me, TableGame.State.CLIENT_BET);
        // While bets are open there are no cards to ask for, even for the owner.
        await me.Device.Refused("NoCards", "cp_getCards", me.Turn);
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me, other);
        // After the deal, asking in the name of another seat gets the same refusal, with no sign
        // that cards exist.
        await me.Device.Refused("NoCards", "cp_getCards", other.Turn);
        var hand = await me.Device.Ok<List<int>>("cp_getCards", me.Turn);
        var theirs = await other.Device.Ok<List<int>>("cp_getCards", other.Turn);
        // The dealt cards in reverse order: the player may arrange them freely, and the new order
        // is the decision.
        var request = new CardsRequest(me.GameID, me.Index, [.. Enumerable.Reverse(hand)], me.Game.roundID);

        // No cards, one too few, a card from the other hand, and one of the player's own cards
        // twice. The last two have the right count, so counting alone would not catch them.
        List<int>?[] forged = [null, hand[1..], [theirs[0], .. hand[1..]], [hand[1], .. hand[1..]]];
        foreach (var cards in forged)
            await me.Device.Refused("CardsNotDealt", "cp_confirmCards", request with { cards = cards });
        await me.Device.Ok("cp_confirmCards", request);
        // A new list with equal content counts as a repeat, so lists are compared by value.
        await me.Device.Ok("cp_confirmCards", request with { cards = [.. request.cards!] });
        // The same cards in another order are a different decision.
        await me.Device.Refused("AlreadyDecided", "cp_confirmCards", request with { cards = hand });

        await RunUntil(me, TableGame.State.CLIENT_COMPARE);
        Assert.Equal(request.cards, me.Seat?.cards);
        // The other player confirmed nothing, yet the hand set in their place must be a valid one.
        Assert.False(Assert.IsType<ChinesePokerPlayerSession>(other.Seat).isMisSet);
    }

    [Fact]
    public async Task A_second_decision_stands_only_as_a_repeat_and_one_after_the_time_out_is_refused()
    {
        var (me, late) = (await Join("cb"), await Join("cb"));
        await RunUntil(me, TableGame.State.CLIENT_SET_UP, me, late);
        var play = new PlayRequest(me.GameID, me.Index, play: true, me.Game.roundID);

        await me.Device.Ok("cb_confirmPlay", play);
        await me.Device.Ok("cb_confirmPlay", play);
        await me.Device.Refused("AlreadyDecided", "cb_confirmPlay", play with { play = false });
        // The second player sends no decision before this state, so the time-out decides, and it
        // decides to fold.
        await RunUntil(me, TableGame.State.CLIENT_COMPARE);
        await late.Device.Refused("NotOwed", "cb_confirmPlay", play with { index = late.Index });
        Assert.Equal((true, false), (((CBPlayerSession)me.Seat!).play, ((CBPlayerSession)late.Seat!).play));
    }

    [Theory]
    [InlineData("tp")]
    [InlineData("cb")]
    public async Task A_folded_hand_is_shown_to_nobody_at_the_compare(string code)
    {
        var (folder, player) = (await Join(code), await Join(code));
        await RunUntil(folder, TableGame.State.CLIENT_SET_UP, folder, player);
        await folder.Call("confirmPlay", new PlayRequest(folder.GameID, folder.Index, play: false, folder.Game.roundID));
        await RunUntil(folder, TableGame.State.CLIENT_COMPARE, player);

        // Both players' views are examined, so a folded hand is hidden even from the one who
        // folded it.
        foreach (var node in folder.Nodes.Concat(player.Nodes).Where(node => node.state == TableGame.State.CLIENT_COMPARE))
        {
            var seats = node.Seats.Cast<PlayOrFoldPlayerSession>().Index().ToList();
            Assert.Empty(seats[folder.Index].Item.cards);
            Assert.NotEmpty(seats[player.Index].Item.cards);
            // Cards are present exactly when the seat is the banker or played on.
            Assert.All(seats, entry => Assert.Equal(entry.Index == node.bankerIndex || entry.Item.play, entry.Item.cards.Count > 0));
        }
    }

    [Fact]
    public async Task An_answer_precedes_its_push_and_a_repeated_or_late_completion_writes_nothing()
    {
        var me = await Join("bc");
        await RunUntil(me, TableGame.State.CLIENT_COMPARE, me);
        var (turn, pushes) = (me.Turn, me.Nodes.Count);

        await me.Device.Ok("bc_completeCompare", turn);
        await Settle();
        // The answer has arrived but no push has, so the client sees the reply first.
        Assert.Equal(pushes, me.Nodes.Count);
        await me.Device.Ok("bc_completeCompare", turn);
        // A completion for a past round or a missing table is answered with success but must
        // change nothing.
        await me.Device.Ok("bc_completeCompare", turn with { roundID = 1 });
        await me.Device.Ok("bc_completeCompare", turn with { gameID = "gone" });
        await Advance(Moment);

        // Four completions lead to a single push.
        Assert.Equal(pushes + 1, me.Nodes.Count);
        var node = await me.Device.Ok("bc_getGame", new TableRequest(me.GameID));
        // The table as now served bears the time of the last push, so the late completions did not
        // alter it unseen.
        Assert.Equal(me.Game.timestamp, node.Data<long>("timestamp"));
    }
}

public sealed class MovesOverServer : MoveTests, IOverServer;
