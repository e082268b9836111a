/*
 * Checks chat lines, emojis and gifts sent at a table through m_sendMessage. Each test seats its
 * players with Join, sends through the Send helper, and then reads either the reply's reason or
 * what other clients heard and what was stored. Gifts are looked up in OneGift, a small catalogue
 * added to the backend through ExtraFeatures. Time moves only when a test advances it, which the
 * checks on pace depend on.
 */
using Tolmex.Backend.Functions;
using Tolmex.Backend.Tables;
using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Tables;

public class TableMessageTests : TableTest
{
    protected override Func<GameBackend, Feature>[] ExtraFeatures => [backend => new OneGift(backend)];

    [Fact]
    public async Task The_server_names_the_sender_and_checks_the_message()
    {
        var me = await Join("pg");
        var spectator = await Watch("pg", me.GameID);
        using var heard = me.Device.OnChildAdded(GameCodes.MessagesPath("pg", me.GameID));
        // Everything here that a client could lie about is filled in: another sender, 300
        // characters where 200 are kept, and a gift on a plain line.
        var forged = new Message { fromPlayerID = "robot1", fromPlayerName = "X", messageText = new('a', 300), giftID = "tea" };

        Assert.True((await Send(me, forged)).Success);
        // A spectator follows the table but holds no seat, so they can neither send nor, three
        // lines on, receive a gift.
        Assert.Equal("NotSeated", (await Send(spectator, forged)).Reason);
        Assert.Equal("NoSuchEmoji", (await Send(me, new() { type = Message.Type.EMOTION, emotionID = "emoji_15" })).Reason);
        Assert.Equal("NoSuchGift", (await Send(me, Gift("avatar1", me.Device.ID, toAll: false))).Reason);
        Assert.Equal("NoSuchReceiver", (await Send(me, Gift("tea", spectator.Device.ID, toAll: false))).Reason);

        await Settle();
        // Of the five sends only the first was accepted, so exactly one line may be heard.
        var line = Assert.Single(heard.All<Message>());
        Assert.Equal((me.Device.ID, Stored(me.Device).name, Backend.Now), (line.fromPlayerID, line.fromPlayerName, line.createdAt));
        Assert.Equal((200, null), (line.messageText?.Length, line.giftID));
    }

    [Fact]
    public async Task A_gift_costs_its_price_four_times_that_to_all_and_nothing_for_a_member()
    {
        var (me, other) = (await Join("bc"), await Join("bc"));

        // The purse starts at 10,000 and tea costs 1,500, which leaves 8,500. The gift to all
        // costs 4 × 1,500 = 6,000 and leaves 2,500, too little for a second.
        await Send(me, Gift("tea", other.Device.ID, toAll: false));
        await Advance(Moment);
        Assert.Equal(8500, Stored(me.Device).balance);
        Assert.Equal(new() { [other.Device.ID] = "tea" }, other.Game.giftInfo);

        await Send(me, Gift("tea", other.Device.ID, toAll: true));
        Assert.Equal("NotEnoughChips", (await Send(me, Gift("tea", other.Device.ID, toAll: true))).Reason);
        // Membership that has not expired makes the same gift free, so the purse stays at 2,500.
        await Edit(me.Device, player => player.vipInfo.vipExpiredAt = Backend.Now + 60_000);
        Assert.True((await Send(me, Gift("tea", other.Device.ID, toAll: true))).Success);
        await Advance(Moment);
        Assert.Equal((2500, other.Game.GetNoOfPlayers()), (Stored(me.Device).balance, other.Game.giftInfo.Count));
    }

    [Fact]
    public async Task A_line_keeps_to_the_rules_of_the_chat_rooms_and_a_sender_to_their_pace()
    {
        var me = await Join("tp");
        using var heard = me.Device.OnChildAdded(GameCodes.MessagesPath("tp", me.GameID));
        // Control characters, line and paragraph separators and marks that change the text
        // direction are refused wherever they stand in the line.
        foreach (var text in new[] { "nul\0", "bell\a", "\u001b[2Jwiped", "two\nlines", "two\u2028lines", "two\u2029paragraphs", "\u202Edesrever", "\u2067isolated" })
            Assert.Equal("MessageInvalid", (await Send(me, Line(text))).Reason);
        foreach (var (text, reason) in new[] { ("\u200B", "MessageBlank"), ("\u3164 \u3164", "MessageBlank"), ("a" + new string('\u0301', 200), "TooManyMarks") })
            Assert.Equal(reason, (await Send(me, Line(text))).Reason);

        // Five of the 150 pass, so the eleven lines refused above have used up none of the
        // sender's allowance.
        var flood = await Task.WhenAll(Enumerable.Range(0, 150).Select(number => Send(me, Line($"line {number}"))));
        Assert.Equal(5, flood.Count(reply => reply.Success));
        Assert.All(flood.Where(reply => !reply.Success), reply => Assert.Equal("TooFast", reply.Reason));
        await Advance(TimeSpan.FromSeconds(2));
        // Two seconds give back one message. The emoji spends it, so the line after it is too
        // fast: both kinds share one allowance.
        Assert.True((await Send(me, new() { type = Message.Type.EMOTION, emotionID = "emoji_3" })).Success);
        Assert.Equal("TooFast", (await Send(me, Line(""))).Reason);
        await Advance(TimeSpan.FromSeconds(2));
        Assert.True((await Send(me, Line(""))).Success);

        await Settle();
        // Five from the flood, the emoji and the last empty line.
        Assert.Equal(7, heard.All<Message>().Count);
    }

    private static Message Line(string text) => new() { type = Message.Type.MESSAGE, messageText = text };

    private static Message Gift(string giftID, string toPlayerID, bool toAll) =>
        new() { type = Message.Type.GIFT, giftID = giftID, toPlayerID = toPlayerID, toAll = toAll };

    private static Task<Reply> Send(Sitter sitter, Message message) =>
        sitter.Device.Call("m_sendMessage", new SendMessageRequest(sitter.Code, sitter.GameID, message));

    private sealed class OneGift(GameBackend backend) : Feature(backend), IGiftCatalogue
    {
        public override void Register(FunctionRegistry functions)
        {
        }

        /// <summary>
        /// Null for any other item is what gives the NoSuchGift answer for avatar1.
        /// </summary>
        public Item? FindGift(string itemID) => itemID == "tea" ? new(itemID, Item.Type.GIFT, Item.CostType.CHIP, 1500) : null;
    }
}

/// <summary>
/// Inherits the tests above, so they run a second time under IOverServer.
/// </summary>
public sealed class TableMessageOverServer : TableMessageTests, IOverServer;
