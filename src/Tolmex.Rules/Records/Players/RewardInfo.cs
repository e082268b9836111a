namespace Tolmex.Rules.Records;

/// <summary>A player's experience and reward bookkeeping. Times are Unix milliseconds, 0 meaning never.</summary>
public sealed class RewardInfo
{
    public enum RewardedVideoType { CHIP, DIAMOND, MINI_GAME, TREASURE }

    /// <summary>Experience within the current level, out of <see cref="levelXP"/>.</summary>
    public long xp;
    public long levelXP;
    public long lastMiniGameTime;
    public long lastMiniGameRewardedVideoTime;
    public long lastTreasureTime;
    public long lastTreasureRewardedVideoTime;
    public long lastDiamondRewardedVideoTime;
    public long lastReliefTime;
    public bool hasBonuses;
    public long lastSignInBonusTime;
    public int lastSignInBonusIndex;
    public bool hasBoughtWelcomePack;

    /// <summary>Keyed by <see cref="GetWelcomePackID"/>.</summary>
    public Dictionary<string, bool> hasBoughtWelcomePacks = [];

    /// <summary>Keyed by the ids of <see cref="FreeChipProducts"/>.</summary>
    public Dictionary<string, long> lastChipRewardedVideoTimes = [];

    /// <summary>Keyed by the last part of the store product id.</summary>
    public Dictionary<string, long> boughtDailyPackTimes = [];

    /// <summary>Keyed by the last part of the store product id.</summary>
    public Dictionary<string, long> boughtWelcomePackTimes = [];

    public long lastAskWelcomePackTime;
    public bool hasClaimedFreeVip;
    public long lastAskFreeVipTime;
    public long lastAskPromotionTime;
    public long welcomePackStartTime;

    /// <summary>The day of the last boss whose rewards were claimed.</summary>
    public string? defeatedBossDateID;

    /// <summary>The offers that pay chips for watching a video.</summary>
    public static IReadOnlyList<string> FreeChipProducts { get; } = ["free_0", "free_1", "free_2"];

    public bool HasBoughtWelcomePack(string productID) => hasBoughtWelcomePacks.ContainsKey(GetWelcomePackID(productID));

    public static string GetWelcomePackID(string productID) => productID switch
    {
        "com.morvane.tolmex.welcome_tier_5" => "w5",
        "com.morvane.tolmex.welcome_tier_30" => "w30",
        "com.morvane.tolmex.welcome_tier_100" => "w100",
        _ => "w1",
    };
}
