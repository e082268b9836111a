/*
 * Covers the life of an account as seen from the profile window: deleting the player with a typed
 * code, registering a guest, linking to an identity that is already taken, and keeping name and
 * language over a restart. AskCode and RegisterAsAmber walk the windows up to the point a test
 * cares about. Outcomes are mostly checked twice, on App's own screen and through the backend.
 * Where another session's view matters, a second AppDriver on the same World asks, after signing
 * in as a player of its own.
 */
using Tolmex.App.Shell.Profile;
using Tolmex.App.Shell.SettingsScreens;
using Tolmex.App.Tests.Shell.Lobby;

namespace Tolmex.App.Tests.Shell.Profile;

public sealed class AccountTests : ProfileTest
{
    /// <summary>
    /// Each row breaks the code in one way: the first swaps the case and adds nothing, the second
    /// keeps the case and adds a trailing blank.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(false, " ")]
    public void ACodeTypedInAnotherCaseOrWithABlankKeepsTheAccount(bool otherCase, string suffix)
    {
        var code = AskCode();
        var typed = (otherCase ? Flip(code) : code) + suffix;
        App.Type(typed);
        App.Click(T("Yes"));
        App.WaitFor(T("Incorrect code"));
        // The message alone would not prove that the account is still there, so the player is
        // fetched again.
        Assert.NotNull(App.Await(() => PlayerManager.Instance.GetFullPlayerAsync(App.Me.playerID)));

        // Swaps the case letter by letter, so "aB3" becomes "Ab3": a character without case, such
        // as a digit, passes through ToUpperInvariant unchanged.
        static string Flip(string text) =>
            string.Concat(text.Select(c => char.IsUpper(c) ? char.ToLowerInvariant(c) : char.ToUpperInvariant(c)));
    }

    [Fact]
    public void TheRightCodeDeletesThePlayerAndReturnsToTheStart()
    {
        // Kept before the deletion, since the lookup at the end needs the ID once App has gone
        // back to the start scene.
        var playerID = App.Me.playerID;
        App.Type(AskCode());
        App.Click(T("Yes"));
        App.WaitFor(T("Delete player success"));
        App.Click(T("OK"));
        App.WaitUntil(() => IsAtStart(App));

        // The question is put by another signed-in player, so the null answer does not depend on
        // what App still holds.
        using var other = new AppDriver(World);
        other.SignIn();
        Assert.Null(other.Await(() => PlayerManager.Instance.GetFullPlayerAsync(playerID)));
    }

    [Fact]
    public void AFailedDeletionKeepsThePlayerSignedIn()
    {
        var code = AskCode();
        // Fails one call by name and lets the others through. It is set after AskCode, so the way
        // to the code window is not touched.
        App.Network.Fails = call => call == "m_deletePlayer";
        App.Type(code);
        App.Click(T("Yes"));
        App.WaitFor(T("Delete player failure"));
        Assert.True(App.Do(() => AuthenticationManager.Instance.HasSignedIn()) && !IsAtStart(App));
    }

    [Fact]
    public void AGuestWhoRegistersKeepsTheirPlayerAndCanSignInToItAgain()
    {
        var playerID = App.Me.playerID;
        OpenProfile();
        RegisterAsAmber();
        App.WaitUntil(() => !App.Shown.OfType<LinkController>().Any());

        // The game's made-up name gives way to the registered one, which the profile shows as the account's too.
        App.WaitFor(T("Name others see", "amber.l"));
        App.Click(T("OK"));
        Assert.True(App.Sees(T("Registered as", "amber.l")) && !App.Sees("Register button"));
        Assert.Equal("amber.l", App.Me.name);
        App.Click("Use photo switch");
        Assert.Equal(Player.AvatarMode.URL, App.Me.avatarMode);
        // The guest has become a registered user, so the switch to photo mode is accepted, but the
        // portrait shows the empty avatar picture.
        Assert.Same(Pictures.Find("avatar_empty"), App.Find<PlayerPortrait>().AvatarImage.Picture);

        using var other = new AppDriver(World);
        other.SignIn();
        var grant = other.Await(() => other.Network.IdentityProvider.LogInAsync("amber.l", "correct horse"));
        other.Await(() => AuthenticationManager.Instance.SignInWithSocialNetwork(grant.Token));
        // The second device began with its own guest. Equal IDs show that signing in with the
        // token moved it to the player App registered, and that registering did not create a new
        // one.
        Assert.Equal(playerID, other.Await(() => PlayerManager.Instance.GetPlayerAsync()).playerID);
    }

