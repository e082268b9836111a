using Tolmex.App.Shell.Profile;
using Tolmex.App.Social.Chats;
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

    /// <summary>Opens the public chat. Closing hands the line events back to whoever had them before.</summary>
    public static ChatPanelController PopChat(Action<Player> join, Action closed)
    {
        var previous = ChatManager.Instance.ChatReceiveEvent;
        var panel = UIUtils.PopPanel(new ChatPanelController());
        panel.SetUp();
        panel.ViewEvent = player => ViewPlayer(player, join);
        panel.CloseEvent = () =>
        {
            ChatManager.Instance.ChatReceiveEvent = previous;
            UIUtils.ClosePanel(panel, closed);
        };
        return panel;
    }

    /// <summary>Opens another player's window from the lobby, where Join leads to that player's table.</summary>
    public static OtherPlayerPanelController ViewPlayer(Player player, Action<Player> join)
    {
        var panel = UIUtils.PopPanel(new OtherPlayerPanelController());
        panel.SetUp(player, OtherPlayerPanelController.Mode.MAIN);
        panel.JoinEvent = joined => UIUtils.ClosePanel(panel, () => join(joined));
        return panel;
    }
}
