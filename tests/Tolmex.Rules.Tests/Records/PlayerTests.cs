/*
 * Checks what a player may claim, buy or be shown at a given moment. The tests share a fixed Now,
 * its epoch value Stamp and a default Configuration, which must stay unchanged; each builds its
 * own players and sets the times of earlier actions relative to Stamp. Most cases sit on a
 * boundary, one step to either side of the answer changing.
 */
using Tolmex.Rules.Records;
using static Tolmex.Rules.Records.RewardInfo;

namespace Tolmex.Rules.Tests.Records;

public class PlayerTests
{
    /// <summary>
    /// Half a minute past midnight UTC, so the daily pack test can step back into the previous day
    /// with 31 seconds.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2024, 3, 10, 0, 0, 30, TimeSpan.Zero);
    private static readonly long Stamp = Utils.GetEpoch(Now);
    private static readonly Configuration Limits = new();

    [Fact]
    public void Each_wait_ends_just_after_its_own_limit_whatever_the_clocks_offset()
    {
        // The four limits differ, so a check that reads its neighbour's limit fails.
        var limits = new Configuration { miniGameTimeout = 1, treasureTimeout = 2, reliefTimeout = 3, askPromotionTimeout = 4 };
        (int Seconds, RewardInfo Used, Func<Player, DateTimeOffset, bool> IsOver)[] waits =
        [
            (1, new() { lastMiniGameTime = Stamp }, (player, now) => player.HasFreeMiniGame(limits, now)),
            (2, new() { lastTreasureTime = Stamp }, (player, now) => player.HasFreeTreasure(limits, now)),
            (3, new() { lastReliefTime = Stamp }, (player, now) => player.HasRelief(limits, now)),
            (4, new() { lastAskPromotionTime = Stamp }, (player, now) => player.CanAskPromotion(limits, now)),
            (86_400, new() { lastSignInBonusTime = Stamp }, (player, now) => player.HasSignInBonus(limits, now)),
            (86_400, new() { lastChipRewardedVideoTimes = { ["free_1"] = Stamp } },
                (player, now) => player.HasRewardedVideo(RewardedVideoType.CHIP, "free_1", limits, now)),
        ];

        // A wait is over only once more than its limit has passed: for one second, 1,000 ms is too
        // early and 1,001 ms is enough. The one-hour offset changes the clock reading but not the
        // instant, and a player with no recorded time need not wait.
        Assert.All(waits, wait =>
        {
            var atLimit = Now.AddSeconds(wait.Seconds).ToOffset(TimeSpan.FromHours(1));
            Assert.True(wait.IsOver(new Player(), Now));
            Assert.False(wait.IsOver(new Player { rewardInfo = wait.Used }, atLimit));
            Assert.True(wait.IsOver(new Player { rewardInfo = wait.Used }, atLimit.AddMilliseconds(1)));
        });
    }

    /// <summary>
    /// A balance equal to the line needs no relief; one chip less does. Gold that ends exactly now
    /// counts as expired and falls back to 10,000.
    /// </summary>
    [Theory]
    [InlineData(VipInfo.Membership.BRONZE, 1, 100_000)]
    [InlineData(VipInfo.Membership.SILVER, 1, 500_000)]
    [InlineData(VipInfo.Membership.GOLD, 1, 1_000_000)]
    [InlineData(VipInfo.Membership.GOLD, 0, 10_000)]
    public void Relief_follows_the_membership_while_it_lasts(VipInfo.Membership tier, int millisecondsLeft, long line)
    {
        var player = new Player
        {
            balance = line,
            vipInfo = { membership = tier, vipExpiredAt = Stamp + millisecondsLeft },
            rewardInfo = { lastReliefTime = Stamp },
        };

        Assert.False(player.NeedRelief(Limits, Now));
        player.balance--;
        Assert.True(player.NeedRelief(Limits, Now));
        // Relief was taken at this very moment, so the normal wait still runs; a membership in
        // force lifts it.
        Assert.Equal(millisecondsLeft > 0, player.HasRelief(Limits, Now));
    }

    /// <summary>
    /// Thirty seconds ago is midnight itself, the same day, so the pack stays off sale; 31 seconds
    /// falls on the day before. Purchases are stored under the last part of the product ID, one per
    /// pack.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void A_daily_pack_returns_with_the_UTC_day(int secondsAgo, bool onSale)
    {
        var player = new Player { rewardInfo = { boughtDailyPackTimes = { ["daily_tier_2"] = Stamp - secondsAgo * 1000 } } };

        Assert.Equal(onSale, player.CanBuyDailyPack("com.morvane.tolmex.daily_tier_2", Now));
        Assert.True(player.CanBuyDailyPack("com.morvane.tolmex.daily_tier_4", Now));
    }

    /// <summary>
    /// Bronze ends at its fourth medal (level 3), while silver starts at 4 and gold runs from 9 to
    /// 13. Levels outside 0 to 13 give an empty name.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(3, "medal-bronze-4")]
    [InlineData(4, "medal-silver-1")]
    [InlineData(9, "medal-gold-1")]
    [InlineData(13, "medal-gold-5")]
    [InlineData(14, "")]
    public void Medal_pictures(int level, string picture) => Assert.Equal(picture, Player.GetMedalName(level));

    [Fact]
    public void An_owned_item_is_not_charged_again()
    {
        var player = Player.CreateRobot();
        var item = new Item("pin1", Item.Type.PIN, Item.CostType.CHIP, 300);

        player.Purchase(item);

        Assert.Throws<ArgumentException>(() => player.Purchase(item));
        // The robot starts with 10,000 and pays 300 once; the refused second purchase must leave
        // the balance alone.
        Assert.Equal(9_700, player.balance);
    }

    /// <summary>
    /// A boss is beaten when no coins are left. One that expires exactly now is too late, and a
    /// stored date equal to the boss's own means its rewards were already claimed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, null, true)]
    [InlineData(1, 1, null, false)]
    [InlineData(0, 0, null, false)]
    [InlineData(0, 1, "20240310", false)]
    public void Boss_rewards_wait_once_for_a_beaten_boss_that_has_not_expired(
        long coins, int millisecondsLeft, string? claimed, bool expected)
    {
        var boss = new Boss { dateID = "20240310", noOfCoins = coins, aliveAt = Stamp, expiredAt = Stamp + millisecondsLeft };

        Assert.Equal(expected, new Player { rewardInfo = { defeatedBossDateID = claimed } }.HasBossRewards(boss, Now));
    }
}
