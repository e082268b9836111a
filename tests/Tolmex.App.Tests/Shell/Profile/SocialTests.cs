/*
 * Tests where a player's window touches friends and teams: sending a request, being shown as a
 * friend, and leaving a team when the account is deleted. Requests need two sides, so a second
 * device signs in on the same World and answers. Failures are made by letting a single named
 * backend call fail. OpenOther makes sure that one player window is open at a time, so that
 * lookups by name find the right one.
 */
using Tolmex.App.Shell.Profile;
using Tolmex.App.Social;

namespace Tolmex.App.Tests.Shell.Profile;

/// <summary>Where the profiles meet friends and teams.</summary>
public sealed class SocialTests : ProfileTest
{
    [Fact]
    public void AFriendRequestIsSentAndAFriendIsShownAsOneWithoutTheButton()
    {
        using var other = new AppDriver(World);
        other.SignIn();
        var them = other.Me;
        OpenOther(them);
        App.Click("Add friend button");
        App.WaitFor(T("Friend request sent message"));
        App.Click(T("OK"));

        // Run through the other device's Await, so that FriendManager.Instance inside Answer is
        // that app's manager and the request is accepted by its receiver.
        Assert.True(other.Await(() => Answer(App.Me.playerID)));
        // App loads its friends again after the answer, before the window is reopened and has to
        // show the new relation.
        App.Await(() => FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND));
        OpenOther(them);
        Assert.True(App.Do(() => ((Label)App.Find("Player relation")).Text) == "Friend" && !App.Sees("Add friend button"));
    }

    /// <summary>
    /// The limit is taken from the session's configuration, and the two rows cover the plural and
    /// the singular, "10 requests" and "1 request".
    /// </summary>
    [Theory]
    [InlineData(10, "You can have at most 10 requests waiting.")]
    [InlineData(1, "You can have at most 1 request waiting.")]
    public void AFailedRequestNamesTheLimitAndKeepsTheButton(int limit, string named)
    {
        App.Network.Fails = call => call == "m_addFriend";
        App.Do(() => Session.Instance.configuration.friendRequestLimit = limit);
        OpenOther(new() { playerID = "elsewhere", name = "Ella" });
        App.Click("Add friend button");
        App.WaitFor("The friend request could not be sent. " + named);
        Assert.True(App.Sees("Add friend button"));
        // The spinner must be gone after a failure too, not just after an answer.
        Assert.False(App.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    [Fact]
    public void ADeletedAccountLeavesItsTeamFirstEvenWhenTheDeletionFails()
    {
        var team = App.Await(() => TeamManager.Instance.CreateTeam("Koi Club", "shield3", "shield-frame-gold-3", "background4", "pin7", "", 0));
        // The team was created on the backend, so the player is reloaded and the session given the
        // team by hand. The app then knows of the membership that the deletion has to end.
        App.Await(() => PlayerManager.Instance.ReloadPlayer());
        App.Do(() => Session.Instance.team = team);
        OpenProfile();
        App.Click("Delete account button");
        App.Click(T("Yes"));
        App.Wait(0.6);
        var code = ((Label)App.Find("Code")).Text;
        // Only the deletion call fails; the call that leaves the team goes through. This is how
        // the test shows that leaving comes first and is not undone.
        App.Network.Fails = call => call == "m_deletePlayer";
        App.Type(code);
        App.Click(T("Yes"));
        App.WaitFor(T("Delete player failure"));

        Assert.Null(App.Do(() => Session.Instance.team));
        // Asked of the backend, so that a team cleared merely in the session would not pass.
        Assert.Null(App.Await(() => PlayerManager.Instance.GetPlayerAsync()).teamID);
    }

    /// <summary>
    /// Turns AnswerFriend's callback into a task that Await can wait for. The task ends when the
    /// callback delivers its result.
    /// </summary>
    private static Task<bool> Answer(string playerID)
    {
        var answered = new TaskCompletionSource<bool>();
        FriendManager.Instance.AnswerFriend(playerID, true, answered.SetResult);
        return answered.Task;
    }

    private void OpenOther(Player player)
    {
        // ToList takes a copy first, because closing a window changes the collection being walked
        // through.
        foreach (var open in App.Shown.OfType<OtherPlayerPanelController>().ToList())
            App.Do(() => UIUtils.ClosePanel(open));
        var panel = App.Do(() => UIUtils.PopPanel(new OtherPlayerPanelController()));
        App.Do(() => panel.SetUp(player, OtherPlayerPanelController.Mode.MAIN));
        App.Wait(0.6);
    }
}