    [Fact]
    public void ANameTypedInTheProfileBeforeRegisteringIsTheOneOthersAreToldOf()
    {
        // The name is saved before registering, so it is kept. In the test above no name was saved
        // and the account name "amber.l" took its place.
        OpenProfile();
        Rename("Koi Queen");
        App.Click("Save name");
        RegisterAsAmber();

        App.WaitFor(T("Name others see", "Koi Queen"));
        Assert.Equal("Koi Queen", App.Me.name);
    }

    [Fact]
    public void AnAccountOfAnotherPlayerIsRefusedAndAGivenUpSignInIsAFailure()
    {
        // The other device ties "taken.name" to its own player first, which is what makes App's
        // later sign-in with the same account a conflict.
        using (var other = new AppDriver(World))
        {
            other.SignIn();
            var grant = other.Await(() => other.Network.IdentityProvider.RegisterAsync("taken.name", "long enough"));
            Assert.True(other.Await(() => AuthenticationManager.Instance.LinkInWithSocialNetwork(grant.Token)));
        }

        OpenProfile();
        App.Click("Register button");
        App.Click("Link button");
        // Closing the sign-in form without an answer counts as a failed login. The link window
        // stays open beneath, so the next attempt starts at "Link button" without going through
        // the profile again.
        App.Click("Close");
        App.WaitFor(T("Login failure"));
        App.Click(T("OK"));

        App.Click("Link button");
        App.Type("taken.name");
        App.Click("Password field");
        App.Type("wrong one!");
        App.Click("Sign in button");
        App.WaitFor(T("Wrong password"));
        App.Click("Password field");
        App.Type("long enough");
        App.Click("Sign in button");
        App.WaitFor(T("Account already registered"));
        App.Click(T("OK"));
        App.Wait(0.6);
        // Even with the right password the guest stays anonymous, and the link window is still
        // there for another account.
        Assert.True(App.Shown.OfType<LinkController>().Any() && App.Do(() => AuthenticationManager.Instance.user!.IsAnonymous));
    }

    [Fact]
    public void AChineseNameAndTheLanguageSavedFromTheLobbyOutliveARestart()
    {
        var lobby = App.OpenLobby().Lobby();
        // The profile is opened with the lobby's own close handler, so the name seen in the lobby
        // later has come through OnProfileClosed.
        App.Do(() => ProfileOpeners.PopProfile(changed => lobby.Run(() => lobby.OnProfileClosed(changed))));
        App.Wait(0.6);
        Rename("林小美");
        // There is no click on "Save name": closing the window commits the name that was typed.
        App.Click("Close");
        App.Wait(1);
        App.Do(() => SettingsOpeners.PopSettings(null, changed => lobby.Run(() => lobby.OnSettingsClosed(changed))));
        App.Wait(0.6);
        App.Click("Language button");
        App.Click(TextManager.T_CHINESE);
        App.Wait(0.6);
        App.Click(App.Find<SettingsPanelController>().CloseButton);
        App.Wait(1);
        Assert.True(App.Sees("林小美"));
        App.Dispose();
        World.RestartBackend();

        // Reusing App's data folder makes this the same device after a restart. The language is
        // then checked in both places that keep it, the local settings file and the backend.
        using var again = new AppDriver(World, App.DataFolder);
        again.SignIn();
        Assert.Equal("林小美", again.Me.name);
        Assert.Equal(Settings.Language.T_CHINESE, again.Do(() => SettingsManager.Instance.LoadFile().language));
        Assert.Equal(Settings.Language.T_CHINESE, again.Await(() => PlayerManager.Instance.GetSettingsAsync()).language);
    }

    /// <summary>
    /// Opens the profile, confirms the first question and reads the code off the window. It returns
    /// with that window still waiting for input, so a caller types the code next and confirms with
    /// Yes.
    /// </summary>
    private string AskCode()
    {
        OpenProfile();
        App.Click("Delete account button");
        App.Click(T("Yes"));
        App.Wait(0.6);
        return ((Label)App.Find("Code")).Text;
    }

    // Through the profile's Register, on to a new account of the identity provider.
    private void RegisterAsAmber()
    {
        App.Click("Register button");
        App.Click("Link button");
        App.Type("amber.l");
        App.Click("Password field");
        App.Type("correct horse");
        // Same name as the profile's button clicked at the start, but now the sign-in form is on
        // top and its button creates the account.
        App.Click("Register button");
    }
}
