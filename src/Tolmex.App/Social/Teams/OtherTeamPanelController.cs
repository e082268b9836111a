/*
 * Shows a team in two tabs, opening on its details. SetUp stores the team, and CreatePage builds
 * the page for a tab from it, passing the page's events on to this window's own.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>A team seen from outside: its details with Join, and its members without any action.</summary>
public sealed class OtherTeamPanelController : TabbedWindow<OtherTeamPanelController.Mode>
{
    public Action<Player>? ViewEvent;
    public Action<Team>? JoinEvent;

    public Mode mode;
    public Team team = new();

    public OtherTeamPanelController()
        : base(T("Team"))
    {
    }

    public enum Mode { TEAM_INFO, MEMBER }

    public void SetUp(Team theTeam)
    {
        (team, mode) = (theTeam, Mode.TEAM_INFO);
        // The team is stored before this point because CreatePage reads it from the field.
        SetTabs((Mode.TEAM_INFO, T("Team")), (Mode.MEMBER, T("Members")));
        ShowTab(mode);
    }

    protected override void OnTabButton(Mode tab)
    {
        mode = tab;
        ShowTab(tab);
    }

    protected override Node CreatePage(Mode tab)
    {
        // The lambdas look up the window's event when it fires, so a handler attached after the
        // page was built is still called.
        if (tab == Mode.MEMBER)
            return new TeamMemberPanelController(team, showManagementButton: false) { ViewEvent = player => ViewEvent?.Invoke(player) };

        var info = new TeamInfoPanelController { JoinEvent = joined => JoinEvent?.Invoke(joined) };
        info.SetUp(team, TeamInfoPanelController.Mode.OTHER_TEAM);
        return info;
    }
}
