namespace Tolmex.App.Social.Friends;

/// <summary>The friends window: the friends, the requests waiting for an answer, and the search for new friends.</summary>
/// <remarks>Every switch of tab reloads its list from the server; the lists shown are the friend service's.</remarks>
public sealed class FriendPanelController : TabbedWindow<FriendPanelController.Type>
{
    /// <summary>Raised by a friend's Join, for the lobby to take the player to that table.</summary>
    public Action<Player>? JoinEvent;

    public Type type;

    private ItemList<Player, FriendPlayerController>? _friendList;
    private ItemList<Player, FriendPlayerController>? _requestList;
    private AddFriendPanelController? _addFriendPanel;

    public FriendPanelController()
        : base(T("Friends"))
    {
    }

    public enum Type { FRIEND, FRIEND_REQUEST, ADD_FRIEND }

    /// <summary>Opens on the friends, freshly loaded.</summary>
    public void SetUp()
    {
        type = Type.FRIEND;
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        SetTitle(T("Friends"));
        SetTabs((Type.FRIEND, T("Friends")), (Type.FRIEND_REQUEST, T("Friend Requests")), (Type.ADD_FRIEND, T("Add Friend")));
        ShowTab(type);
        Run(Refresh);
    }

    // The request list's rows start in their own mode, so a new row never shows a stranger's whereabouts.
    protected override Node CreatePage(Type tab) => tab switch
    {
        Type.FRIEND => _friendList = List("No friends yet", FriendPlayerController.Mode.FRIEND, FillFriend),
        Type.FRIEND_REQUEST => _requestList = List("No friend requests", FriendPlayerController.Mode.REQUEST_FRIEND, FillRequest),
        _ => _addFriendPanel = new AddFriendPanelController(),
    };

    private static ItemList<Player, FriendPlayerController> List(
        string emptyKey, FriendPlayerController.Mode mode, Action<FriendPlayerController, Player, int> fill) =>
        new(T(emptyKey), () => new(mode), fill) { Width = Length.Fill, Height = Length.Fill };

    protected override void OnTabButton(Type tab)
    {
        type = tab;
        UpdateUIs();
    }

    /// <summary>Reloads the list of the tab on show. A failed reload shows what came before the failure.</summary>
    public async Task Refresh()
    {
        if (type == Type.ADD_FRIEND)
        {
            _addFriendPanel?.SetUp();
            return;
        }

        var shown = type;
        var friends = FriendManager.Instance;
        UIManager.Instance.ShowSpinner();
        try
        {
            await friends.GetFriendsAsync(shown == Type.FRIEND ? FriendManager.FriendType.FRIEND : FriendManager.FriendType.FRIEND_REQUEST);
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        if (shown != type)
            return;
        if (shown == Type.FRIEND)
            _friendList?.SetItems(friends.friends);
        else
            _requestList?.SetItems(friends.friendRequests);
    }

    private void FillFriend(FriendPlayerController row, Player friend, int index)
    {
        row.SetPlayer(friend);
        row.SetMode(FriendPlayerController.Mode.FRIEND);
        row.JoinEvent = joined => JoinEvent?.Invoke(joined);
        row.RemoveEvent = AskRemove;
    }

    private void FillRequest(FriendPlayerController row, Player asking, int index)
    {
        row.SetPlayer(asking);
        row.SetMode(FriendPlayerController.Mode.REQUEST_FRIEND);
        row.AcceptEvent = player => Answer(player, accept: true);
        row.RejectEvent = player => Answer(player, accept: false);
    }

    private void Answer(Player player, bool accept)
    {
        UIManager.Instance.ShowSpinner();
        FriendManager.Instance.AnswerFriend(player.playerID, accept, _ =>
        {
            UIManager.Instance.HideSpinner();
            Run(Refresh);
        });
    }

    private void AskRemove(Player friend)
    {
        CloseButton.Visible = false;
        UIUtils.AskMessage(T("Remove friend message", NameOf(friend)), yes =>
        {
            CloseButton.Visible = true;
            if (!yes)
                return;
            UIManager.Instance.ShowSpinner();
            FriendManager.Instance.RemoveFriend(friend.playerID, _ =>
            {
                UIManager.Instance.HideSpinner();
                Run(Refresh);
            });
        });
    }
}
