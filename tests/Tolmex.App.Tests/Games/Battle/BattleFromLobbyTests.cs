/*
 * Takes a team member from the lobby's boss panel into a battle, plays it automatically until the
 * boss is beaten, and then claims the reward back in the lobby. The boss is weakened in the
 * backend's store before the battle opens, so that a win is certain to be near.
 */
using Tolmex.App.Games.Battle;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Backend.Rewards;

namespace Tolmex.App.Tests.Games.Battle;

public sealed class BattleFromLobbyTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public async Task A_member_fights_the_boss_from_the_lobby_beats_it_and_claims_its_rewards()
    {
        var app = new AppDriver(_world).OpenLobby(Settings.GameType.BC);
        app.FoundTeam();
        var boss = app.Do(() => Session.Instance.currentBoss!);
        // With a single coin left, one lost round finishes the boss. The change must be in the
        // store before the battle is opened.
        boss.noOfCoins = 1;
        await _world.Backend.Store.WriteAsync(tx => Bosses.Save(tx, boss));
        _ = app.Do(() => app.Lobby().PopBossPanel());
        app.Click("Boss button");
        app.WaitUntil(() => app.Stage.Scenes.Current is BSGameController);

        app.ChooseBattleGame("Dice");
        app.Click("Auto");
        var beaten = app.Do(() => Shorthands.T("Defeated boss message"));
        app.WaitFor(beaten, seconds: 600);
        app.Click("OK");
        app.WaitUntil(() => app.Stage.Scenes.Current?.Name == AppScenes.Main, seconds: 60);

        // Taken after the battle, so that the gain checked at the end is measured from the return
        // to the lobby.
        var balance = app.Me.balance;
        app.Wait(3);
        if (app.Sees("Close advert"))
            app.Click("Close advert");
        _ = app.Do(() => app.Lobby().PopBossPanel());
        app.Click("Rewards");
        app.Click("Boss claim");
        app.WaitUntil(() => app.Me.rewardInfo.defeatedBossDateID == boss.dateID);
        Assert.True(app.Me.balance > balance);
    }
}
