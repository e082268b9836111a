/*
 * Runs the app's player, sign-in, presence, level-count and settings managers against a real
 * backend held in a TestWorld. Each test signs in one or more AppDrivers on that world, acts
 * through the managers' singletons inside Do or Await, and compares the session's player with what
 * the backend holds. Delays and failures are injected through the driver's Network, and time moves
 * on through Wait.
 */
using Tolmex.Backend.Accounts;
using Tolmex.Backend.Realtime;

namespace Tolmex.App.Tests.Core;

public sealed class PlayerServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no accounts or presence
    /// carry over from one to another.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AGuestIsRenamedAndFoundAgainAfterEverythingRestarts()
    {
        var app = SignedIn();
        var playerID = app.Me.playerID;
        Assert.Equal((true, 0), Rename(app, "林小美"));

        app.Dispose();
        _world.RestartBackend();
        // The same data folder is what lets the new app sign in as the earlier guest; a fresh
        // folder would not show that the identity survived.
        var again = SignedIn(app.DataFolder);

        Assert.Equal((playerID, "林小美"), (again.Me.playerID, again.Me.name));
    }

    [Fact]
    public void ATakenNamePutsTheStoredPlayerBackButAFailedCallKeepsTheEdit()
    {
        var (ann, bob) = (SignedIn(), SignedIn());
        var stored = bob.Me.name;
        // Bob's edit is applied locally first, so the refusal has to put the old name back, which
        // the next assertion checks.
        Assert.Equal((false, PlayerManager.ERROR_NAME_EXIST), Rename(bob, ann.Me.name));
        Assert.Equal(stored, bob.Me.name);

        bob.Network.Fails = _ => true;
        // The error code is 0 here just as it is on success, so callers must go by the flag. The
        // edited name stays in the session, unlike after a refusal.
        Assert.Equal((false, 0), Rename(bob, "Bob"));
        Assert.Equal("Bob", bob.Me.name);
        // Loading the player reports the same outage by throwing, where SetPlayer returns false.
        Assert.Equal("CF failure", Assert.Throws<CloudException>(() => bob.Await(() => PlayerManager.Instance.GetPlayerAsync())).Message);
    }

    [Fact]
    public void ALateAnswerReachesTheSessionButNotACallerWhoIsGone()
    {
        var app = SignedIn();
        // Leaves 1,000 chips, low enough for relief; the claim then adds 10,000.
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Currency.Chips, 9_000, "test"));
        // The answer takes 2, so destroying the window after a wait of 1 falls between the call
        // and its answer.
        app.Network.Delay = _ => 2;
        var (window, resumed) = (app.Show(() => new Node()), false);
        window.Run(async () => resumed = await PlayerManager.Instance.ClaimRelief());

        app.Wait(1);
        app.Do(window.Destroy);
        Assert.Equal(1_000, app.Me.balance);
        app.Wait(2);

        // The balance rises although the window is gone, but the code after its await does not
        // run, so resumed stays false.
        Assert.Equal((11_000, false), (app.Me.balance, resumed));
    }

    [Fact]
    public void PresenceEndsAtSignOutAndStartsAnewForTheNextPlayer()
    {
        var (app, presence) = (SignedIn(), _world.Backend.Get<Presence>());
        var first = GoOnline();
        Assert.True(presence.IsOnline(first));

        // Signing out has to end the first player's presence by itself: the app stays alive, and
        // no listener is removed by hand.
        app.Do(() => AuthenticationManager.Instance.SignOut());
        app.SignIn();
        var second = GoOnline();
        Assert.Equal((false, true), (presence.IsOnline(first), presence.IsOnline(second)));

        string GoOnline()
        {
            app.Do(() => StatusManager.Instance.AddStatusListener());
            app.Wait(0.5);
            return app.Me.playerID;
        }
    }

    [Fact]
    public void LevelCountsFollowTheChosenGameAndNeverShowThoseOfThePreviousOne()
    {
        var app = SignedIn();
        // Taken once, before any game is chosen: the later assertions need the manager to go on
        // using this dictionary, not replace it.
        var counts = app.Do(() => LevelManager.Instance.levelToNoOfHumanPlayers);
        Choose(Settings.GameType.BC);
        _world.Backend.Get<LevelCounts>().Add("bc", 2, 3);
        app.Wait(2);
        Assert.Equal(3, counts[2]);

        Choose(Settings.GameType.TW);
        // No wait comes before this check, so SetUp itself must clear the old game's counts rather
        // than leave them until the next update.
        Assert.Empty(counts);

        void Choose(Settings.GameType game) => app.Do(() =>
        {
            Session.Instance.settings.gameType = game;
            LevelManager.Instance.SetUp();
        });
    }

    /// <summary>
    /// The first file is valid but holds one field, and its language is kept. The second breaks off
    /// in mid-object, and the third parses to null; both fall back to an undefined language.
    /// </summary>
    [Theory]
    [InlineData("""{"language":3}""", Settings.Language.T_CHINESE)]
    [InlineData("""{"language":""", Settings.Language.UNDEFINED)]
    [InlineData("null", Settings.Language.UNDEFINED)]
    public void ADamagedSettingsFileGivesTheDefaults(string file, Settings.Language language)
    {
        var app = new AppDriver(_world);
        File.WriteAllText(Path.Combine(app.DataFolder, "settings.json"), file);
        Assert.Equal(language, app.Do(() => SettingsManager.Instance.LoadFile()).language);
    }

    private static (bool, int) Rename(AppDriver app, string name)
    {
        // The name is changed on the session's own player before the call, as an edit on screen
        // would do, so the tests can tell a rollback from a kept edit.
        app.Me.name = name;
        return app.Await(() => PlayerManager.Instance.SetPlayer(Shorthands.Me));
    }

    private AppDriver SignedIn(string? dataFolder = null)
    {
        var app = new AppDriver(_world, dataFolder);
        app.SignIn();
        return app;
    }
}
