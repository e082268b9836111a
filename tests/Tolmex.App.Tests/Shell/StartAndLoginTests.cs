/*
 * Follows a player from the first scene through login and loading to the lobby, covering guests,
 * accounts, sign-out and sign-ins that fail or hang. Launch and the scene helpers come from
 * ShellTest. Tests that need a misbehaving service pass an UnreliableClient to Launch and steer it
 * through its switches while the app runs. EnterAccount fills in the account sheet, which must
 * already be open.
 */
using Tolmex.App.Shell;
using Tolmex.App.Shell.Login;
using Tolmex.App.Shell.Profile;

namespace Tolmex.App.Tests.Shell;

public sealed class StartAndLoginTests : ShellTest
{
    [Fact]
    public void A_first_run_asks_the_language_signs_in_a_guest_and_loads_everything_behind_the_advert()
    {
        using var app = Launch();
        WaitForScene(app, AppScenes.Login);
        app.WaitFor("简体中文");
        Assert.False(app.Sees("Close"), "The language must be chosen.");

        app.Click("简体中文");
        app.WaitUntil(() => !app.Sees("简体中文"));
        Assert.True(app.Sees("游客登录"));
        // Buttons are pressed by their node names, which stay the same while the visible text
        // follows the language.
        app.Click("Guest");

        WaitForScene(app, AppScenes.LoadUser);
        app.WaitFor("Advert");
        // Two seconds are enough for the set-up to complete, yet the scene must not change and the
        // progress must stay at half while the advert is open.
        app.Wait(2);
        Assert.Equal(AppScenes.LoadUser, SceneOf(app));
        Assert.True(Loading(app).SetUpComplete);
        Assert.Equal(0.5f, Loading(app).Progress, 3);
        // The full-width colon shows that this line, too, uses the chosen language.
        Assert.Contains(app.Texts, text => text.StartsWith("ID：", StringComparison.Ordinal));

        app.Click("Close advert");
        WaitForScene(app, AppScenes.Main);
        app.Do(() =>
        {
            // A game without any table schemes would lower the count, so equality means that
            // tables were loaded for the whole registry.
            Assert.Equal(GameRegistry.All.Count, Session.Instance.tableSchemes.Count(game => game.Value.Count > 0));
            Assert.Equal(Settings.Language.S_CHINESE, Session.Instance.settings.language);
            // Read back from the file, because the choice must outlast this run and not just live
            // in the session.
            Assert.Equal(Settings.Language.S_CHINESE, SettingsManager.Instance.LoadFile().language);
        });

        // The games are announced in the language chosen, until the voice is set apart.
        app.Do(() => AudioManager.Instance.PlayVoiceOver("place_bet"));
        app.Do(() =>
        {
            Session.Instance.settings.voiceOver = Settings.VoiceOver.ENGLISH;
            AudioManager.Instance.PlayVoiceOver("banker");
        });
        // Other sounds are filtered out; the two left must be the Mandarin one first, then the
        // English one played after the voice was set.
        Assert.Equal([Sounds.Mandarin + "place_bet", Sounds.English + "banker"], app.Played.Where(name => name.EndsWith("place_bet", StringComparison.Ordinal) || name.EndsWith("banker", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 450)]
    [InlineData(1000, 1000)]
    [InlineData(3000, 1000)]
    public void The_language_chooser_stands_below_the_logo_and_within_the_window_at_any_size(int width, int height)
    {
        using var app = Launch();
        WaitForScene(app, AppScenes.Login);
        app.Stage.Resize(width, height);
        app.WaitFor("简体中文");
        app.Wait(1);
        var (logoBottom, ribbonTop, panelBottom) = app.Do(() =>
        {
            var logo = app.Find("Logo");
            var panel = app.Find<Tolmex.App.Shell.SettingsScreens.SelectLanguageController>();
            // Y grows downwards and the ribbon is centred on the panel's top edge, so half of it
            // rises above. With a centre of 400, a height of 300 and a ribbon 80 high, the panel
            // runs from 250 to 550 and the ribbon starts at 210.
            var (top, bottom) = (panel.CanvasCenter.Y - panel.Size.Y / 2, panel.CanvasCenter.Y + panel.Size.Y / 2);
            return (logo.CanvasCenter.Y + logo.Size.Y / 2, top - Theme.Ribbon.Size.Y / 2, bottom);
        });
        Assert.True(ribbonTop >= logoBottom, $"The chooser's ribbon at {ribbonTop} covers the logo down to {logoBottom}.");
        Assert.True(panelBottom <= app.Stage.Size.Y, $"The chooser ends at {panelBottom}, below the window.");
    }

    [Fact]
    public void A_returning_player_goes_straight_to_loading_and_gets_the_same_player()
    {
        string folder, playerID;
        // The first app is closed at the end of this block, before another one opens the same data
        // folder.
        using (var first = Launch())
        {
            SignInAsGuest(first);
            (folder, playerID) = (first.DataFolder, first.Me.playerID);
        }

        using var again = Launch(folder);
        // Accepts either scene, so that a wrong turn to the login fails at the assertion below and
        // not as a timeout.
        again.WaitUntil(() => SceneOf(again) is AppScenes.LoadUser or AppScenes.Login);
        Assert.Equal(AppScenes.LoadUser, SceneOf(again));
        FinishLoading(again);
        Assert.Equal(playerID, again.Me.playerID);
    }

    [Fact]
    public void An_account_registers_signs_out_and_back_in_to_the_same_player_and_the_next_guest_gets_a_new_one()
    {
        using var app = Launch();
        WaitForScene(app, AppScenes.Login);
        app.Click("English");
        app.Click("Account");
        EnterAccount(app, "Amber Lee", "correct horse");
        app.Click("Register button");

        // Others see the registered name, and the new player is told so before the lobby.
        app.WaitFor(Words.Of("Name others see").Replace("{0}", "Amber Lee"));
        app.Click(Words.Of("OK"));
        FinishLoading(app);
        var registered = app.Me.playerID;
        Assert.Equal("Amber Lee", app.Me.name);
        app.Do(() =>
        {
            // Puts something in both lists first, so that finding them empty proves the sign-out
            // cleared them.
            Session.Instance.bonuses = [new()];
            Session.Instance.chatMessages.Add(new());
            AuthenticationManager.Instance.SignOut();
            Assert.Empty(Session.Instance.bonuses);
            Assert.Empty(Session.Instance.chatMessages);
            app.Stage.Scenes.Load(AppScenes.Start);
        });

        WaitForScene(app, AppScenes.Login);
        app.Click("Account");
        // A refusal must name the password as the reason, drop the spinner and leave the sheet
        // open for the next try.
        EnterAccount(app, "amber lee", "wrong password");
        app.Click("Sign in button");
        app.WaitFor(Words.Of("Wrong password"));
        Assert.False(app.Do(() => UIManager.Instance.IsSpinnerShown));
        EnterAccount(app, "Amber Lee", "correct horse");
        app.Click("Sign in button");
        FinishLoading(app);
        Assert.Equal(registered, app.Me.playerID);

        // Leaves the registered player, so that the guest who follows cannot simply inherit that
        // player.
        app.Do(() =>
        {
            AuthenticationManager.Instance.SignOut();
            app.Stage.Scenes.Load(AppScenes.Start);
        });
        SignInAsGuest(app);
        Assert.NotEqual(registered, app.Me.playerID);
    }

    /// <summary>
    /// Both buttons sign in a guest, so both must recover from the same refusal.
    /// </summary>
    [Theory]
    [InlineData("Guest")]
    [InlineData("Play now")]
    public void A_failed_guest_sign_in_says_so_without_a_spinner_and_can_be_tried_again(string button)
    {
        UnreliableClient? client = null;
        // The client is kept for later and told to refuse before the app makes its first call.
        using var app = Launch(platform: UnreliableClient.Around(unreliable => (client = unreliable).RefusesGuests = true));
        WaitForScene(app, AppScenes.Login);
        app.Click("English");
        app.Click(button);
        app.WaitFor(Words.Of("Login failure"));
        Assert.False(app.Do(() => UIManager.Instance.IsSpinnerShown));
        // A scene load left over from the failure would carry the player on without a sign-in.
        Assert.Null(app.Find<LoginController>().sceneOperation);

        app.Click("OK");
        client!.RefusesGuests = false;
        app.Click(button);
        FinishLoading(app);
    }

    [Fact]
    public void Play_now_signs_in_a_new_guest_and_holds_loading_back_until_its_load_has_come_far_enough()
    {
        using var app = Launch();
        WaitForScene(app, AppScenes.Login);
        app.Click("繁體中文");
        app.WaitFor("立即開玩");
        var login = app.Find<LoginController>();
        app.Click("Play now");

        var progress = new List<float>();
        // Takes a progress reading on each check while the login scene is still up; the last
        // reading is the closest to the moment of the change.
        app.WaitUntil(() =>
        {
            if (login.sceneOperation is { } load && SceneOf(app) == AppScenes.Login)
                progress.Add(load.Progress);
            return SceneOf(app) == AppScenes.LoadUser;
        });
        // Without a reading the load was never seen waiting, and the check on the last one would
        // have nothing to look at.
        Assert.NotEmpty(progress);
        Assert.True(progress[^1] >= HeldSceneLoad.ActivationProgress, "Loading came on before its load had come far enough.");
        FinishLoading(app);
        Assert.False(string.IsNullOrEmpty(app.Me.playerID));
    }

    [Fact]
    public void Presses_while_loading_is_held_back_sign_in_no_second_guest()
    {
        UnreliableClient? client = null;
        using var app = Launch(platform: UnreliableClient.Around(unreliable => client = unreliable));
        WaitForScene(app, AppScenes.Login);
        app.Click("English");
        var login = app.Find<LoginController>();
        // Both positions are noted before the first press, so that the later presses land there
        // whatever state the buttons are in.
        var (guest, playNow) = app.Do(() => (app.Find("Guest").CanvasCenter, app.Find("Play now").CanvasCenter));
        app.Click("Play now");
        // From here the sign-in has led to a scene load that is still held back, which is the gap
        // in which a second press could start another guest.
        app.WaitUntil(() => login.sceneOperation is not null);
        app.ClickAt(guest);
        app.ClickAt(playNow);
        FinishLoading(app);
        Assert.Equal(1, client!.GuestSignIns);
    }

    [Fact]
    public void The_spinner_stays_up_until_an_account_sign_in_has_answered()
    {
        UnreliableClient? client = null;
        // The gate keeps the sign-in unanswered until the test completes it, which makes the
        // waiting state last long enough to inspect.
        using var app = Launch(platform: UnreliableClient.Around(unreliable => (client = unreliable).SignInGate = new()));
        WaitForScene(app, AppScenes.Login);
        app.Click("English");
        app.Click("Account");
        EnterAccount(app, "Amber Lee", "correct horse");
        app.Click("Register button");
        app.WaitUntil(() => !app.Sees("Register button"));
        app.Wait(1);
        Assert.True(app.Do(() => UIManager.Instance.IsSpinnerShown), "The sign-in can be started again while one is under way.");

        // Lets the answer through; only then can the message about the name appear and be
        // confirmed.
        client!.SignInGate!.SetResult();
        app.Click(Words.Of("OK"));
        FinishLoading(app);
    }

    /// <summary>
    /// Neither scene has what the start prepares, so entering one directly must lead back without
    /// touching the network.
    /// </summary>
    [Theory]
    [InlineData(AppScenes.Login)]
    [InlineData(AppScenes.LoadUser)]
    public void Login_and_loading_entered_before_the_start_send_the_player_back_to_it_without_a_call(string scene)
    {
        using var app = new AppDriver(World);
        app.Do(() => app.Stage.Scenes.Load(scene));
        app.Wait(0.2);
        Assert.Equal(AppScenes.Start, SceneOf(app));
        Assert.Empty(app.Network.Calls);
    }

    /// <summary>
    /// Sets the fields' text outright, replacing an earlier try, so it can be called again on the
    /// same sheet after a wrong password.
    /// </summary>
    private static void EnterAccount(AppDriver app, string name, string password)
    {
        var sheet = app.Find<CredentialSheet>();
        app.Do(() =>
        {
            sheet.Descendants().OfType<InputField>().First(field => field.Name == "Account name field").Text = name;
            sheet.Descendants().OfType<InputField>().First(field => field.Name == "Password field").Text = password;
        });
    }
}
