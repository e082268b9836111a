/*
 * Checks the life of a friend request: asked, listed, answered, declined, expired, or dropped with
 * a deleted account. Devices act through the same calls as players, and most results are read back
 * with m_getFriends. Two limits meet in these tests, one on requests waiting at a player and one
 * on requests received in a day, and both refuse with TooManyReceived. FillInbox brings a player
 * to the first limit for the tests that need a full inbox. Two subclasses run the tests again, one
 * of them with other time spans.
 */
namespace Tolmex.Backend.Tests.Social;

public class FriendTests : BackendTest
{
    /// <summary>
    /// Two more than the ten requests that may wait at once, so that a test can fill the inbox,
    /// have it emptied and still reach the day's limit with a few more guests.
    /// </summary>
    private const int ADay = 12;

    protected override BackendOptions Configure(BackendOptions options) => options with { FriendRequestsADay = ADay };

    [Fact]
    public async Task ARequestRaisesAFlagAndItsAnswerLinksBothSides()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await ann.Ok("m_addFriend", new { playerID = bob.ID });
        await ann.Refused("AlreadyAsked", "m_addFriend", new { playerID = bob.ID });
        await ann.Refused("Self", "m_addFriend", new { playerID = ann.ID });
        // Polled, because the flag may appear only after the call has been answered.
        await Eventually(() => Backend.Store.Read(db => Backend.Realtime.Stored.Exists(db, $"userOnly/{bob.ID}/notifications/friendRequest")));

        var requests = await bob.Ok<List<FriendInfo>>("m_getFriends", new { friendType = "friend_request", limit = 20, createdAt = 0 });
        Assert.Equal(ann.ID, Assert.Single(requests).player.playerID);
        // Ann sent the request, so there is none for her to accept; only the player asked can
        // answer.
        await ann.Refused("NoSuchRequest", "m_answerFriend", new { playerID = bob.ID, accept = true });
        await bob.Ok("m_answerFriend", new { playerID = ann.ID, accept = true });

        Assert.Equal(bob.ID, Assert.Single(await Friends(ann)).player.playerID);
        Assert.Equal(ann.ID, Assert.Single(await Friends(bob)).player.playerID);
        await ann.Refused("AlreadyFriend", "m_addFriend", new { playerID = bob.ID });
        Assert.Empty(await bob.Ok<List<FriendInfo>>("m_getFriends", new { friendType = "friend_request", limit = 20, createdAt = 0 }));

