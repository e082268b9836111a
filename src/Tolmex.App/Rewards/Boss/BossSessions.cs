namespace Tolmex.App.Rewards;

/// <summary>The bosses of the session that belong to the player's team; one of a former team counts as none.</summary>
public static class BossSessions
{
    public static Boss? Current => Ours(Session.Instance.currentBoss);

    public static Boss? Next => Ours(Session.Instance.nextBoss);

    /// <summary>Today's boss is beaten and its rewards wait.</summary>
    public static bool HasRewards => Current is { } boss && boss.GetState(Now) == Boss.State.Dead
        && boss.dateID != Me.rewardInfo.defeatedBossDateID;

    private static Boss? Ours(Boss? boss) => boss is not null && boss.teamID == Session.Instance.player?.teamID ? boss : null;
}
