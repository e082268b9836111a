/*
 * Tests the chat, emoji and gift windows opened at a table. Each test hands the window callbacks
 * that record into a local sent list, operates it by clicks and keys, and then compares the whole
 * list, so an extra or repeated send fails as well.
 */
using Tolmex.Engine.Input;

namespace Tolmex.App.Tests.UiKit;

public sealed class TableMessageTests : WidgetTest
{
    [Fact]
    public void TheChatRoomSendsCommonAndTypedLinesButNotItsHistory()
    {
        var sent = new List<string>();
        // The history keeps the last 50 of these 60 lines, 11 to 60, so "Al : 10" is gone while
        // "Al : 11" can be clicked.
        App.Do(() => Session.Instance.chatMessages.AddRange(
            Enumerable.Range(1, 60).Select(line => new Message { fromPlayerName = "Al", messageText = $"{line}" })));
        Open(() => new ChatroomPanelController
        {
            SendChatMessageEvent = sent.Add,
            SendLine = line =>
            {
                // Typed lines take this route and common lines the other event; both fill one
                // list, which shows their order. The typed text arrives with its spaces intact.
                sent.Add(line);
                return Task.FromResult(ChatAnswer.Taken);
            },
        });

        App.Click("Good luck!");
        App.Click("Custom");
        App.Step();
        App.Type(" hi ");
        App.Press(Key.Enter);
        App.Click("History");
        App.ClickAt(App.Do(() => App.Find("Al : 11").CanvasCenter));

        Assert.Equal(["Good luck!", " hi "], sent);
        Assert.Equal((false, true), (App.Sees("Al : 10"), App.Sees("Al : 60")));
    }

    [Fact]
    public void PickingAnEmojiSendsItAndClosesThePicker()
    {
        var sent = new List<string>();
        var panel = Open(() => new EmojiPanelController { SendEmojiEvent = sent.Add });

        App.Click("emoji_7");

        Assert.Equal(["emoji_7"], sent);
        Assert.False(UIUtils.IsOpen(panel));
    }

    [Theory]
    [InlineData(false, "To one: $250", "To all: $1,000")]
    [InlineData(true, "To one: Free", "To all: Free")]
    public void AGiftToAllCostsFourTimesAsMuchAndNothingForAMember(bool isMember, string toOne, string toAll)
    {
        var sent = new List<(bool, string, string)>();
        // Membership is an expiry time: one minute ahead of now makes a member, and 0 makes none.
        App.Do(() => Shorthands.Me.vipInfo.vipExpiredAt = isMember ? Shorthands.NowMs + 60_000 : 0);
        // The item is built from the category's name, so choosing "Food" yields "food2" at 250
        // chips; for everyone that is 4 × 250 = 1,000.
        Open(() => new GiftPanelController(Human("Al"), kind => [new($"{kind}2".ToLower(), Item.Type.GIFT, Item.CostType.CHIP, 250)])
        {
            SendGiftEvent = (all, player, item) => sent.Add((all, player.name, item.itemID)),
        });

        App.Click("Food");
        App.Click("food2");
        App.WaitFor(toOne);
        App.Click(toAll);
        App.Wait(0.6);

        Assert.Equal([(true, "Al", "food2")], sent);
        Assert.Empty(App.Texts);
    }
}
