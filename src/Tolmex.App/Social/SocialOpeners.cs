using Tolmex.App.Social.Friends;

namespace Tolmex.App.Social;

/// <summary>How the lobby opens the friends, chat and team windows, and what it hears back from them.</summary>
public static partial class SocialOpeners
{
    /// <summary>Opens the friends window; a friend's Join closes it and hands the friend on.</summary>
    public static FriendPanelController PopFriends(Action<Player> join, Action closed)
    {
        var panel = UIUtils.PopPanel(new FriendPanelController());
        panel.SetUp();
        panel.CloseEvent = () => UIUtils.ClosePanel(panel, closed);
        panel.JoinEvent = friend => UIUtils.ClosePanel(panel, () =>
        {
            closed();
            join(friend);
        });
        return panel;
    }
}
