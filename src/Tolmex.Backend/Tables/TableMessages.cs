/*
 * Takes a message from a player, checks it by its kind and appends it to the table's message node,
 * which Register opens to readers. The handler finds the table and runs SendAsync against its
 * RoundMachine, whose seats decide who may send and receive. SendAsync builds a new message and
 * refuses by throwing, so nothing refused is appended. A gift is also paid for and shown at the
 * seats before its message goes out.
 */
using Tolmex.Backend.Social;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>Chat lines, emoji and gifts between the people seated at a table.</summary>
/// <remarks>Lines keep to the rules of the chat rooms, and every kind of message to their pace.</remarks>
public sealed class TableMessages(GameBackend backend) : Feature(backend)
{
    private const int MessagesKept = 20;
    private const int EmojiCount = 15;
    private const int ToAllFactor = 4;
    private const string NotSeated = "NotSeated";

    private static readonly HashSet<string?> Emoji = [.. Enumerable.Range(0, EmojiCount).Select(number => $"emoji_{number}")];

    private static readonly SocialContent Chat = SocialContent.Load();

    /// <summary>
    /// Counted by player, not by table or kind of message, so moving to another table brings no
    /// fresh allowance.
    /// </summary>
    private readonly PlayerPace _pace = new(Chat.ChatBurst, Chat.ChatIntervalMs);

    public override void Register(FunctionRegistry functions)
    {
        Realtime.AllowRead(GameCodes.MessagesPath("*", "*"));
        functions.Async<SendMessageRequest, Answer>("m_sendMessage", (call, request) =>
        {
            var table = Backend.Get<TableHall>().Find(request.gameTypeID, request.gameID) ?? throw new Refusal(NotSeated);
            return table.AskAsync((machine, _) => SendAsync(machine, call, request.message), () => throw new Refusal(NotSeated));
        });
    }

    private async Task<Answer> SendAsync(RoundMachine table, Call call, Message sent)
    {
        // GetPlayerIndex is negative for someone without a seat, and ElementAtOrDefault turns that
        // into null instead of throwing.
        var sender = table.Game.Seats.ElementAtOrDefault(table.Game.GetPlayerIndex(call.PlayerID))?.player;
        Refusal.If(sender is null, NotSeated);

        // Only what this kind of message needs is taken from the request.
        var message = new Message { type = sent.type, fromPlayerID = sender.playerID, fromPlayerName = sender.name };
        switch (sent.type)
        {
            case Message.Type.MESSAGE:
                // An empty line is sent as it was typed.
                message.messageText = Utils.Truncate(sent.messageText ?? "", Message.MAX_LENGTH);
                Refusal.Unless(SocialText.IsValidText(message.messageText, Message.MAX_LENGTH, allowEmpty: true), "MessageInvalid");
                if (message.messageText.Length > 0)
                    SocialText.RefuseUnreadable(message.messageText);
                // Taken last, so a line refused for its text costs none of the allowance.
                Pace(call);
                break;
            case Message.Type.EMOTION:
                Refusal.Unless(Emoji.Contains(sent.emotionID), "NoSuchEmoji");
                message.emotionID = sent.emotionID;
                Pace(call);
                break;
            case Message.Type.GIFT:
                // Taken before GiveAsync, since a refusal after the debit would leave the gift
                // paid for but unsent.
                Pace(call);
                await GiveAsync(table, call, sent);
                (message.giftID, message.toPlayerID, message.toAll) = (sent.giftID, sent.toPlayerID, sent.toAll);
                break;
            default:
                throw new Refusal("NoSuchMessageType");
        }
        message.createdAt = Backend.Now;
        Realtime.Append(GameCodes.MessagesPath(table.Rules.Code, table.Game.gameID), message, MessagesKept);
        return new Answer();
    }

    private void Pace(Call call) => Refusal.Unless(_pace.TryTake(call.PlayerID, Backend.Now), "TooFast");

    private async Task GiveAsync(RoundMachine table, Call call, Message gift)
    {
        Refusal.If(table.Game.GetPlayerIndex(gift.toPlayerID) < 0, "NoSuchReceiver");
        var item = FindGift(gift.giftID) ?? throw new Refusal("NoSuchGift");
        // Awaited before ShowGift, so a payment that throws leaves no gift on the table and no
        // message.
        await Store.WriteAsync(tx =>
        {
            // VIPs pay nothing. For others the price to all is four times the cost, however many
            // are seated: a 500-chip gift costs 2,000.
            if (!tx.Players.Get(call.PlayerID).IsVip(Utils.GetDateTime(tx.Now)))
                tx.Wallet.Debit(call.PlayerID, Currency.Chips, item.chipCost * (gift.toAll ? ToAllFactor : 1), "gift");
        });
        // Empty seats drop out here. With toAll the sender, being seated, receives the gift too.
        var receivers = table.Game.Seats.Select(seat => seat.player?.playerID).OfType<string>();
        table.ShowGift(receivers.Where(playerID => gift.toAll || playerID == gift.toPlayerID), item.itemID, Backend.Now);
    }

    private Item? FindGift(string? itemID) =>
        Backend.AllFeatures.OfType<IGiftCatalogue>().Select(shop => shop.FindGift(itemID ?? "")).OfType<Item>().FirstOrDefault();
}
