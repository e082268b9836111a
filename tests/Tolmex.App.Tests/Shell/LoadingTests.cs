/*
 * Follows the loading scene from sign-in to the lobby: its failed reads, its faults, its early
 * ends and its progress bar. Tests plant the trouble first, through the network, an unreliable
 * client or the back end's options, then stop at the loading scene and watch its controller. A
 * failed read can be retried, since closing the message goes back to the start scene, while
 * maintenance and an old version stay where they are. The app open advert of a cold start may
 * cover the scene, so tests close it before they click anything else.
 */
using Tolmex.App.Shell.Loading;
using Tolmex.Backend;
using Tolmex.Rules;

namespace Tolmex.App.Tests.Shell;

public sealed class LoadingTests : ShellTest
{
    /// <summary>
    /// Has to be set before Launch, because Configure carries it into the back end's options. Null
    /// leaves them as they are.
    /// </summary>
    private BackendOptions? _options;

    // A server that cannot be read is out of reach, not closed: the player may try again.
    [Theory]
    [InlineData("m_getServerInfo_asia_southeast_1")]
    [InlineData("m_getRequiredVersion")]
    [InlineData("m_getSignInBonusInfo")]
    [InlineData("m_getInAppPurchaseInfo")]
    [InlineData("m_getPlayer")]
    [InlineData("m_clearPlayerLocation")]
    [InlineData("m_getSettings")]
    [InlineData("m_getTrophyInfo_v2")]
    [InlineData("m_getCollectCardInfo")]
    [InlineData("m_getConfiguration")]
    [InlineData("pg_getTableSchemes")]
    [InlineData("tw_getTableSchemes")]
    [InlineData("m_getItems")]
    [InlineData("m_getGiftItemInfo")]
    public void A_failed_read_says_network_problem_without_a_spinner_and_its_close_starts_again(string function)
    {
        using var app = Launch();
        // Fails only the function under test, so the reads before it go through and the loading
        // stops at that step.
        app.Network.Fails = name => name == function;
        SignInAsGuestUntilLoading(app);
        app.WaitFor(Words.Of("Network problem"));

        // The advert of a cold start lies over everything, this message too.
        if (app.Sees("Advert"))
            app.Click("Close advert");
        Assert.False(app.Do(() => UIManager.Instance.IsSpinnerShown));
        Assert.False(Loading(app).SetUpComplete);

        // The reads must work again before OK is clicked, or the new start would run into the same
        // failure.
        app.Network.Fails = _ => false;
        app.Click("OK");
        WaitForScene(app, AppScenes.Start);
        WaitForScene(app, AppScenes.LoadUser);
        FinishLoading(app);
    }

    // A fault of the game's own is named in the log and said as it is, not passed off as a network problem.
    [Fact]
    public void A_fault_in_a_loading_step_is_logged_as_an_error_and_not_called_a_network_problem()
    {
        // An InvalidOperationException is no CloudException, so it stands for a mistake in the
        // code and not for an unreachable server.
        using var app = Launch(platform: UnreliableClient.Around(client =>
            client.Faults = name => name == "m_getConfiguration" ? new InvalidOperationException("A planted fault.") : null));
        // The error this test plants is meant to reach the log, which would otherwise fail the
        // test.
        app.FailsOnProblems = false;
        SignInAsGuestUntilLoading(app);
        app.WaitFor(Words.Of("Unknown error"));

        Assert.False(app.Sees(Words.Of("Network problem")));
        Assert.Contains(app.Log.Take(), line => line.Contains("Get Configuration:") && line.Contains("A planted fault."));
        if (app.Sees("Advert"))
            app.Click("Close advert");
        app.Click("OK");
        WaitForScene(app, AppScenes.Start);
    }

