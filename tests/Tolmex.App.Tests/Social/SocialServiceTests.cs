/*
 * Exercises the friend, chat, team and notification managers directly, with no windows open.
 * SignedIn gives each player a driver on the shared _world, and Do or Await runs a call as that
 * player. Many calls answer through a callback, so the tests set a flag in it and wait for the
 * flag before they go on. Where something must not happen a second time, they wait a little longer
 * and then compare the whole list.
 */
using Tolmex.App.Social;

namespace Tolmex.App.Tests.Social;

public sealed class SocialServiceTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Takes a request from sending to acceptance and reads the list on the side that has to learn
    /// of each step: the requests at Bob, then the friends at Ann.
    /// </summary>
    [Fact]
    public void ARequestIsNotifiedOnceAnsweredAndBothListsFollow()
    {
        var (ann, bob) = (SignedIn(), SignedIn());
        List<string> heard = [];
        bob.Do(() =>
        {
            NotificationManager.Instance.SetUp();
            // The handler is in place before the listener is added, so a notification that comes
            // at once is not lost.
            NotificationManager.Instance.NotificationEvent = notification => heard.Add(notification.name);
            NotificationManager.Instance.AddNotificationListener();
        });
        var sent = false;
        ann.Do(() => FriendManager.Instance.AddFriend(bob.Me.playerID, ok => sent = ok));
        bob.WaitUntil(() => heard.Count > 0);
        // One more second gives a repeated notification time to show up in the list compared
        // below.
        bob.Wait(1);

        Assert.True(sent);
        Assert.Equal([Notification.FRIEND_REQUEST], heard);
        // The awaited call reports success and fills the manager's list; the list itself is read
        // in a second step.
        Assert.True(bob.Await(() => FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND_REQUEST)));
        Assert.Equal(ann.Me.playerID, Assert.Single(bob.Do(() => FriendManager.Instance.friendRequests)).playerID);

        var answered = false;
        bob.Do(() => FriendManager.Instance.AnswerFriend(ann.Me.playerID, true, ok => answered = ok));
        bob.WaitUntil(() => answered);
        Assert.True(ann.Await(() => FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND)));
        Assert.Equal(bob.Me.playerID, Assert.Single(ann.Do(() => FriendManager.Instance.friends)).playerID);
    }

    /// <summary>
    /// A room ID that is not known must fall back to \"it\", both when listening and when sending.
    /// The line sent to \"../../somewhere\" therefore arrives at the listener set up with the same
    /// text.
    /// </summary>
    [Fact]
    public void ChatLinesArriveThroughTheListenerAndAnUnknownRoomIsTheInternationalOne()
    {
        var app = SignedIn();
        var received = 0;
        app.Do(() =>
        {
            ChatManager.Instance.SetUp("../../somewhere");
            ChatManager.Instance.SetUpTeamChats();
            ChatManager.Instance.ChatReceiveEvent = () => received++;
        });
        Assert.Equal("it", app.Do(() => ChatManager.Instance.GetChatRoomID()));
        Assert.True(app.Await(() => ChatManager.Instance.SendChat("../../somewhere", "大家好 🎲")).IsTaken);
        app.WaitUntil(() => received == 1);

        Assert.Equal("大家好 🎲", Assert.Single(app.Do(() => ChatManager.Instance.GetPublicChats())).message);
        // This player has no team: the team chat set up above must cope with that and report 0 as
        // its last time.
        Assert.Equal(0, app.Do(() => ChatManager.Instance.GetLastTeamChatTime()));
        Assert.Equal("NotMember", app.Await(() => ChatManager.Instance.SendTeamChat("no-team", "hello")).Refusal);

        // Setting up the same room by its real ID must not list the line again beside the copy
        // already held.
        app.Do(() => ChatManager.Instance.SetUp("it"));
        app.Wait(1);
        Assert.Single(app.Do(() => ChatManager.Instance.GetPublicChats()));
    }

    [Fact]
    public void TeamCallsWordTheirRefusalsAndAFailedSyncKeepsTheTeam()
    {
        var (ann, bob) = (SignedIn(), SignedIn());
        var team = ann.Await(() => TeamManager.Instance.CreateTeam("Wolves", "shield4", "shield-frame-silver-4", "background2", "love1", "Hi", 1));
        // \"wolves\" differs from \"Wolves\" in case alone and still counts as taken.
        var taken = Assert.Throws<TeamRefusalError>(() =>
            bob.Await(() => TeamManager.Instance.CreateTeam("wolves", "shield4", "shield-frame-silver-4", "background2", "love1", "", 0)));
        Assert.Equal(TeamManager.ErrorNameExist, taken.code);
        bob.Network.Fails = _ => true;
        // A network failure has to surface as a TeamRefusalError with the unknown code, so callers
        // need to catch one type only.
        Assert.Equal(TeamManager.ErrorUnknown, Assert.Throws<TeamRefusalError>(() => bob.Await(() => TeamManager.Instance.JoinTeam(team.teamID))).code);
        bob.Network.Fails = _ => false;

        // The player is reloaded before the sync, so that the session knows of the new team when
        // SyncTeam looks for it.
        ann.Await(() => PlayerManager.Instance.ReloadPlayer());
        ann.Do(() => TeamManager.Instance.SyncTeam());
        ann.WaitUntil(() => Session.Instance.team is not null);
        ann.Network.Fails = _ => true;
        ann.Do(() => TeamManager.Instance.SyncTeam());
        // The sync is not awaited, so its failure gets a second to do any harm before the team is
        // checked.
        ann.Wait(1);
        Assert.Equal(team.teamID, ann.Do(() => Session.Instance.team?.teamID));
        // No team ID gives null, whereas a search without a match gives an empty list.
        Assert.Null(bob.Await(() => TeamManager.Instance.GetTeamAsync(null)));
        Assert.Empty(bob.Await(() => TeamManager.Instance.SearchTeam("nobody"))!);
    }

    [Fact]
    public void OnlineFriendsComeFirstAndOverlappingReloadsNeverListOneTwice()
    {
        var ann = SignedIn();
        var others = Enumerable.Range(0, 3).Select(_ => SignedIn()).ToList();
        foreach (var other in others)
        {
            // The flag serves twice: the sent request raises it and the accepted answer lowers it,
            // so each friendship is complete before the next begins.
            var answered = false;
            other.Do(() => FriendManager.Instance.AddFriend(ann.Me.playerID, _ => answered = true));
            other.WaitUntil(() => answered);
            ann.Do(() => FriendManager.Instance.AnswerFriend(other.Me.playerID, true, _ => answered = false));
            ann.WaitUntil(() => !answered);
        }
        // Only the middle friend reports a status, which makes that one the friend who is online.
        others[1].Do(() => StatusManager.Instance.AddStatusListener());
        others[1].Wait(1);
        ann.Network.Delay = _ => 0.5;

        // Neither reload is awaited, and with a delay of 0.5 seconds on each call the two overlap.
        // If both added to one list, friends would appear twice.
        ann.Do(() =>
        {
            FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND);
            FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND);
        });
        ann.Wait(3);

        var friends = ann.Do(() => FriendManager.Instance.friends).Select(friend => friend.playerID);
        // The online friend, number 1, moves to the front; 0 and 2 follow in the order they were
        // befriended.
        Assert.Equal([others[1].Me.playerID, others[0].Me.playerID, others[2].Me.playerID], friends);
    }

    [Fact]
    public void AFlagRaisedWhileNobodyListensIsDeliveredOnceAtTheNextListen()
    {
        var (ann, bob) = (SignedIn(), SignedIn());
        var sent = false;
        ann.Do(() => FriendManager.Instance.AddFriend(bob.Me.playerID, ok => sent = ok));
        // The request must have been stored before Bob listens, or this would test live delivery
        // instead.
        ann.WaitUntil(() => sent);
        List<string> heard = [];
        bob.Do(() =>
        {
            NotificationManager.Instance.NotificationEvent = notification => heard.Add(notification.name);
            NotificationManager.Instance.AddNotificationListener();
        });
        bob.WaitUntil(() => heard.Count == 1);
        bob.Do(() => NotificationManager.Instance.RemoveNotificationListener());
        // The second removal finds no listener and has to pass without harm, and listening must
        // still be possible after it.
        bob.Do(() => NotificationManager.Instance.RemoveNotificationListener());
        bob.Do(() => NotificationManager.Instance.AddNotificationListener());
        bob.Wait(2);

        Assert.Equal([Notification.FRIEND_REQUEST], heard);
    }

    private AppDriver SignedIn()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        return app;
    }
}
