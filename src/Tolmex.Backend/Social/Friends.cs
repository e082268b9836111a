/*
 * Keeps a friendship as two rows in friends, one owned by each player, and an open request as one
 * row from asker to asked. Add goes through its refusals before it inserts a request; Answer
 * deletes that row and then either notes the decline or writes both friend rows; Page reads one
 * list or the other. Requests past their lifetime are filtered out by Page, and deleted by Add and
 * Answer before they look for one. New rows take their time from FreeTime, on which the paging
 * depends.
 */
using Tolmex.Backend.Accounts;

namespace Tolmex.Backend.Social;

/// <summary>Friend requests, their answers, and the two lists that a player pages through.</summary>
/// <remarks>Times in a list are unique and positive, because clients ask for the next page from the last time + 1.</remarks>
public sealed class Friends(GameBackend backend) : Feature(backend)
{
    public const string FriendType = "friend", RequestType = "friend_request";
    private const int MaxPage = 50;
    private const long Day = 86_400_000;

    // However often a player empties the list, a crowd of strangers may fill it only so often.
    private readonly PlayerPace? _received = backend.Options.FriendRequestsADay is { } perDay ? new PlayerPace(perDay, Day / perDay) : null;

    public override void Register(FunctionRegistry functions)
    {
        functions.Read<PageRequest>("m_getFriends", Page);
        functions.Write<PlayerRequest>("m_addFriend", Add);
        functions.Write<AnswerRequest>("m_answerFriend", Answer);
        functions.Write<PlayerRequest>("m_removeFriend", (call, request) =>
        {
            var removed = call.Tx.Execute(
                """
                DELETE FROM friends WHERE (player_id = @PlayerID AND friend_id = @playerID)
                                       OR (player_id = @playerID AND friend_id = @PlayerID)
                """,
                new { call.PlayerID, request.playerID });
            Refusal.If(removed == 0, "NotFriend");
            return null;
        });
    }

    private List<FriendInfo> Page(ReadCall call, PageRequest request)
    {
        var sql = request.friendType == FriendType
            ? "SELECT friend_id, created_at FROM friends WHERE player_id = @PlayerID AND created_at >= @createdAt ORDER BY created_at LIMIT @limit"
            : request.friendType == RequestType
                ? "SELECT from_id, created_at FROM friend_requests WHERE to_id = @PlayerID AND created_at >= max(@createdAt, @since) ORDER BY created_at LIMIT @limit"
                : throw new Refusal("NoSuchList");
        // A negative limit becomes 0 and gives an empty page. Rows whose player is not found are
        // dropped after the limit, so a page may be shorter than asked though more rows follow.
        var rows = call.Db.Query<(string, long)>(
            sql, new { call.PlayerID, request.createdAt, since = OldestRequest(call.Db), limit = Math.Clamp(request.limit, 0, MaxPage) });
        var presence = Backend.Get<Presence>();
        return
        [
            .. from row in rows
               let player = call.Db.Players.Find(row.Item1)
               where player is not null
               select new FriendInfo { player = WithWhereabouts(player), isOnline = presence.IsOnline(row.Item1), createdAt = row.Item2 },
        ];
    }

    private object? Add(WriteCall call, PlayerRequest request)
    {
        var (tx, me, them) = (call.Tx, call.PlayerID, request.playerID);
        Refusal.If(them == me, "Self");
        Refusal.If(tx.Players.Find(them) is null, "NoSuchPlayer");
        Refusal.If(AreFriends(tx, me, them), "AlreadyFriend");
        // Must come before the checks below, so that an expired request neither counts as already
        // asked nor fills a place in either player's limit.
        DropExpired(tx, "from_id", me);
        DropExpired(tx, "to_id", them);
        Refusal.If(tx.Any("SELECT 1 FROM friend_requests WHERE from_id = @me AND to_id = @them", new { me, them }), "AlreadyAsked");
        // Clears the lapsed declines of all players, so that any row the next check finds is still
        // in force and needs no comparison of times.
        tx.Execute("DELETE FROM declined_friends WHERE until <= @Now", new { tx.Now });
        Refusal.If(tx.Any("SELECT 1 FROM declined_friends WHERE player_id = @them AND from_id = @me", new { me, them }), "Declined");
        var limit = Backend.Configuration.friendRequestLimit;
        Refusal.If(tx.First<int>("SELECT count(*) FROM friend_requests WHERE from_id = @me", new { me }) >= limit, "TooManySent");
        Refusal.If(tx.First<int>("SELECT count(*) FROM friend_requests WHERE to_id = @them", new { them }) >= limit, "TooManyReceived");
        // Comes last, so that a request refused for another reason uses up none of the receiver's
        // allowance. Without a daily limit _received is null, and null == false does not refuse.
        Refusal.If(_received?.TryTake(them, tx.Now) == false, "TooManyReceived");
        tx.Execute(
            "INSERT INTO friend_requests (from_id, to_id, created_at) VALUES (@me, @them, @at)",
            new { me, them, at = FreeTime(tx, "friend_requests", "to_id", them) });
        Backend.Get<Notifications>().Raise(tx, them, "friendRequest");
        return null;
    }

