namespace Tolmex.App.Social;

/// <summary>The player's friends and the requests waiting for an answer, and the four friend calls.</summary>
/// <remarks>A reload starts a new list and fills only that one, so two reloads that overlap never mix their pages.</remarks>
public sealed class FriendManager : Singleton<FriendManager>
{
    public enum FriendType { FRIEND, FRIEND_REQUEST }

    public const string FRIEND_TYPE_ID = "friend";
    public const string FRIEND_REQUEST_TYPE_ID = "friend_request";
    private const int PageSize = 20;

    /// <summary>Online friends first, each group in the backend's order.</summary>
    public List<Player> friends = [];

    /// <summary>The oldest first, the newest last.</summary>
    public List<Player> friendRequests = [];

    /// <summary>Raised when a reload of either list has ended, so that rows on show can follow who is a friend now.</summary>
    public event Action? Reloaded;

    // When each friendship of the last reload began, by player id.
    private Dictionary<string, long> _friendsSince = [];

    public static string GetFriendTypeID(FriendType friendType) =>
        friendType == FriendType.FRIEND ? FRIEND_TYPE_ID : FRIEND_REQUEST_TYPE_ID;

    public void AddFriend(string playerID, Action<bool> resultAction) => Answer("m_addFriend", new { playerID }, resultAction);

    public void RemoveFriend(string playerID, Action<bool> resultAction) => Answer("m_removeFriend", new { playerID }, resultAction);

    public void AnswerFriend(string playerID, bool accept, Action<bool> resultAction) =>
        Answer("m_answerFriend", new { playerID, accept }, resultAction);

    /// <summary>Reloads a list page by page. Answers whether the last page was read; the pages before it are kept.</summary>
    public async Task<bool> GetFriendsAsync(FriendType friendType)
    {
        List<Player> list = [];
        Dictionary<string, long> since = [];
        if (friendType == FriendType.FRIEND)
            (friends, _friendsSince) = (list, since);
        else
            friendRequests = list;

        var (success, start) = (false, 0L);
        while (true)
        {
            (success, var added, var lastCreatedAt, var page) = await GetFriendsAsync(friendType, start);
            list.AddRange(page.Select(entry => entry.player));
            foreach (var entry in page)
                since[entry.player.playerID] = entry.createdAt;
            if (!success || added == 0 || lastCreatedAt <= 0)
                break;
            start = lastCreatedAt + 1;
        }

        if (friendType == FriendType.FRIEND && friends == list)
            friends = [.. list.Where(IsOnline), .. list.Where(player => !IsOnline(player))];
        Reloaded?.Invoke();
        return success;
    }

    /// <summary>
    /// The newest friend of those who are in the list now and were not in <paramref name="before"/>, or the newest of all
    /// when there is none. A list held from before an accepted request thus still names the friend who was added last.
    /// </summary>
    public Player? FindNewFriend(IReadOnlyCollection<Player> before)
    {
        var added = friends.Where(friend => !before.Contains(friend)).ToList();
        return (added.Count > 0 ? added : friends).MaxBy(friend => _friendsSince.GetValueOrDefault(friend.playerID));
    }

    private static bool IsOnline(Player player) => player.locationInfo is { isOnline: true };

    private static async Task<(bool Success, long NoOfFriendsAdded, long LastCreatedAt, List<FriendInfo> Page)> GetFriendsAsync(
        FriendType friendType, long createdAt)
    {
        var page = await Cloud.TryGetAsync<List<FriendInfo>>(
            "m_getFriends", new { friendType = GetFriendTypeID(friendType), limit = PageSize, createdAt });
        if (page is null)
            return (false, 0, 0, []);
        return (true, page.Count, page.Count > 0 ? page[^1].createdAt : 0, page);
    }

    private void Answer(string name, object request, Action<bool> resultAction) =>
        Scope.Run(async () => resultAction(await Cloud.TryAsync(name, request)));
}
