/*
 * Pays the rewards a player may claim without buying: the sign-in bonus, relief chips, a gift for
 * a video and one trial membership. Register ties each to a function, and each claim tests the
 * times or flags kept on the player before it pays and marks them, so that the next request is
 * judged by the new mark. Gifts come from content checked at load, while the relief amount is
 * worked out from the player and the configuration. The methods change call.Player in place and do
 * not write its record themselves.
 */
using Tolmex.Backend.Economy;
using Tolmex.Rules;

namespace Tolmex.Backend.Rewards;

/// <summary>What a player can have for the asking: relief, the sign-in bonus, free chips and a trial membership.</summary>
public sealed class Claims(GameBackend backend) : Feature(backend)
{
    private const int SignInDays = 7;
    private static readonly TimeSpan StreakLimit = TimeSpan.FromHours(48);

    private readonly Content _content = ContentFile.Load<Content>("claims", content =>
    {
        // ClaimSignInBonus indexes the bonus list with days 0 to 6 without testing the range, so
        // the list must hold exactly SignInDays gifts; DrawVideoGift likewise needs at least one
        // chest to pick from.
        ContentFile.Require(content is { SignInBonus.Count: SignInDays, VideoChests.Count: > 0, FreeMembershipDays: > 0 });
        ContentFile.Require(content.SignInBonus.Concat(content.VideoChests).All(GiftGrants.IsGrantable));
    });

    public override void Register(FunctionRegistry functions)
    {
        functions.Constant("m_getSignInBonusInfo", new SignInBonusInfo { bonus = _content.SignInBonus });
        functions.Write<SignInRequest>("m_claimSignInBonus", ClaimSignInBonus);
        functions.Write("m_claimRelief", ClaimRelief);
        functions.Write<VideoRequest>("m_drawRewardedVideoGift", DrawVideoGift);
        functions.Write("m_claimFreeVip", ClaimFreeVip);
    }

    private object ClaimSignInBonus(WriteCall call, SignInRequest request)
    {
        var (player, now) = (call.Player, Utils.GetDateTime(call.Now));
        Refusal.Unless(player.HasSignInBonus(Backend.Configuration, now), "TooSoon");
        var reward = player.rewardInfo;
        // A due bonus moves the streak on by one day and then stays on the last: index 2 claimed
        // 30 hours ago gives 3, and index 6 gives 6 again. After more than 48 hours it starts over
        // at 0. A bonus that is not due but still allowed repeats the current day.
        var day = player.IsSignInBonusDue(now)
            ? now - player.GetLastSignBonusTime() > StreakLimit ? 0 : Math.Min(reward.lastSignInBonusIndex + 1, SignInDays - 1)
            : reward.lastSignInBonusIndex;
        Refusal.Unless(request.Index == day, "WrongDay");
        call.Grant(_content.SignInBonus[day], "sign-in bonus");

        // The day's first claim sets the time and index the streak runs from; a member's repeats only count.
        if (player.IsSignInBonusDue(now))
            (reward.lastSignInBonusTime, reward.lastSignInBonusIndex, player.vipInfo.signInBonusCount) = (call.Now, day, 1);
        else
            player.vipInfo.signInBonusCount++;
        return new { gift = _content.SignInBonus[day], player };
    }

    private Player ClaimRelief(WriteCall call)
    {
        var (player, now) = (call.Player, Utils.GetDateTime(call.Now));
        Refusal.Unless(player.NeedRelief(Backend.Configuration, now), "NotNeeded");
        Refusal.Unless(player.HasRelief(Backend.Configuration, now), "TooSoon");
        call.Credit(Currency.Chips, player.GetReliefAmount(Backend.Configuration, now), "relief");
        player.rewardInfo.lastReliefTime = call.Now;
        return player;
    }

    private object DrawVideoGift(WriteCall call, VideoRequest request)
    {
        var (player, id) = (call.Player, request.RewardedVideoID);
        // Tested first because the id becomes a key in the player's record below; each listed id
        // keeps a time of its own.
        Refusal.Unless(RewardInfo.FreeChipProducts.Contains(id), "NoSuchVideo");
        Refusal.Unless(
            player.HasRewardedVideo(RewardInfo.RewardedVideoType.CHIP, id, Backend.Configuration, Utils.GetDateTime(call.Now)),
            "TooSoon");
        var gift = _content.VideoChests[Random.Next(_content.VideoChests.Count)];
        call.Grant(gift, "free chips");
        player.rewardInfo.lastChipRewardedVideoTimes[id] = call.Now;
        return new { player, gift };
    }

    private Player ClaimFreeVip(WriteCall call)
    {
        Refusal.If(call.Player.rewardInfo.hasClaimedFreeVip, "AlreadyClaimed");
        // Refused before the flag is set, so a guest's attempt does not use up the one trial.
        Refusal.If(Users.IsGuest(call.Db, call.PlayerID), "Guest");
        call.Player.rewardInfo.hasClaimedFreeVip = true;
        Backend.Get<Memberships>().Grant(call.Player, _content.FreeMembership, _content.FreeMembershipDays, call.Now);
        return call.Player;
    }

    private sealed record SignInRequest(int Index);

    private sealed record VideoRequest(string RewardedVideoID);

    private sealed record Content(
        List<Gift> SignInBonus, List<Gift> VideoChests, VipInfo.Membership FreeMembership, int FreeMembershipDays);
}