    private object? Answer(WriteCall call, AnswerRequest request)
    {
        var (tx, me, asker) = (call.Tx, call.PlayerID, request.playerID);
        DropExpired(tx, "to_id", me);
        // The delete is also the test: a request that is missing, expired or already answered
        // removes no row and is refused.
        var removed = tx.Execute("DELETE FROM friend_requests WHERE from_id = @asker AND to_id = @me", new { asker, me });
        Refusal.If(removed == 0, "NoSuchRequest");
        if (!request.accept && Backend.Options.DeclinedFriendWait is { } wait)
        {
            // A later decline of the same asker replaces the end of the wait, so it runs anew from
            // that answer.
            tx.Execute(
                "INSERT INTO declined_friends VALUES (@me, @asker, @until) ON CONFLICT DO UPDATE SET until = excluded.until",
                new { me, asker, until = tx.Now + (long)wait.TotalMilliseconds });
        }
        // A decline ends here without a notification to the asker. Between players who are already
        // friends the request is simply gone, and no second pair of rows is written.
        if (!request.accept || AreFriends(tx, me, asker))
            return null;

        // Each asked the other: that request is answered by this one.
        tx.Execute("DELETE FROM friend_requests WHERE from_id = @me AND to_id = @asker", new { asker, me });
        foreach (var (owner, friend) in new[] { (me, asker), (asker, me) })
        {
            // The time is found per owner, so the two rows of one friendship may carry different
            // times.
            tx.Execute(
                "INSERT INTO friends (player_id, friend_id, created_at) VALUES (@owner, @friend, @at)",
                new { owner, friend, at = FreeTime(tx, "friends", "player_id", owner) });
        }
        Backend.Get<Notifications>().Raise(tx, asker, "friendAdded");
        return null;
    }

    // A friend's Join button needs to know the table.
    private static Player WithWhereabouts(Player player)
    {
        var shown = player.ToPublic();
        shown.locationInfo = player.locationInfo;
        return shown;
    }

    // Requests that nobody answers leave by themselves, so that a list filled by strangers empties again.
    private long OldestRequest(Db db) => db.Now - (long)Backend.Options.FriendRequestLifetime.TotalMilliseconds;

    /// <summary>
    /// The column name is spliced into the SQL, as a parameter cannot stand for one, so side must
    /// be a literal from this class and never a client's text.
    /// </summary>
    private void DropExpired(Transaction tx, string side, string playerID) => tx.Execute(
        $"DELETE FROM friend_requests WHERE {side} = @playerID AND created_at < @since", new { playerID, since = OldestRequest(tx) });

    private static bool AreFriends(Db db, string me, string them) =>
        db.Any("SELECT 1 FROM friends WHERE player_id = @me AND friend_id = @them", new { me, them });

    /// <summary>
    /// The current time, or one past the newest in this owner's list if that is later: with the
    /// newest at 1000 and the clock still at 1000, the row gets 1001. An empty list yields 1, so
    /// the clock wins.
    /// </summary>
    private static long FreeTime(Transaction tx, string table, string owner, string ownerID) => Math.Max(
        tx.Now, tx.First<long>($"SELECT coalesce(max(created_at), 0) + 1 FROM {table} WHERE {owner} = @ownerID", new { ownerID }));

    private sealed record PageRequest(string friendType, int limit, long createdAt);

    private sealed record PlayerRequest(string playerID);

    private sealed record AnswerRequest(string playerID, bool accept);
}