        await bob.Ok("m_removeFriend", new { playerID = ann.ID });
        // Bob removed the link, and it must be gone from Ann's side too.
        Assert.Empty(await Friends(ann));
    }

    [Fact]
    public async Task PagesAskFromTheLastTimeAndTheLimitCountsRequestsSent()
    {
        var ann = await Guest();
        var others = await Task.WhenAll(Enumerable.Range(0, 11).Select(_ => Guest()));
        foreach (var other in others.Take(10))
            await other.Ok("m_addFriend", new { playerID = ann.ID });
        await others[10].Refused("TooManyReceived", "m_addFriend", new { playerID = ann.ID });

        var first = await ann.Ok<List<FriendInfo>>("m_getFriends", new { friendType = "friend_request", limit = 6, createdAt = 0 });
        // The given time is the earliest one included, so the next page starts one past the last
        // entry. With ten requests and pages of six this gives 6 and then 4, none twice. Two
        // requests with the same time at the edge of a page would lose one, so times must differ.
        var rest = await ann.Ok<List<FriendInfo>>(
            "m_getFriends", new { friendType = "friend_request", limit = 6, createdAt = first[^1].createdAt + 1 });

        Assert.Equal(others.Take(10).Select(other => other.ID), first.Concat(rest).Select(entry => entry.player.playerID));
        Assert.All(first.Concat(rest), entry => Assert.True(entry.createdAt > 0));
    }

    [Fact]
    public async Task UnansweredRequestsExpireAndMakeRoomForNewOnes()
    {
        var ann = await Guest();
        var (strangers, friend) = await FillInbox(ann);

        await Advance(Backend.Options.FriendRequestLifetime + TimeSpan.FromMinutes(1));

        Assert.Empty(await ann.Ok<List<FriendInfo>>("m_getFriends", new { friendType = "friend_request", limit = 20, createdAt = 0 }));
        // An expired request cannot be accepted by someone who still knows the sender's ID.
        await ann.Refused("NoSuchRequest", "m_answerFriend", new { playerID = strangers[0].ID, accept = true });
        await friend.Ok("m_addFriend", new { playerID = ann.ID });
        // An expired request, unlike a declined one, brings no waiting time, so the same stranger
        // may ask again at once.
        await strangers[1].Ok("m_addFriend", new { playerID = ann.ID });
        var requests = await ann.Ok<List<FriendInfo>>("m_getFriends", new { friendType = "friend_request", limit = 20, createdAt = 0 });
        Assert.Equal([friend.ID, strangers[1].ID], requests.Select(entry => entry.player.playerID));
    }

    [Fact]
    public async Task StrangersWhoseRequestsWereDeclinedCannotAskAgainForAWhileSoTheInboxOpensToAFriend()
    {
        var ann = await Guest();
        var (strangers, friend) = await FillInbox(ann);

        foreach (var stranger in strangers)
            await ann.Ok("m_answerFriend", new { playerID = stranger.ID, accept = false });
        // The inbox has room again by now, so it is the decline itself that turns them away.
        foreach (var stranger in strangers)
            await stranger.Refused("Declined", "m_addFriend", new { playerID = ann.ID });
        await friend.Ok("m_addFriend", new { playerID = ann.ID });

        // Only the one who declined is shut off, and she may still ask them herself.
        await strangers[0].Ok("m_addFriend", new { playerID = friend.ID });
        await ann.Ok("m_addFriend", new { playerID = strangers[1].ID });

        // Moving by exactly the wait is enough: the ban is over at its last instant, not after it.
        await Advance(Backend.Options.DeclinedFriendWait!.Value);
        await strangers[2].Ok("m_addFriend", new { playerID = ann.ID });
    }

    [Fact]
    public async Task AnInboxDeclinedWholeIsNotFilledAgainAtOnceButOpensAgainAsTheDayGoesOn()
    {
        var ann = await Guest();
        var (strangers, friend) = await FillInbox(ann);
        foreach (var stranger in strangers)
            await ann.Ok("m_answerFriend", new { playerID = stranger.ID, accept = false });

        var crowd = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Guest()));
        // Declining empties the inbox but does not give back the day's count: 10 strangers, the
        // friend and crowd[0] make 12, so crowd[1] is refused although only two requests are
        // waiting.
        await friend.Ok("m_addFriend", new { playerID = ann.ID });
        await crowd[0].Ok("m_addFriend", new { playerID = ann.ID });
        await crowd[1].Refused("TooManyReceived", "m_addFriend", new { playerID = ann.ID });

        // The count comes back bit by bit, one request for each twelfth of a day. After two hours
        // crowd[1] takes the one place and crowd[2] finds none.
        await Advance(TimeSpan.FromDays(1) / ADay);
        await crowd[1].Ok("m_addFriend", new { playerID = ann.ID });
        await crowd[2].Refused("TooManyReceived", "m_addFriend", new { playerID = ann.ID });
    }

    [Fact]
    public async Task ADeletedAccountLeavesNoFriendRequestOrMembershipBehind()
    {
        var (ann, bob, cat) = (await Guest(), await Guest(), await Guest());
        await ann.Ok("m_addFriend", new { playerID = bob.ID });
        await bob.Ok("m_answerFriend", new { playerID = ann.ID, accept = true });
        // Left unanswered on purpose, so that the deletion meets a friendship, a waiting request
        // and a team led by the deleted player.
        await ann.Ok("m_addFriend", new { playerID = cat.ID });
        var team = await FoundTeam(ann, "Gone");
        await bob.Ok("m_joinTeam", new { team.teamID });

        await ann.Ok("m_deletePlayer");

        Assert.Empty(await Friends(bob));
        Assert.Empty(await cat.Ok<List<FriendInfo>>("m_getFriends", new { friendType = "friend_request", limit = 20, createdAt = 0 }));
        var left = await bob.Ok<Team>("m_getTeam", new { team.teamID });
        // Bob was a plain member; with the leader deleted he must be raised, or the team would
        // have nobody to lead it.
        Assert.Equal(TeamMember.Role.LEADER, Assert.Single(left.members).Value.role);
    }

    // Strangers fill a player's requests received, so that a friend is told that there is no room.
    private async Task<(Device[] Strangers, Device Friend)> FillInbox(Device player)
    {
        var strangers = await Task.WhenAll(Enumerable.Range(0, Backend.Configuration.friendRequestLimit).Select(_ => Guest()));
        // Sent one after another, so that the requests have a known order.
        foreach (var stranger in strangers)
            await stranger.Ok("m_addFriend", new { playerID = player.ID });
        var friend = await Guest();
        // Proves that the inbox is full to the last place. The refused attempt must not count
        // against the friend, who asks again in the tests.
        await friend.Refused("TooManyReceived", "m_addFriend", new { playerID = player.ID });
        return (strangers, friend);
    }

    private static Task<List<FriendInfo>> Friends(Device device) =>
        device.Ok<List<FriendInfo>>("m_getFriends", new { friendType = "friend", limit = 20, createdAt = 0 });
}

public sealed class FriendsOverServer : FriendTests, IOverServer;

/// <summary>The same, with requests dropped and declines held for other lengths than the defaults.</summary>
public sealed class FriendsAtOtherBounds : FriendTests
{
    /// <summary>
    /// Building on the base options keeps the daily limit that the inherited tests count on. The
    /// asserts fail if a default ever equals a value set here, since the run would then no longer
    /// show that the options are obeyed.
    /// </summary>
    protected override BackendOptions Configure(BackendOptions options)
    {
        var defaults = new BackendOptions { DataFolder = "" };
        Assert.NotEqual(TimeSpan.FromDays(3), defaults.FriendRequestLifetime);
        Assert.NotEqual(TimeSpan.FromDays(2), defaults.DeclinedFriendWait);
        return base.Configure(options) with { FriendRequestLifetime = TimeSpan.FromDays(3), DeclinedFriendWait = TimeSpan.FromDays(2) };
    }
}
