namespace Tolmex.App.Games.Table;

// The message menu, and the chat lines, emoji and gifts that cross the table.
public abstract partial class TableScene<TGame, TSeat>
{
    private const float GiftSize = 42;

    // The table takes a few messages at once and then one every few seconds; a gift sent faster is no matter of chips.
    private const string TooFast = "TooFast";

    private readonly MessageManager _messages = new();

    protected abstract Node CreateRulesPanel();

    private void OnMessageButton(MessageMenuController.ButtonTag tag)
    {
        switch (tag)
        {
            case MessageMenuController.ButtonTag.CHATROOM:
                PopChatroomPanel();
                break;
            case MessageMenuController.ButtonTag.EMOJI:
                UIUtils.PopPanel(new EmojiPanelController()).SendEmojiEvent =
                    emojiID => Send(new(Message.Type.EMOTION, Me.playerID, Me.name, false, null, null, null, emojiID));
                break;
            case MessageMenuController.ButtonTag.RULES:
                UIUtils.PopPanel(CreateRulesPanel());
                break;
            case MessageMenuController.ButtonTag.ROBOT:
                _robot.Toggle();
                _messageMenu.SetSelected(tag, _robot.IsOn);
                ShowMessage(_robot.IsOn ? T("Start robot mode") : T("End robot mode"));
                break;
        }
    }

    private void PopChatroomPanel()
    {
        var panel = UIUtils.PopPanel(new ChatroomPanelController());
        panel.SendChatMessageEvent = text =>
        {
            if (!string.IsNullOrWhiteSpace(text))
                Send(Line(text));
            UIUtils.ClosePanel(panel);
        };
        // The room stays open while lines of one's own are on their way or were not taken, so that nothing typed is lost.
        panel.SendLine = async text => ChatAnswer.Of(await Deliver(Line(text)));
        panel.AllLinesSentEvent = () => UIUtils.ClosePanel(panel);
    }

    private static Message Line(string text) => new(Message.Type.MESSAGE, Me.playerID, Me.name, false, null, text, null, null);

    private void PopGiftPanel(Player player)
    {
        if (TableFeatures.GetGiftItems is not { } getGiftItems)
            return;

        UIUtils.PopPanel(new GiftPanelController(player, getGiftItems)).SendGiftEvent = (toAll, toPlayer, item) =>
            Send(new(Message.Type.GIFT, Me.playerID, Me.name, toAll, toPlayer.playerID, null, item.itemID, null));
    }

    private static void PopOtherPlayerPanel(Player player)
    {
        if (player.type == Player.Type.HUMAN)
            TableFeatures.PopOtherPlayerPanel?.Invoke(player);
    }

    // A line or an emoji that the table did not take is told in the notice bubble, which leaves the table to be played.
    private void Send(Message message) => Table.Run(async () =>
    {
        if (await Deliver(message) is not { } refusal)
            return;
        if (message.type == Message.Type.GIFT)
            UIUtils.PopMessage(GiftRefusal(refusal));
        else
            ShowMessage(ChatAnswer.Of(refusal).Describe());
    });

    // Only a purse too light for the gift is a matter of chips: a gift to a seat that has been left, or from one, goes nowhere.
    private static string GiftRefusal(string refusal) => refusal switch
    {
        TooFast => T("Too many attempts"),
        "NotEnoughChips" => T("Not enough chips"),
        "" => T("Network problem"),
        _ => T("Gift not sent"),
    };

    /// <summary>Answers null when the table took the message, else why not.</summary>
    private async Task<string?> Deliver(Message message)
    {
        // A local table has no channel that would echo the message.
        if (TolmexApp.Instance.Options.LocalDealer)
        {
            HandleMessage(message);
            return null;
        }
        return Manager.game is { } game ? await _messages.SendGameMessageRefused(Manager.Rules.Code, game.gameID, message) : "";
    }

    private void HandleMessage(Message message)
    {
        if (!Manager.UserIsOnTable() || Game.GetPlayerIndex(message.fromPlayerID) is not (>= 0 and var sender))
            return;

        switch (message)
        {
            case { type: Message.Type.MESSAGE, messageText: { } text }:
                SeatWidget(sender).Dialog.ShowMessage(text);
                Session.Instance.chatMessages.Add(message);
                break;
            case { type: Message.Type.EMOTION, emotionID: { } emojiID } when GameItemSpriteManager.emojiItemIDs.Contains(emojiID):
                SeatWidget(sender).ShowEmoji(emojiID);
                break;
            case { type: Message.Type.GIFT, giftID: { } giftID }:
                foreach (var (index, seat) in Game.Seats.Index())
                {
                    if (seat.player is { } player && (message.toAll || player.playerID == message.toPlayerID))
                        FlyGift(giftID, SeatWidget(sender), SeatWidget(index));
                }

                break;
        }
    }

    private void FlyGift(string giftID, PlayerController from, PlayerController to)
    {
        if (from == to)
        {
            to.SetGift(giftID);
            return;
        }

        var centre = Foreground.CanvasCenter;
        var gift = Foreground.Add(new Image(ItemSpriteManager.FindSprite(giftID), GiftSize) { Name = "Flying gift" });
        gift.Position = from.GetGiftPosition() - centre;
        to.HideGift();
        to.SetIsSendingGift(true);
        Animate(gift.MoveTo(to.GetGiftPosition() - centre, 1)).Callback(() =>
        {
            gift.Destroy();
            to.SetIsSendingGift(false);
            to.SetGift(giftID);
        });
    }
}
