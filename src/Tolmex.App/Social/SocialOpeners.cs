using Microsoft.Extensions.Logging;
using Tolmex.App.Shell.Profile;
using Tolmex.App.Social.Chats;
using Tolmex.App.Social.Friends;
using Tolmex.App.Social.Teams;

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
    /// <param name="viewPlayer">Opens a writer's window; none opens it as a table does.</param>
    public static ChatPanelController PopChat(Action<Player>? viewPlayer, Action closed)
    {
        var previous = ChatManager.Instance.ChatReceiveEvent;
        var panel = UIUtils.PopPanel(new ChatPanelController());
        panel.SetUp();
        panel.ViewEvent = player => View(player, viewPlayer);
        panel.CloseEvent = () =>
        {
            ChatManager.Instance.ChatReceiveEvent = previous;
            UIUtils.ClosePanel(panel, closed);
        };
        return panel;
    }

    /// <summary>
    /// Opens the player's team window on the team read afresh; when that read fails, on the team held. A player without a
    /// team is read again first, as a request may have been accepted meanwhile.
    /// </summary>
    /// <param name="viewPlayer">Opens a member's window; none opens it as a table does.</param>
    /// <param name="viewTeam">Opens a team found by the search; none opens it here.</param>
    public static async Task<TeamPanelController> PopTeam(Action<Player>? viewPlayer, Action<Team>? viewTeam, Action closed)
    {
        var session = Session.Instance;
        if (Me.teamID is null && !await PlayerManager.Instance.ReloadPlayer())
            Stage.Current.Log.LogDebug("The player could not be read again; the team window shows the player as held.");
        if (Me.teamID is { } teamID)
        {
            UIManager.Instance.ShowSpinner();
            try
            {
                session.team = await TeamManager.Instance.GetTeamAsync(teamID) ?? session.team;
            }
            finally
            {
                UIManager.Instance.HideSpinner();
            }
        }
        else
        {
            session.team = null;
        }

        var previous = ChatManager.Instance.ChatReceiveEvent;
        var panel = UIUtils.PopPanel(new TeamPanelController());
        panel.SetUp(Me.teamID is null ? null : session.team);
        panel.ViewPlayerEvent = player => View(player, viewPlayer);
        panel.ViewTeamEvent = team => (viewTeam ?? (found => PopOtherTeam(found, viewPlayer)))(team);
        panel.CloseEvent = () =>
        {
            ChatManager.Instance.ChatReceiveEvent = previous;
            UIUtils.ClosePanel(panel, closed);
        };
        return panel;
    }

    /// <summary>Opens a team seen from outside. A join there reloads the player and the team, and shows the team window anew.</summary>
    /// <param name="viewPlayer">Opens a member's window; none opens it as a table does.</param>
    public static OtherTeamPanelController PopOtherTeam(Team team, Action<Player>? viewPlayer = null)
    {
        var panel = UIUtils.PopPanel(new OtherTeamPanelController());
        panel.SetUp(team);
        panel.ViewEvent = player => View(player, viewPlayer);
        panel.JoinEvent = _ => UIUtils.ClosePanel(panel, () => UIManager.Instance.Run(AfterJoining));
        return panel;
    }

    private static async Task AfterJoining()
    {
        var session = Session.Instance;
        UIManager.Instance.ShowSpinner();
        try
        {
            if (Me.teamID is { } teamID)
                session.team = await TeamManager.Instance.GetTeamAsync(teamID) ?? session.team;
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        foreach (var window in UIManager.Instance.Windows.Descendants().OfType<TeamPanelController>().Where(window => UIUtils.IsOpen(window)).ToList())
            window.SetUp(session.team);
    }

    /// <summary>The pages that the social features add to a player's window; View opens the team seen from outside.</summary>
    public static Node CreatePlayerPage(OtherPlayerPanelController.Type tab, Player player, Action<Team> view)
    {
        if (tab != OtherPlayerPanelController.Type.TEAM)
            return new Node();
        var page = new OtherTeamProfilePanelController { ViewEvent = team => PopOtherTeam(team) };
        page.SetUp(player);
        return page;
    }

    private static void View(Player player, Action<Player>? viewPlayer) =>
        (viewPlayer ?? OtherPlayerPanelController.PopInGame)(player);
}
