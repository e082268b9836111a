using System.Text.Json;

namespace Tolmex.App.Rewards;

/// <summary>Keeps today's boss of the player's team, and tomorrow's while today's is not alive, in the session.</summary>
public sealed class BossManager : MonoSingleton<BossManager>
{
    /// <summary>Today's boss, then tomorrow's when today's sleeps, is beaten or has expired.</summary>
    /// <exception cref="CloudException">A read failed; what was read before it is kept.</exception>
    public async Task SyncBosses()
    {
        var teamID = Me.teamID;
        var current = await GetBossAsync(Utils.GetDateStringWithOffset(0, Now), teamID);
        Session.Instance.currentBoss = current;
        if (current is not null && current.GetState(Now) != Boss.State.Alive)
            Session.Instance.nextBoss = await GetBossAsync(Utils.GetDateStringWithOffset(1, Now), teamID);
    }

    /// <summary>Whether the rewards of a beaten boss were granted. The session's player is then the new one.</summary>
    public Task<bool> ClaimRewards(Boss boss) =>
        Cloud.TryUpdatePlayerAsync("m_claimBossRewards", new { boss.dateID, boss.teamID });

    private static Task<Boss?> GetBossAsync(string dateID, string? teamID) =>
        Cloud.CallAsync<Boss?>("m_getBoss", new { dateID, teamID }, answer =>
        {
            if (!answer.Delivered)
                throw new CloudException(CloudException.CallFailed);
            if (!answer.Success)
                throw new CloudException(CloudException.ParseError);
            if (answer.TryData(out Boss? boss))
                return boss;
            // No boss is a null "data"; anything else that is not a boss must not clear the one held.
            if (answer.TryData(out JsonElement _))
                throw new CloudException(CloudException.ParseError);
            return null;
        });
}
