/*
 * Checks what the profile window does with a name being edited, and what it shows about
 * registration and membership. The name can be committed by the save button, by Enter, by closing
 * or by hiding the window, and the tests take these paths in turn. OpenProfile in the base class
 * records closings in Events, as "closed True" when something changed and "closed False"
 * otherwise.
 */
using Tolmex.App.Shell.Profile;
using Tolmex.Backend.Accounts;
using Tolmex.Engine.Input;

namespace Tolmex.App.Tests.Shell.Profile;

public sealed class ProfilePanelTests : ProfileTest
{
    [Fact]
    public void ANameIsStoredWithoutOuterBlanksAndABlankOneChangesNothing()
    {
        var stored = App.Me.name;
        OpenProfile();
        Rename("   ");
        App.Click("Save name");
        App.Click("Close");
        Assert.Equal(stored, App.Me.name);

        OpenProfile();
        Rename("  林小美 ");
        App.Press(Key.Enter);
        Assert.True(App.Sees("林小美"));
        App.Click("Close");
        // The first closing followed a blank name, which was dropped and counts as no change. The
        // second followed a real one, stored without its outer blanks.
        Assert.Equal(["closed False", "closed True"], Events);
        Assert.Equal("林小美", App.Me.name);
    }

    [Fact]
    public void ClosingWithTheNameFieldOpenCommitsTheTypedName()
    {
        OpenProfile();
        Rename("Amber");
        // Escape closes the window instead of cancelling the edit, so the typed name is kept and
        // reported as a change.
        App.Press(Key.Escape);
        Assert.Equal(["closed True"], Events);
        Assert.Equal("Amber", App.Me.name);
    }

    [Fact]
    public void AWindowHiddenByItsOpenerKeepsTheOpenNameEditWithoutReportingAClose()
    {
        var panel = OpenProfile();
        Rename("Amber");
        // Hiding is not closing: the edit ends and the name reaches the record, but CloseEvent is
        // not raised.
        App.Do(() => panel.Visible = false);
        Assert.Equal(("Amber", false), (App.Me.name, panel.editing));
        Assert.Empty(Events);
    }

    [Fact]
    public void EditsSurviveARecordReplacedWhileTheWindowIsOpen()
    {
        var panel = OpenProfile();
        Rename("Amber");
        App.Click("Save name");
        App.Click("Edit name");
        // The credit brings in a new record while the name field is open again. The player starts
        // with 10,000 chips, so 67,000 more make the 77,000 expected below, and the field must
        // keep its focus.
        App.Arrange((tx, me) => tx.Wallet.Credit(me.playerID, Currency.Chips, 67_000, "test"));
        Assert.True(App.Find<InputField>().HasFocus);
        App.Click("Save name");
        Assert.Equal(("Amber", 77_000), (App.Me.name, App.Me.balance));
        Assert.True(App.Sees("Amber") && App.Sees("$77K"));
        App.Do(panel.OnCloseButton);
        // The change was made before the record was replaced, and the window still remembers it.
        Assert.Equal(["closed True"], Events);
    }

    [Fact]
    public void AGuestIsToldToRegisterForAPhotoAndWarnedOnSigningOut()
    {
        OpenProfile();
        Assert.True(App.Sees(T("Unregistered")) && App.Sees("Register button"));
        App.Click("Use photo switch");
        App.WaitFor(T("Please register by social network"));
        App.Click(T("OK"));
        // The refused switch leaves the avatar mode as it was.
        Assert.Equal(Player.AvatarMode.INDEX, App.Me.avatarMode);

        App.Click("Sign out button");
        App.WaitFor($"{T("Do you confirm to logout?")} {T("Your account has not been registered")}");
        App.Click(T("Yes"));
        App.WaitUntil(() => IsAtStart(App));
        Assert.False(App.Do(() => AuthenticationManager.Instance.HasSignedIn()));
        // Signing out also drops the language from the session's settings.
        Assert.Equal(Settings.Language.UNDEFINED, App.Do(() => Session.Instance.settings.language));
    }

    [Theory]
    [InlineData(10, "Gold (until 2026/03/12 12:00:00)")]
    [InlineData(-1, "Basic")]
    public void TheMembershipShowsItsTierAndExpiryOnlyWhileItLasts(int days, string text)
    {
        // Both rows store GOLD, and the expiry alone decides: ten days ahead shows the tier and
        // its end, one day past shows "Basic".
        App.Arrange((_, me) => me.vipInfo = new() { membership = VipInfo.Membership.GOLD, vipExpiredAt = Utils.GetEpoch(StageDriver.StartTime.AddDays(days)) });
        OpenProfile();
        Assert.True(App.Sees(text));
    }
}
