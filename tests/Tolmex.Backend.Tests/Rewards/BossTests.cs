/*
 * Checks the daily boss of a team: who may fetch it and for which days, how many coins and which
 * face it has, and when its rewards are paid. To bring a boss into a certain state, a test fetches
 * it, alters the object, stores it with Bosses.Save and then asks again as a client.
 */
namespace Tolmex.Backend.Tests.Rewards;

public class BossTests : BackendTest
{
    /// <summary>
    /// The clock stands on 5 January, so the 5th and 6th are served and the 7th is refused. Two
    /// members face 30 coins, where a team of one faces 15.
    /// </summary>
    [Fact]
    public async Task OnlyMembersSeeTheirTeamsBossOfTodayOrTomorrowSizedToTheTeam()
    {
        var (ann, bob, eve) = (await Guest(), await Guest(), await Guest());
        var team = await FoundTeam(ann, "Bossed");
        await bob.Ok("m_joinTeam", new { team.teamID });

        var boss = await ann.Ok<Boss>("m_getBoss", new { dateID = "20260105", team.teamID });
        Assert.Equal(boss.noOfCoins, (await bob.Ok<Boss>("m_getBoss", new { dateID = "20260105", team.teamID })).noOfCoins);
        Assert.Equal((30, Boss.State.Alive), (boss.noOfCoins, boss.GetState(Clock.GetUtcNow())));
        // The boss expires at the next midnight in UTC, whatever the hour at which it was fetched.
        Assert.Equal(Clock.GetUtcNow().Date.AddDays(1), Tolmex.Rules.Utils.GetDateTime(boss.expiredAt).UtcDateTime);
        // Allows robot0 to robot69.
        Assert.Matches("^robot([0-9]|[1-6][0-9])$", boss.robotID);
        Assert.Equal(Tolmex.Rules.Tables.Robots.Make(int.Parse(boss.robotID["robot".Length..], System.Globalization.CultureInfo.InvariantCulture)).avatarID, boss.avatarID);

        await ann.Ok("m_getBoss", new { dateID = "20260106", team.teamID });
        await ann.Refused("WrongDay", "m_getBoss", new { dateID = "20260107", team.teamID });
        await eve.Refused("NotMember", "m_getBoss", new { dateID = "20260105", team.teamID });
        // A missing team is answered like a foreign one, with a refusal and not a failure.
        await eve.Refused("NotMember", "m_getBoss", new { dateID = "20260105", teamID = (string?)null });
        await ann.Refused("NotDefeated", "m_claimBossRewards", new { boss.dateID, team.teamID });
    }

    [Fact]
    public async Task ABeatenBossPaysEachMemberOnce()
    {
        var ann = await Guest();
        var team = await FoundTeam(ann, "Winners");
        var boss = await ann.Ok<Boss>("m_getBoss", new { dateID = "20260105", team.teamID });
        await Backend.Store.WriteAsync(tx => Tolmex.Backend.Rewards.Bosses.Save(tx, Beaten(boss)));
        // Read just before the claim, so that the rise in chips and diamonds can come from the
        // claim alone.
        var before = Stored(ann);

        var player = await ann.Ok<Player>("m_claimBossRewards", new { boss.dateID, team.teamID });

        Assert.Equal("20260105", player.rewardInfo.defeatedBossDateID);
        Assert.True(player.balance > before.balance && player.noOfDiamonds > before.noOfDiamonds);
        await ann.Refused("AlreadyClaimed", "m_claimBossRewards", new { boss.dateID, team.teamID });
    }

    [Fact]
    public async Task ABossStoredInAFaceThatMisfitsItsNameIsServedInTheFaceItsRobotWears()
    {
        var ann = await Guest();
        var team = await FoundTeam(ann, "Old faces");
        var boss = await ann.Ok<Boss>("m_getBoss", new { dateID = "20260105", team.teamID });
        // Looked up by name, so the test survives a reordering of the robots. It proves something
        // as long as avatar2 is not the face this robot wears.
        var chloe = Tolmex.Rules.Tables.Robots.Names.ToList().IndexOf("Chloe");
        (boss.robotID, boss.avatarID) = ($"robot{chloe}", "avatar2");
        await Backend.Store.WriteAsync(tx => Tolmex.Backend.Rewards.Bosses.Save(tx, boss));

        var served = await ann.Ok<Boss>("m_getBoss", new { dateID = "20260105", team.teamID });

        Assert.Equal(($"robot{chloe}", Tolmex.Rules.Tables.Robots.Make(chloe).avatarID), (served.robotID, served.avatarID));
    }

    /// <summary>
    /// Alters the boss it is given and returns that same object. A boss with 0 coins counts as
    /// defeated.
    /// </summary>
    private static Boss Beaten(Boss boss)
    {
        boss.noOfCoins = 0;
        return boss;
    }
}
