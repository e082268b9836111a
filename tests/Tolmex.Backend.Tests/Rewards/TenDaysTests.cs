/*
 * Plays one player through ten days, opening the account's folder on a new device each day and
 * restarting the backend between days. On claim days the sign-in bonus, the mini game prize and
 * the small hunt are each taken once and then refused. The boss and coin checks run on all ten
 * days, and the wallet audit at the end must find nothing.
 */
namespace Tolmex.Backend.Tests.Rewards;

public class TenDaysTests : BackendTest
{
    private sealed record Answer(Treasure treasure, Player player);

    [Fact]
    public async Task OverTenDaysWithTheBackendOffBetweenEachFreeRewardComesOnceADayAndTheStreakRestartsAfterTwoMissedDays()
    {
        var first = await Guest();
        var folder = first.Folder;
        var team = await FoundTeam(first, "Night Owls");
        var bosses = new HashSet<string>();
        // Maps a day to the bonus index due on it. Days 6 and 7 are absent, so nothing is claimed
        // then: after index 5 on day 5, the next claim, on day 8, is back at 0.
        var expected = new Dictionary<int, int> { [0] = 0, [1] = 1, [2] = 2, [3] = 3, [4] = 4, [5] = 5, [8] = 0, [9] = 1 };
        for (var day = 0; day < 10; day++)
        {
            var ann = await NewDevice(folder);
            if (expected.TryGetValue(day, out var index))
            {
                await ann.Refused("WrongDay", "m_claimSignInBonus", new { index = index + 1 });
                await ann.Ok("m_claimSignInBonus", new { index });
                await ann.Refused("TooSoon", "m_claimSignInBonus", new { index });

                await ann.Ok("m_drawMiniGamePrize", new { costType = 0 });
                await ann.Refused("TooSoon", "m_drawMiniGamePrize", new { costType = 0 });

                await ann.Ok("m_drawTreasure", new { treasureID = "t0", costType = 0 });
                // The free hunt has two keys, so the second chest finishes it; day and day + 1 are
                // two different chests, at most 9 and 10.
                await ann.Ok("m_selectTreasure", new { treasureID = "t0", index = day });
                var last = await ann.Ok<Answer>("m_selectTreasure", new { treasureID = "t0", index = day + 1 });
                Assert.Equal(Treasure.State.HUNT_FINISH, last.treasure.state);
                await ann.Refused("TooSoon", "m_drawTreasure", new { treasureID = "t0", costType = 0 });
                Assert.Equal(index, Stored(ann).rewardInfo.lastSignInBonusIndex);
            }

            // Each day has a boss of its own, and the battle coins spent the day before are back.
            var battle = new { dateID = Tolmex.Rules.Utils.GetDateStringWithOffset(0, Tolmex.Rules.Utils.GetDateTime(Backend.Now)), team.teamID };
            Assert.Equal(battle.dateID, (await ann.Ok<Boss>("m_getBoss", battle)).dateID);
            Assert.True(bosses.Add(battle.dateID));
            await ann.Ok("bs_getGame", battle);
            Assert.Equal(Stored(ann).vipInfo.coinCapacity, Stored(ann).noOfCoins);
            await SetBalance(ann, Currency.Coins, 3);
            // The extra minute puts the next day's claims past a full 24 hours.
            await Restart(TimeSpan.FromHours(24) + TimeSpan.FromMinutes(1));
        }
        Assert.Empty(Backend.Store.Read(Tolmex.Backend.Accounts.Wallet.Audit));
    }
}
