using Tolmex.App.Core;
using Tolmex.App.Rewards;
using Tolmex.App.Shell.Lobby;

namespace Tolmex.Testing;

/// <summary>How a team member reaches the boss battle.</summary>
public static class BattleSteps
{
    /// <summary>Founds a team for the signed-in player and fetches its boss of today into the session.</summary>
    public static void FoundTeam(this AppDriver app, string name = "Bosses")
    {
        var answer = app.Await(() => Cloud.CallAsync("m_createTeam", PlainTeam.Named(name)));
        if (!answer.Success)
            throw new InvalidOperationException("The team could not be founded.");
        app.Await(async () =>
        {
            await PlayerManager.Instance.ReloadPlayer();
            await BossManager.Instance.SyncBosses();
            return true;
        });
    }

    /// <summary>Opens the battle against the session's boss, as the boss panel's Enter does.</summary>
    public static void OpenBattle(this AppDriver app)
    {
        app.Stage.Scenes.Load(AppScenes.BossBattle);
        app.Wait(0.1);
    }

    /// <summary>Picks a mini game from the choice that the battle offers.</summary>
    public static void ChooseBattleGame(this AppDriver app, string game)
    {
        app.WaitUntil(() => app.Shown.OfType<SelectGamePanel>().Any());
        app.Click(game);
        app.WaitFor("Start");
    }
}
