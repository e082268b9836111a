/*
 * Exercises the team boss window against a real test backend. InTeam signs a player in and gives
 * them a team, and Open pops the window and sets it up without waiting, so a test can look at it
 * before its first read returns. The window works from Session's currentBoss and nextBoss, which
 * m_getBoss refreshes, and a boss with noOfCoins at 0 counts as beaten. Tests change the session,
 * the stored boss, the network or the clock, and then check the page shown.
 */
using Tolmex.App.Rewards;
using Tolmex.App.Social;

namespace Tolmex.App.Tests.Rewards;

public sealed class BossWindowTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_former_teams_boss_counts_as_none_and_the_window_redraws_once_its_own_is_read()
    {
        var app = InTeam();
        // Alive now and without an end, this boss would be shown but for its team, so the team id
        // alone must keep it hidden.
        app.Do(() => Session.Instance.currentBoss = new Boss { teamID = "someone-else", aliveAt = 0, expiredAt = long.MaxValue, noOfCoins = 5 });

        var window = Open(app);
        // Checked before any wait, while the boss of the other team is still the one the session
        // holds.
        Assert.False(app.Do(() => ((BossInfoPanelController)window.ShownPage!).CurrentBossObject.Visible));
        app.Wait(1);

        var info = app.Do(() => (BossInfoPanelController)window.ShownPage!);
        Assert.True(app.Do(() => info.CurrentBossObject.Visible));
        Assert.Matches("^Ends in: [0-9]+ hours [0-9]+ minutes$", app.Do(() => info.CurrentBossObject.TimeText));
        Assert.Equal("Enter", app.Do(() => info.BottomButton.Label.Text));
        app.Do(() => window.ShowTab(BossPanelController.Mode.Reward));
        // The boss still has coins, so there is nothing to claim yet.
        Assert.False(app.Do(() => ((BossRewardPanelController)window.ShownPage!).BottomButton.Enabled));

        // In Chinese the count-down reads "time to the end", after a full-width colon.
        app.Do(() => Session.Instance.settings.language = Settings.Language.S_CHINESE);
        // Showing the tab again draws its text anew, now in the language just set.
        app.Do(() => window.ShowTab(BossPanelController.Mode.Info));
        Assert.Matches("^距结束：[0-9]+ 小时 [0-9]+ 分钟$", app.Do(() => ((BossInfoPanelController)window.ShownPage!).CurrentBossObject.TimeText));
    }

    [Fact]
    public async Task A_beaten_boss_is_claimed_once_and_its_red_dot_goes()
    {
        var app = InTeam();
        // The sync puts the team's boss into the session, which the next step relies on. Await
        // wants a result and SyncBosses gives none, hence the true.
        app.Await(async () =>
        {
            await BossManager.Instance.SyncBosses();
            return true;
        });
        var beaten = app.Do(() => Session.Instance.currentBoss!);
        (beaten.noOfCoins, beaten.results) = (0, new() { [app.Me.playerID] = 9 });
        // The edited object is the session's own, so saving it makes the backend agree that the
        // boss is beaten and that this player has one result. Without the save the claim would
        // meet an unbeaten boss.
        await _world.Backend.Store.WriteAsync(tx => Tolmex.Backend.Rewards.Bosses.Save(tx, beaten));
        var window = Open(app);
        app.Wait(1);
        app.Do(() => window.ShowTab(BossPanelController.Mode.Result));
        Assert.Equal(1, app.Do(() => ((BossResultPanelController)window.ShownPage!).ShownRows));
        app.Do(() => window.ShowTab(BossPanelController.Mode.Reward));
        var before = app.Me.balance;

        app.Click("Boss claim");
        app.WaitFor(Words.Of("Rewarded video success"));
        app.Click("OK");
        app.Wait(0.5);

        var rewards = app.Do(() => (BossRewardPanelController)window.ShownPage!);
        Assert.Equal(("Claimed", false), app.Do(() => (rewards.BottomButton.Label.Text, rewards.BottomButton.Enabled)));
        Assert.True(app.Me.balance > before);
        // The claimed boss's date is kept on the player, which marks that day's reward as taken.
        Assert.Equal(beaten.dateID, app.Me.rewardInfo.defeatedBossDateID);
        Assert.False(app.Do(() => BossSessions.HasRewards));
    }

    [Fact]
    public async Task The_open_window_moves_on_when_a_team_mate_beats_todays_boss_and_again_when_the_day_turns()
    {
        var app = InTeam();
        var window = Open(app);
        app.Wait(1);
        // Fetches the page afresh on each call, since the window may replace it when the boss
        // changes. It is also called from inside app.Do, so Do has to allow nesting.
        BossInfoPanelController Info() => app.Do(() => (BossInfoPanelController)window.ShownPage!);
        Assert.Equal(("Enter", false), app.Do(() => (Info().BottomButton.Label.Text, Info().NextBossObject.Visible)));

        var shown = app.Do(() => Session.Instance.currentBoss!);
        // Changes the stored boss and leaves the session's alone, as a team mate's win would. The
        // window can learn of it only by reading.
        var stored = _world.Backend.Store.Read(db => Tolmex.Backend.Rewards.Bosses.Find(db, shown.teamID, shown.dateID))!;
        stored.noOfCoins = 0;
        await _world.Backend.Store.WriteAsync(tx => Tolmex.Backend.Rewards.Bosses.Save(tx, stored));
        // Nothing is clicked, so the window must ask again by itself within these 21 seconds.
        app.Wait(21);

        Assert.Equal("Defeated", app.Do(() => Info().CurrentBossObject.TimeText));
        Assert.True(app.Do(() => Info().NextBossObject.Visible));
        // With today's boss beaten, the button no longer says Enter but counts down to the next
        // one, just under twelve hours away.
        Assert.Matches("^11:59:[0-9]{2}$", app.Do(() => Info().BottomButton.Label.Text));
        Assert.True(app.Do(() => BossSessions.HasRewards));

        // Moves the clock to exactly the midnight that ends the start day, however long the test
        // has run: from 12:00:22 the step would be 11:59:38.
        _world.Clock.Advance(StageDriver.StartTime.UtcDateTime.Date.AddDays(1) - _world.Clock.GetUtcNow().UtcDateTime);
        app.Wait(1.5);
        var tomorrow = app.Do(() => Session.Instance.nextBoss!.dateID);
        Assert.Equal(tomorrow, app.Do(() => Info().CurrentBossObject.boss!.dateID));
        Assert.Equal(("Enter", false), app.Do(() => (Info().BottomButton.Label.Text, Info().NextBossObject.Visible)));
    }

    /// <summary>
    /// The rows are: the first read after midnight fails with the tab left open; it fails and the
    /// player then leaves the tab and returns; no read fails but the player is on another tab when
    /// the day turns.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void The_window_asks_again_after_midnight_until_the_new_days_boss_shows(int failures, bool leavesTheTab)
    {
        var app = InTeam();
        var window = Open(app);
        app.Wait(1);
        // Both values are taken before the clock moves: failures is counted down by the rule
        // below, and reads is the mark against which a new read is noticed.
        var (failing, reads) = (failures > 0, app.Network.Calls.Count(call => call == "m_getBoss"));
        // The name is tested first, so other calls do not use up a failure. With failures at 1,
        // the first boss read fails and the second goes through.
        app.Network.Fails = name => name == "m_getBoss" && failures-- > 0;
        if (leavesTheTab && !failing)
            app.Do(() => window.ShowTab(BossPanelController.Mode.Result));

        _world.Clock.Advance(StageDriver.StartTime.UtcDateTime.Date.AddDays(1) - _world.Clock.GetUtcNow().UtcDateTime);
        if (leavesTheTab)
        {
            if (failing)
            {
                // Waits until the failing read has been sent, so the player leaves the tab after
                // the failure and not before it.
                app.WaitUntil(() => app.Network.Calls.Count(call => call == "m_getBoss") > reads);
                app.Do(() => window.ShowTab(BossPanelController.Mode.Result));
            }
            app.Wait(3);
            app.Do(() => window.ShowTab(BossPanelController.Mode.Info));
        }
        app.Wait(3);

        var today = Utils.GetDateStringWithOffset(0, _world.Clock.GetUtcNow());
        var info = app.Do(() => (BossInfoPanelController)window.ShownPage!);
        Assert.Equal(today, app.Do(() => info.CurrentBossObject.boss!.dateID));
        Assert.Equal("Enter", app.Do(() => info.BottomButton.Label.Text));
    }

    /// <summary>
    /// Covers members that are null outright, and a gift list holding a null entry beside empty
    /// results.
    /// </summary>
    [Theory]
    [InlineData("\"gifts\":null,\"results\":null")]
    [InlineData("\"gifts\":{\"g0\":null},\"results\":{}")]
    public void A_boss_read_with_no_gifts_or_results_shows_empty_tabs(string members)
    {
        var app = InTeam();
        var today = Utils.GetDateStringWithOffset(0, _world.Clock.GetUtcNow());
        // With two dollar signs a doubled brace marks a value and a single one is plain JSON, so
        // the last of the three closing braces ends the object.
        var boss = $$"""{"teamID":"{{app.Me.teamID}}","dateID":"{{today}}","aliveAt":0,"expiredAt":{{long.MaxValue}},"noOfCoins":0,{{members}}}""";
        app.Network.Rewrites = (name, real) => name == "m_getBoss" ? $$"""{"success":true,"data":{{boss}}}""" : real;

        var window = Open(app);
        app.Wait(1);
        app.Do(() => window.ShowTab(BossPanelController.Mode.Result));
        Assert.Equal(0, app.Do(() => ((BossResultPanelController)window.ShownPage!).ShownRows));
        app.Do(() => window.ShowTab(BossPanelController.Mode.Reward));
        var rewards = app.Do(() => (BossRewardPanelController)window.ShownPage!);
        // Shows that the made-up boss did reach the page, so the lack of gifts is not merely a
        // read that failed.
        Assert.Equal(today, rewards.boss?.dateID);
        Assert.DoesNotContain(app.Do(() => rewards.GiftObjects), gift => gift.Visible);
    }

    /// <summary>
    /// 3,680 seconds are 1 hour, 1 minute and 20 seconds, and 7,340 are 2 hours, 2 minutes and 20.
    /// The spare 20 seconds, or half second in the short rows, keep the expected figure from
    /// slipping if the clock moves between setting the boss and reading the text.
    /// </summary>
    [Theory]
    [InlineData(3_680, "Starts in: 1 hour 1 minute")]
    [InlineData(7_340, "Starts in: 2 hours 2 minutes")]
    [InlineData(1.5, "Starts in: 1 second")]
    [InlineData(30.5, "Starts in: 30 seconds")]
    public void A_bosss_count_down_counts_one_hour_minute_or_second_in_the_singular(double seconds, string expected)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        var text = app.Do(() =>
        {
            var card = new BossController();
            card.SetBoss(new Boss { aliveAt = Shorthands.NowMs + (long)(seconds * 1000), expiredAt = long.MaxValue, noOfCoins = 5 });
            return card.TimeText;
        });

        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The order matters: the player held since sign-in predates the team, so it is reloaded after
    /// the team is created, and the session is then given the team itself.
    /// </summary>
    private AppDriver InTeam()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        var team = app.Await(() => TeamManager.Instance.CreateTeam("Night Owls", "shield0", "shield-frame-gold-0", "background0", "pin0", "", 0));
        app.Await(() => PlayerManager.Instance.ReloadPlayer());
        app.Do(() => Session.Instance.team = team);
        return app;
    }

    private static BossPanelController Open(AppDriver app)
    {
        var window = app.Do(() =>
        {
            var panel = UIUtils.PopPanel(new BossPanelController());
            panel.SetUp();
            return panel;
        });
        return window;
    }
}
