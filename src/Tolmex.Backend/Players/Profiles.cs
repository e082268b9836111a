using Tolmex.Backend.Rewards;
using Tolmex.Backend.Social;
using Tolmex.Rules;

namespace Tolmex.Backend.Players;

/// <summary>The few fields of their own record that a player may change.</summary>
public sealed class Profiles(GameBackend backend) : Feature(backend)
{
    private const int MaxNameLength = 20;
    private const int MaxUrlLength = 500;
    private const int NameTaken = 1;
    private const int NameInvalid = 2;

    public override void Register(FunctionRegistry functions)
    {
        functions.Write<Player>("m_setPlayer", SetPlayer);
        functions.Write<LastAskInfo>("m_setLastAskInfo", SetLastAskInfo);
        functions.Write<ChatTimeRequest>("m_setChatInfoTime", (call, request) =>
        {
            Refusal.Unless(Enum.IsDefined(request.ChatType) && request.Time >= 0, "OutOfRange");
            call.Player.chatInfo.lastTeamChatTime = request.Time;
            return call.Player;
        });
    }

    // Invisible characters would let a name look blank, or like another player's.
    internal static bool IsValidName(string name) => SocialText.IsValidName(name, MaxNameLength);

    // The request is a whole record, possibly stale or forged: money, level, membership and ownership are never read from it.
    private Player SetPlayer(WriteCall call, Player sent)
    {
        var player = call.Player;
        // A name kept from before is left as it is; a new one has a single space wherever several were typed.
        var typed = sent.name.Trim();
        var name = typed == player.name ? typed : SocialText.FoldSpaces(typed);
        if (name != player.name)
        {
            Refusal.Unless(IsValidName(name), "NameInvalid", new { error = NameInvalid, player });
            Refusal.If(call.Tx.Players.IsNameTaken(name, call.PlayerID), "NameTaken", new { error = NameTaken, player });
            player.name = name;
        }
        if (Enum.IsDefined(sent.avatarMode))
            player.avatarMode = sent.avatarMode;
        if (string.IsNullOrEmpty(sent.pictureUrl) || IsWebAddress(sent.pictureUrl))
            player.pictureUrl = sent.pictureUrl;
        player.avatarID = MayWear(player, sent.avatarID, "avatar") ? sent.avatarID : player.avatarID;
        player.backgroundID = MayWear(player, sent.backgroundID, "background") ? sent.backgroundID : player.backgroundID;
        player.pinID = MayWear(player, sent.pinID, "pin") ? sent.pinID : player.pinID;
        player.rateInfo.rated = sent.rateInfo.rated;
        player.rateInfo.lastAskTime = Math.Clamp(sent.rateInfo.lastAskTime, 0, call.Now);
        return player;
    }

    private bool MayWear(Player player, string itemID, string kind) => itemID.StartsWith(kind, StringComparison.Ordinal)
        && (itemID is Constants.DEFAULT_BACKGROUND or Constants.EMPTY_PIN_ID
            || player.purchasedItems.ContainsKey(itemID)
            || Backend.Get<Levels>().PinsUpTo(player.level).Contains(itemID));

    private static bool IsWebAddress(string url) =>
        url.Length <= MaxUrlLength && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static Player SetLastAskInfo(WriteCall call, LastAskInfo asked)
    {
        var info = call.Player.rewardInfo;
        if (asked.hasWelcomePackAsked)
            info.lastAskWelcomePackTime = call.Now;
        if (asked.hasFreeVipAsked)
            info.lastAskFreeVipTime = call.Now;
        if (asked.hasPromotionAsked)
            info.lastAskPromotionTime = call.Now;
        return call.Player;
    }

    private sealed record ChatTimeRequest(ChatInfo.ChatType ChatType, long Time);
}