    [Theory]
    [InlineData("maintenance", "The server is under maintenance", 0)]
    [InlineData("old version", "Please upgrade", 1)]
    public void Maintenance_and_an_old_version_end_the_road_with_a_message_that_cannot_be_closed(string why, string messageKey, int steps)
    {
        _options = why switch
        {
            "maintenance" => new() { DataFolder = "", Maintenance = true },
            "old version" => new() { DataFolder = "", RequiredVersion = VersionManager.VERSION + 1 },
            _ => null,
        };
        using var app = Launch();
        SignInAsGuestUntilLoading(app);
        var message = Words.Of(messageKey);
        app.WaitFor(message);
        // Long enough to show that nothing times out, retries or closes the message.
        app.Wait(40);
        Assert.True(app.Sees(message));
        Assert.False(app.Sees("OK") || app.Sees("Close"));
        Assert.Equal(AppScenes.LoadUser, SceneOf(app));
        // Progress shows where the road ends: maintenance stops it before any step is counted, an
        // old version after one. At a span of 0.025 that would be 0 and 0.025.
        Assert.Equal(steps * Loading(app).Span, Loading(app).Progress, 4);
        Assert.DoesNotContain("m_getPlayer", app.Network.Calls);
    }

    // The reads fill the bar's first half, however many games there are to read the stakes of, and the lobby's load the
    // rest; the bar never moves back. A seventh game's extra read must not carry it past the half that the load starts at.
    [Fact]
    public void The_bar_moves_only_forward_and_the_reads_fill_its_first_half_for_any_number_of_games()
    {
        using var app = Launch();
        SignInAsGuestUntilLoading(app);
        var controller = Loading(app);
        var seen = new List<float>();
        // The advert can come up at any point, so the wait is left to close it and then taken up
        // again. Progress is noted at each check of the condition.
        while (!controller.SetUpComplete)
        {
            app.WaitUntil(() =>
            {
                seen.Add(controller.Progress);
                return app.Sees("Advert") || controller.SetUpComplete;
            });
            if (app.Sees("Advert"))
                app.Click("Close advert");
        }
        // A list equal to its sorted self never goes down, though neighbours may be equal.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0.5f, seen[^1], 4);
        FinishLoading(app);

        var reads = app.Do(() => controller.Steps(GameCodes.All).Count());
        var withSeventh = app.Do(() => controller.Steps([.. GameCodes.All, "zz"]).Count());
        Assert.Equal(reads + 1, withSeventh);
        foreach (var count in (int[])[reads, withSeventh])
        {
            // The span leaves room for two more steps than Steps returns. If it returned 18, a
            // span would be 0.5 / 20 = 0.025, and 20 of them make the half.
            var span = LoadUserController.StepSpan(count);
            Assert.Equal(0.5f, (count + 2) * span, 5);
        }
    }

    [Fact]
    public void A_player_without_a_team_keeps_nothing_of_an_earlier_team_or_its_bosses()
    {
        using var app = Launch();
        SignInAsGuest(app);
        // Plants what an earlier team would have left behind, then loads the user again as a guest
        // who has no team.
        app.Do(() =>
        {
            (Session.Instance.team, Session.Instance.currentBoss, Session.Instance.nextBoss) = (new() { teamID = "old" }, new(), new());
            app.Stage.Scenes.Load(AppScenes.LoadUser);
        });
        // The main scene is still current when the load is asked for, so waiting for it straight
        // away could pass before the reload had begun.
        WaitForScene(app, AppScenes.LoadUser);
        WaitForScene(app, AppScenes.Main);
        app.Do(() => Assert.Equal((null, null, null), (Session.Instance.team, Session.Instance.currentBoss, Session.Instance.nextBoss)));
    }

    /// <summary>
    /// Only these two settings are taken over; the rest, such as the data folder, stay as the test
    /// world chose them.
    /// </summary>
    protected override BackendOptions Configure(BackendOptions options) => _options is { } changed
        ? options with { Maintenance = changed.Maintenance, RequiredVersion = changed.RequiredVersion }
        : options;

    private static void SignInAsGuestUntilLoading(AppDriver app)
    {
        WaitForScene(app, AppScenes.Login);
        app.Click("English");
        app.Click("Guest");
        WaitForScene(app, AppScenes.LoadUser);
    }
}
