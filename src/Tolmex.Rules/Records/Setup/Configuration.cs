/*
 * Holds each tunable number as a mutable instance field that starts from the constant of the
 * matching name, so a new record is complete before anything is overridden. The two lookup methods
 * choose among these fields by membership tier or by video type. They read the fields and not the
 * constants, so an overridden value counts from the next call. No range is checked here, so zero
 * or negative values are passed on as they are.
 */
namespace Tolmex.Rules.Records;

/// <summary>The waits (in seconds), prices and limits that the server can tune without a new build.</summary>
public sealed class Configuration
{
    /// <summary>
    /// One day in seconds, as are the other 86,400s below; 604,800 is seven days, 14,400 four
    /// hours, 1,800 thirty minutes and 180 three minutes. Player records keep their times in
    /// milliseconds, so convert before comparing.
    /// </summary>
    public const int CHIP_REWARDED_VIDEO_TIMEOUT = 86_400;
    public const int DIAMOND_REWARDED_VIDEO_TIMEOUT = 86_400;
    public const int MINI_GAME_TIMEOUT = 86_400;
    public const int MINI_GAME_REWARDED_VIDEO_TIMEOUT = 86_400;
    public const int TREASURE_TIMEOUT = 86_400;
    public const int TREASURE_REWARDED_VIDEO_TIMEOUT = 86_400;
    public const int INTERSTITIAL_TIMEOUT = 180;
    public const int RATE_TIMEOUT = 604_800;
    public const int PLAY_BEFORE_RATE_TIMEOUT = 1_800;
    public const int LUCKY_DRAW_DIAMOND = 10;
    public const int TREASURE_T0_DIAMOND = 20;
    public const int TREASURE_T1_DIAMOND = 40;
    public const int WINNER_DIAMOND = 1;
    public const int PURCHASE_DIAMOND_VERSION = 0;
    public const long RELIEF_AMOUNT = 10_000;
    public const int RELIEF_TIMEOUT = 14_400;
    public const int ASK_WELCOME_PACK_TIMEOUT = 86_400;
    public const int ASK_FREE_VIP_TIMEOUT = 86_400;
    public const int ASK_PROMOTION_TIMEOUT = 14_400;
    public const int VIP_MINI_GAME_TIME = 2;
    public const int VIP_SIGN_IN_BONUS_TIME = 2;
    public const long VIP_RELIEF_AMOUNT = 100_000;
    public const int VIP_TREASURE_KEY = 3;
    public const int FRIEND_REQUEST_LIMIT = 10;
    public const long CB_JACKPOT_BET = 100;
    public const int PING_GAME = 1;

    public int chipRewardedVideoTimeout = CHIP_REWARDED_VIDEO_TIMEOUT;
    public int diamondRewardedVideoTimeout = DIAMOND_REWARDED_VIDEO_TIMEOUT;
    public int miniGameTimeout = MINI_GAME_TIMEOUT;
    public int miniGameRewardedVideoTimeout = MINI_GAME_REWARDED_VIDEO_TIMEOUT;
    public int treasureTimeout = TREASURE_TIMEOUT;
    public int treasureRewardedVideoTimeout = TREASURE_REWARDED_VIDEO_TIMEOUT;
    public int interstitialTimeout = INTERSTITIAL_TIMEOUT;
    public int rateTimeout = RATE_TIMEOUT;
    public int playBeforeRateTimeout = PLAY_BEFORE_RATE_TIMEOUT;
    public int luckyDrawDiamond = LUCKY_DRAW_DIAMOND;
    public int treasureT0Diamond = TREASURE_T0_DIAMOND;
    public int treasureT1Diamond = TREASURE_T1_DIAMOND;
    public int winnerDiamond = WINNER_DIAMOND;
    public int purchaseDiamondVersion = PURCHASE_DIAMOND_VERSION;
    public long reliefAmount = RELIEF_AMOUNT;
    public int reliefTimeout = RELIEF_TIMEOUT;
    public int askWelcomePackTimeout = ASK_WELCOME_PACK_TIMEOUT;
    public int askFreeVipTimeout = ASK_FREE_VIP_TIMEOUT;
    public int askPromotionTimeout = ASK_PROMOTION_TIMEOUT;
    public int vipMiniGameTime = VIP_MINI_GAME_TIME;
    public int vipSignInBonusTime = VIP_SIGN_IN_BONUS_TIME;
    /// <summary>
    /// The base amount, which GetVipReliefAmount scales by tier: with the default 100,000, SILVER
    /// has factor 5 for 500,000 and GOLD factor 10 for 1,000,000. BRONZE and NONE both have factor
    /// 1, so that method does not tell a non-member from the lowest tier.
    /// </summary>
    public long vipReliefAmount = VIP_RELIEF_AMOUNT;
    public int vipTreasureKey = VIP_TREASURE_KEY;
    public int friendRequestLimit = FRIEND_REQUEST_LIMIT;
    public long cbJackpotBet = CB_JACKPOT_BET;

    /// <summary>Table scenes ping a stalled table only when this is exactly 1.</summary>
    public int pingGame = PING_GAME;

    /// <summary>The chips of one relief for a member of a tier.</summary>
    public long GetVipReliefAmount(VipInfo.Membership membership) => Utils.TimeTwo64WithMinMax(vipReliefAmount, membership switch
    {
        VipInfo.Membership.SILVER => 5,
        VipInfo.Membership.GOLD => 10,
        _ => 1,
    });

    /// <summary>
    /// CHIP has no arm of its own and takes the default, as would any type added to the enum
    /// without an arm here.
    /// </summary>
    public int GetRewardedVideoTimeout(RewardInfo.RewardedVideoType type) => type switch
    {
        RewardInfo.RewardedVideoType.DIAMOND => diamondRewardedVideoTimeout,
        RewardInfo.RewardedVideoType.MINI_GAME => miniGameRewardedVideoTimeout,
        RewardInfo.RewardedVideoType.TREASURE => treasureRewardedVideoTimeout,
        _ => chipRewardedVideoTimeout,
    };
}
