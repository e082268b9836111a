/*
 * Claims a player's free rewards: the relief, the daily sign-in bonus, the video gifts and the
 * level bonuses. The tests put the balance, membership or experience straight into the store, move
 * the clock where days must pass, and then claim through client calls. They check the amounts paid
 * and that a repeated claim pays nothing more. The derived class repeats them with the IOverServer
 * mark.
 */
using Tolmex.Backend.Economy;
using Tolmex.Backend.Rewards;

namespace Tolmex.Backend.Tests.Rewards;

public class ClaimTests : BackendTest
{
    [Fact]
    public async Task TwentySimultaneousClaimsOfOneReliefPayOnce()
    {
        var ann = await Guest();
        await ann.Refused("NotNeeded", "m_claimRelief");
        await SetBalance(ann, Currency.Chips, 5);

        // The calls are all started before any is awaited, so they compete for the same relief.
        // From 5 chips, one payment of 10,000 gives 10,005; a second would give 20,005.
        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => ann.Call("m_claimRelief")));

        Assert.Single(replies, reply => reply.Success);
        Assert.Equal(10_005, Stored(ann).balance);
        // With nothing left the player needs relief again, so the refusal can just come from the
        // waiting time.
        await SetBalance(ann, Currency.Chips, 0);
        await ann.Refused("TooSoon", "m_claimRelief");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public async Task TheSignInStreakClimbsToTheSeventhDayAndRestartsAfterTwoDaysAway(bool member, int claimsADay)
    {
        var ann = await Guest();
        if (member)
            await Edit(ann, player => Backend.Get<Memberships>().Grant(player, VipInfo.Membership.GOLD, 30, Backend.Now));
        // Taken after the membership is granted, so that nothing the grant may add is counted as
        // bonus.
        var start = Stored(ann);
        // The eighth claim repeats index 6: the streak stays on the seventh day once it is
        // reached.
        foreach (var index in new[] { 0, 1, 2, 3, 4, 5, 6, 6 })
        {
            await ann.Refused("WrongDay", "m_claimSignInBonus", new { index = index + 1 });
            for (var claim = 0; claim < claimsADay; claim++)
                await ann.Ok("m_claimSignInBonus", new { index });
            // A member may claim twice a day and others once. A member who has claimed once still
            // has a claim left, so no refusal is expected there.
            if (claimsADay == (member ? 2 : 1))
                await ann.Refused("TooSoon", "m_claimSignInBonus", new { index });
            await Advance(TimeSpan.FromHours(25));
        }
        var paid = (Stored(ann).balance - start.balance, Stored(ann).noOfDiamonds - start.noOfDiamonds);
        // Eight days bring 175,000 chips and 28 diamonds, and two claims a day bring 350,000 and
        // 56. Membership alone does not raise the amounts.
        Assert.Equal((claimsADay * 175_000L, claimsADay * 28L), paid);

        // Together with the last step of the loop, 49 hours have now passed since the last claim,
        // which breaks the streak.
        await Advance(TimeSpan.FromHours(24));
        await ann.Refused("WrongDay", "m_claimSignInBonus", new { index = 6 });
        await ann.Ok("m_claimSignInBonus", new { index = 0 });
    }

    [Fact]
    public async Task AMemberClaimsTheDayTwiceAndHasALargerRelief()
    {
        var ann = await Guest();
        await Edit(ann, player => Backend.Get<Memberships>().Grant(player, VipInfo.Membership.SILVER, 1, Backend.Now));
        await ann.Ok("m_claimSignInBonus", new { index = 0 });
        await ann.Ok("m_claimSignInBonus", new { index = 0 });
        await ann.Refused("TooSoon", "m_claimSignInBonus", new { index = 0 });

        Assert.Equal(520_000, (await ann.Ok<Player>("m_claimRelief")).balance);
    }

    [Fact]
    public async Task EachFreeVideoPaysOnceADayAndTheTrialIsNotForGuests()
    {
        var ann = await Guest();
        await ann.Ok("m_drawRewardedVideoGift", new { rewardedVideoID = "free_0" });
        await ann.Ok("m_drawRewardedVideoGift", new { rewardedVideoID = "free_1" });
        // The wait belongs to the single video: free_1 was still open after free_0 had been taken.
        await ann.Refused("TooSoon", "m_drawRewardedVideoGift", new { rewardedVideoID = "free_0" });
        await ann.Refused("NoSuchVideo", "m_drawRewardedVideoGift", new { rewardedVideoID = "free_3" });
        await ann.Refused("Guest", "m_claimFreeVip");
        Assert.InRange(Stored(ann).balance, 20_000, 40_000);
    }

    [Fact]
    public async Task LevelBonusesWaitAndArePaidOnce()
    {
        var ann = await Guest();
        // The 31 rounds end 10 points into level 3, having passed two levels, hence two bonuses.
        for (var round = 0; round < 31; round++)
            await Backend.Store.WriteAsync(tx => Backend.Get<Levels>().AwardRound(tx, ann.ID));
        Assert.True(Stored(ann) is { level: 3, rewardInfo: { xp: 10, levelXP: 300, hasBonuses: true } });

        var (bonuses, _) = await ann.Ok<Claimed>("m_claimBonuses");
        // Claiming again is no error; it succeeds with an empty list. The diamonds stand at 40,
        // which is the 30 a guest starts with plus 10.
        var (again, player) = await ann.Ok<Claimed>("m_claimBonuses");

        Assert.Equal(["pin1", "pin2"], bonuses.SelectMany(bonus => bonus.itemIDs));
        Assert.Empty(again);
        Assert.Equal((40, false), (player.noOfDiamonds, player.rewardInfo.hasBonuses));
    }

    private sealed record Claimed(List<Bonus> bonuses, Player player);
}

/// <summary>
/// Runs the inherited claims again under the IOverServer mark.
/// </summary>
public class ClaimsOverServer : ClaimTests, IOverServer;
