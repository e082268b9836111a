namespace Tolmex.Rules.Records;

// The screens and the backend ask the same rules, so what a screen offers is what the server grants.
public sealed partial class Player
{
    private const int SignInBonusTimeout = 86_400;

    public DateTimeOffset GetVipExpiredAtTime() => Utils.GetDateTime(vipInfo.vipExpiredAt);

    public DateTimeOffset GetWelcomePackStartTime() => Utils.GetDateTime(rewardInfo.welcomePackStartTime);

    public DateTimeOffset GetLastMiniGameTime() => Utils.GetDateTime(rewardInfo.lastMiniGameTime);

    public DateTimeOffset GetLastTreasureTime() => Utils.GetDateTime(rewardInfo.lastTreasureTime);

    public DateTimeOffset GetLastReliefTime() => Utils.GetDateTime(rewardInfo.lastReliefTime);

    public DateTimeOffset GetLastAskPromotionTime() => Utils.GetDateTime(rewardInfo.lastAskPromotionTime);

    public DateTimeOffset GetLastSignBonusTime() => Utils.GetDateTime(rewardInfo.lastSignInBonusTime);

    /// <summary>When a kind of video was last rewarded. Only chip videos are told apart by product.</summary>
    public DateTimeOffset GetLastRewardedVideoTime(RewardInfo.RewardedVideoType type, string productID) =>
        Utils.GetDateTime(type switch
        {
            RewardInfo.RewardedVideoType.CHIP => rewardInfo.lastChipRewardedVideoTimes.GetValueOrDefault(productID),
            RewardInfo.RewardedVideoType.DIAMOND => rewardInfo.lastDiamondRewardedVideoTime,
            RewardInfo.RewardedVideoType.MINI_GAME => rewardInfo.lastMiniGameRewardedVideoTime,
            RewardInfo.RewardedVideoType.TREASURE => rewardInfo.lastTreasureRewardedVideoTime,
            _ => 0,
        });

    public bool IsVip(DateTimeOffset now) => GetVipExpiredAtTime() > now;

    /// <summary>Whether a sign-in gift can be claimed: the next day's, or a member's repeat of today's.</summary>
    public bool HasSignInBonus(Configuration configuration, DateTimeOffset now) =>
        IsSignInBonusDue(now) || HasRepeatSignInBonus(configuration, now);

    /// <summary>Whether a day has passed since the first claim of the series' current day, so the next day is due.</summary>
    public bool IsSignInBonusDue(DateTimeOffset now) => HasElapsed(GetLastSignBonusTime(), SignInBonusTimeout, now);

    /// <summary>
    /// Whether a member may claim the current day's gift once more. The time and index stay those of the day's first
    /// claim, so the streak runs on whether the member claims once a day or more.
    /// </summary>
    public bool HasRepeatSignInBonus(Configuration configuration, DateTimeOffset now) =>
        IsVip(now) && !IsSignInBonusDue(now) && rewardInfo.lastSignInBonusTime != 0
        && vipInfo.signInBonusCount is > 0 && vipInfo.signInBonusCount < configuration.vipSignInBonusTime;

    public bool HasClaimedTodaySignInBonus(DateTimeOffset now) => GetLastSignBonusTime().IsTheSameDay(now);

    public bool CanBuyDailyPack(string productID, DateTimeOffset now) =>
        !rewardInfo.boughtDailyPackTimes.TryGetValue(Utils.ExtractLastPart(productID), out var boughtAt)
        || !Utils.IsWithinTodayGmtRange(Utils.GetDateTime(boughtAt), now);

    public bool CanBuyWelcomePack(string productID) =>
        !rewardInfo.boughtWelcomePackTimes.ContainsKey(Utils.ExtractLastPart(productID));

    public bool HasValidWelcomePackStartTime() => rewardInfo.welcomePackStartTime != 0;

    /// <summary>The chips of one relief, which is also the balance below which it is offered.</summary>
    public long GetReliefAmount(Configuration configuration, DateTimeOffset now) =>
        IsVip(now) ? configuration.GetVipReliefAmount(vipInfo.membership) : configuration.reliefAmount;

    public bool NeedRelief(Configuration configuration, DateTimeOffset now) => balance < GetReliefAmount(configuration, now);

    /// <summary>Whether the wait between two reliefs is over. Members never wait.</summary>
    public bool HasRelief(Configuration configuration, DateTimeOffset now) =>
        IsVip(now) || HasElapsed(GetLastReliefTime(), configuration.reliefTimeout, now);

    /// <summary>Whether a free lucky draw is due: a new cool-down, or a member's further draw within the current one.</summary>
    public bool HasFreeMiniGame(Configuration configuration, DateTimeOffset now) =>
        IsNewMiniGameCoolDown(configuration, now) || HasRepeatMiniGame(configuration, now);

    /// <summary>Whether the cool-down that began with the last free draw counted in the time is over.</summary>
    public bool IsNewMiniGameCoolDown(Configuration configuration, DateTimeOffset now) =>
        HasElapsed(GetLastMiniGameTime(), configuration.miniGameTimeout, now);

    private bool HasRepeatMiniGame(Configuration configuration, DateTimeOffset now) =>
        IsVip(now) && !IsNewMiniGameCoolDown(configuration, now) && rewardInfo.lastMiniGameTime != 0
        && vipInfo.miniGameCount is > 0 && vipInfo.miniGameCount < configuration.vipMiniGameTime;

    public bool HasFreeTreasure(Configuration configuration, DateTimeOffset now) =>
        HasElapsed(GetLastTreasureTime(), configuration.treasureTimeout, now);

    public bool HasRewardedVideo(
        RewardInfo.RewardedVideoType type, string productID, Configuration configuration, DateTimeOffset now) =>
        HasElapsed(GetLastRewardedVideoTime(type, productID), configuration.GetRewardedVideoTimeout(type), now);

    /// <summary>Whether any of the free-chip videos can be watched.</summary>
    public bool HasAnyRewardedVideo(Configuration configuration, DateTimeOffset now) =>
        RewardInfo.FreeChipProducts.Any(id => HasRewardedVideo(RewardInfo.RewardedVideoType.CHIP, id, configuration, now));

    public bool CanAskPromotion(Configuration configuration, DateTimeOffset now) =>
        HasElapsed(GetLastAskPromotionTime(), configuration.askPromotionTimeout, now);

    public bool HasBossRewards(Boss? currentBoss, DateTimeOffset now) =>
        currentBoss?.GetState(now) == Boss.State.Dead && currentBoss.dateID != rewardInfo.defeatedBossDateID;

    private static bool HasElapsed(DateTimeOffset since, int seconds, DateTimeOffset now) =>
        now - since > TimeSpan.FromSeconds(seconds);
}
