namespace Tolmex.App.Social.Friends;

/// <summary>
/// Answers friend notifications at a table: asks about a new request, and names a friend who accepted. It listens from
/// its start to its end, which are those of the table.
/// </summary>
public sealed class FriendNotificationCompanion : Node
{
    private readonly AskPanelController _notificationPanel = new() { Name = "Notification" };

    protected override void OnStart()
    {
        if (NotificationManager.InstanceOrNull is not { } notifications || Session.Instance.player is null)
            return;
        notifications.SetUp();
        notifications.NotificationEvent = OnNotification;
        notifications.AddNotificationListener();
    }

    protected override void OnDestroy()
    {
        if (NotificationManager.InstanceOrNull is { } notifications && notifications.NotificationEvent == OnNotification)
        {
            notifications.NotificationEvent = null;
            notifications.RemoveNotificationListener();
        }
        base.OnDestroy();
    }

    private void OnNotification(Notification notification)
    {
        if (notification.name == Notification.FRIEND_REQUEST)
            Run(AskAboutRequest);
        else if (notification.name == Notification.FRIEND_ADDED)
            Run(NameAddedFriend);
    }

    /// <summary>Asks about the newest request, the last of the reloaded list.</summary>
    public async Task AskAboutRequest()
    {
        var friends = FriendManager.Instance;
        if (!await friends.GetFriendsAsync(FriendManager.FriendType.FRIEND_REQUEST) || friends.friendRequests is not [.., var asking])
            return;

        _notificationPanel.SetUp(T("Friend request message", NameOf(asking)), AskPanelController.AskType.ASK);
        _notificationPanel.ConfirmEvent = accept =>
        {
            UIUtils.ClosePanel(_notificationPanel);
            // Accepted, the new friend belongs in the list whatever the answer said.
            friends.AnswerFriend(asking.playerID, accept, _ =>
            {
                if (accept)
                    Run(() => friends.GetFriendsAsync(FriendManager.FriendType.FRIEND));
            });
        };
        UIUtils.PopPanel(_notificationPanel, keep: true);
    }

    /// <summary>Names the friend whom the reload added, wherever the list sorts that friend.</summary>
    public async Task NameAddedFriend()
    {
        var friends = FriendManager.Instance;
        var before = friends.friends.ToList();
        if (!await friends.GetFriendsAsync(FriendManager.FriendType.FRIEND) || friends.FindNewFriend(before) is not { } added)
            return;

        _notificationPanel.SetUp(T("Friend added message", NameOf(added)), AskPanelController.AskType.MESSAGE);
        _notificationPanel.CloseEvent = () => UIUtils.ClosePanel(_notificationPanel);
        UIUtils.PopPanel(_notificationPanel, keep: true);
    }
}
