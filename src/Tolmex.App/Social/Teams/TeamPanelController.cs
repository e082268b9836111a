using Tolmex.App.Social.Chats;

namespace Tolmex.App.Social.Teams;

/// <summary>
/// The player's team window. In a team: the team, its members, its chat and its join requests; without one: what teams
/// are and the founding of one. Both have the search.
/// </summary>
/// <remarks>A read of the team that fails keeps the team on show, so no tab is ever left without one.</remarks>
public sealed class TeamPanelController : TabbedWindow<TeamPanelController.Mode>
{
    public Action<Player>? ViewPlayerEvent;
    public Action<Team>? ViewTeamEvent;

    public Mode mode;
    public Team? team;

    private List<Team>? _lastFound;

    // Outlives the chat's page, so that the lines on their way or given back are not lost with a change of tab.
    private ChatOutbox? _outbox;

    // The time of the last team line marked read by this window, so that no line is marked twice.
    private long _markedTime;

    public TeamPanelController()
        : base(T("Team"))
    {
    }

    public enum Mode { TEAM_INFO, TEAM_MEMBER, TEAM_CHAT, TEAM_JOIN_REQUEST, TEAM_CREATE_INFO, TEAM_CREATE_EDIT, TEAM_SEARCH }

    /// <summary>Shows a team on its chat, marking the chat read, or the founding tabs for none.</summary>
    public void SetUp(Team? theTeam)
    {
        team = theTeam;
        if (team is null)
        {
            mode = Mode.TEAM_CREATE_INFO;
            UpdateUIs();
            return;
        }

        mode = Mode.TEAM_CHAT;
        _markedTime = ChatManager.Instance.GetLastTeamChatTime();
        UpdateUIs();
        MarkRead(_markedTime);
    }

    private void MarkRead(long time) => Run(async () =>
    {
        await PlayerManager.Instance.SetChatInfoTime(ChatInfo.ChatType.Team, time);
        UpdateButtons();
    });

    /// <summary>Lines that come while the chat is on show, the player's own among them, are read as well.</summary>
    private void MarkShownLinesRead()
    {
        var last = ChatManager.Instance.GetLastTeamChatTime();
        if (last <= Math.Max(_markedTime, Me.chatInfo.lastTeamChatTime))
            return;
        _markedTime = last;
        MarkRead(last);
    }

    /// <summary>Whether the team has written since the player last read its chat.</summary>
    public static bool HasNewTeamChat() => Session.Instance.player is { teamID: not null, chatInfo: { } chatInfo }
        && chatInfo.lastTeamChatTime < ChatManager.Instance.GetLastTeamChatTime();

    public void UpdateUIs()
    {
        SetTitle(T("Team"));
        UpdateButtons();
        ShowTab(mode);
    }

    private void UpdateButtons()
    {
        if (team is null)
            SetTabs((Mode.TEAM_CREATE_INFO, T("Team")), (Mode.TEAM_CREATE_EDIT, T("Create Team")), (Mode.TEAM_SEARCH, T("Search Team")));
        else
            SetTabs(
                (Mode.TEAM_INFO, T("Team")),
                (Mode.TEAM_MEMBER, T("Members")),
                (Mode.TEAM_CHAT, T("Chat Room")),
                (Mode.TEAM_JOIN_REQUEST, T("Join Requests")),
                (Mode.TEAM_SEARCH, T("Search Team")));
        ShowRedDot(Mode.TEAM_CHAT, HasNewTeamChat());
    }

    protected override void OnTabButton(Mode tab)
    {
        mode = tab;
        UpdateUIs();
    }

    protected override Node CreatePage(Mode tab)
    {
        if (team is null && tab is Mode.TEAM_INFO or Mode.TEAM_MEMBER or Mode.TEAM_CHAT or Mode.TEAM_JOIN_REQUEST)
            tab = mode = Mode.TEAM_CREATE_INFO;

        switch (tab)
        {
            case Mode.TEAM_INFO:
                var info = new TeamInfoPanelController();
                info.SetUp(team!, TeamInfoPanelController.Mode.MY_TEAM);
                info.LeaveEvent = () => SetUp(null);
                info.EditEvent = edited =>
                {
                    team = edited;
                    UpdateButtons();
                };
                return info;
            case Mode.TEAM_MEMBER:
                return new TeamMemberPanelController(team!, showManagementButton: true)
                {
                    ViewEvent = player => ViewPlayerEvent?.Invoke(player),
                    ManageEvent = ManageAction,
                };
            case Mode.TEAM_CHAT:
                var teamID = team!.teamID;
                Func<string, Task<ChatAnswer>> send = text => ChatManager.Instance.SendTeamChat(teamID, text);
                var chat = new ChatConversationPanel(
                    ChatManager.Instance.GetTeamChats,
                    field => _outbox = _outbox?.MoveTo(field, send) ?? new(this, field, send))
                {
                    ViewEvent = player => ViewPlayerEvent?.Invoke(player),
                    FilledEvent = MarkShownLinesRead,
                };
                chat.SetUp();
                return chat;
            case Mode.TEAM_JOIN_REQUEST:
                return new TeamJoinRequestPanelController(team!)
                {
                    ViewEvent = player => ViewPlayerEvent?.Invoke(player),
                    ChangeEvent = () => Run(() => Reload(storeInSession: true)),
                };
            case Mode.TEAM_CREATE_EDIT:
                var create = new TeamCreatePanelController { TeamCreateEvent = created => Run(() => AfterCreation(created)) };
                create.SetUp();
                return create;
            case Mode.TEAM_SEARCH:
                return new TeamSearchPanelController(_lastFound)
                {
                    ViewTeamEvent = found => ViewTeamEvent?.Invoke(found),
                    FoundEvent = found => _lastFound = found,
                };
            default:
                return new TeamCreateInfoPanelController();
        }
    }

    /// <summary>Asks, then applies a member action and shows the team as it is afterwards.</summary>
    public void ManageAction(Player player, int action, TeamMember.Role role)
    {
        var question = action switch
        {
            TeamManager.ActionPromote when role == TeamMember.Role.CO_LEADER => "Ask promote co-leader",
            TeamManager.ActionPromote => "Ask promote member",
            TeamManager.ActionDemote => "Ask demote member",
            _ => "Ask dismiss member",
        };
        UIUtils.AskMessage(T(question, NameOf(player)), yes =>
        {
            if (yes)
                Run(() => Manage(player, action));
        });
    }

    private async Task Manage(Player player, int action)
    {
        UIManager.Instance.ShowSpinner();
        bool done;
        try
        {
            done = await TeamManager.Instance.ManageTeamMember(team!.teamID, player.playerID, action);
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        if (done)
            await Reload(storeInSession: true);
    }

    private async Task AfterCreation(Team created)
    {
        team = created;
        await Delay(1);
        await Reload(storeInSession: true);
        SetUp(team);
    }

    private async Task Reload(bool storeInSession)
    {
        if (team is null)
            return;
        UIManager.Instance.ShowSpinner();
        try
        {
            if (await TeamManager.Instance.GetTeamAsync(team.teamID) is { } read)
            {
                team = read;
                if (storeInSession)
                    Session.Instance.team = read;
            }
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        UpdateUIs();
    }
}
