/*
 * Turns a team's members into ranked rows and shows them in a list filled once, at construction.
 * Rows decides the order, the rank and the permitted buttons without touching any control, and the
 * list's rows pass clicks back through this panel to the host, which carries out the action.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>A team's members, best score in the chosen game first, with the actions the viewer's role allows.</summary>
public sealed class TeamMemberPanelController : Node
{
    public Action<Player>? ViewEvent;
    public Action<Player, int, TeamMember.Role>? ManageEvent;

    private readonly ItemList<TeamPlayer, TeamPlayerController> _list;

    public TeamMemberPanelController(Team team, bool showManagementButton)
    {
        Width = Length.Fill;
        Height = Length.Fill;
        _list = Add(new ItemList<TeamPlayer, TeamPlayerController>(T("No members"), () => new(), (row, member, _) =>
        {
            row.SetUp(member);
            row.ViewEvent = player => ViewEvent?.Invoke(player);
            row.ManageEvent = (player, action, role) => ManageEvent?.Invoke(player, action, role);
        })
        {
            Width = Length.Fill,
            Height = Length.Fill,
        });
        _list.SetItems(Rows(team, showManagementButton));
    }

    /// <summary>The rows of the list: what each one shows, and which of its buttons the viewer gets.</summary>
    public static List<TeamPlayer> Rows(Team team, bool showManagementButton)
    {
        var game = MySettings.GetGameTypeID();
        var myID = Session.Instance.player?.playerID ?? "";
        var mine = team.GetRole(myID);
        List<TeamPlayer> rows = [];
        foreach (var (playerID, member) in team.members)
        {
            // Nobody can manage themselves, and without the management flag no row gets buttons.
            var isOther = showManagementButton && playerID != myID;
            // A leader can act on co-leaders and members, a co-leader on members only. A co-leader
            // looking at another co-leader falls to the last case and gets neither button.
            var (promote, demote) = (mine, member.role) switch
            {
                (TeamMember.Role.LEADER, TeamMember.Role.CO_LEADER or TeamMember.Role.MEMBER) => (true, true),
                (TeamMember.Role.CO_LEADER, TeamMember.Role.MEMBER) => (true, true),
                _ => (false, false),
            };
            rows.Add(new(0, member.player, member.role, member.scores.GetValueOrDefault(game), isOther && promote, isOther && demote, member.joinTime));
        }
        rows.Sort();
        // Ranks follow the sorted order from 1, replacing the 0 each row was built with; equal
        // scores still get different ranks.
        for (var i = 0; i < rows.Count; i++)
            rows[i].rank = i + 1;
        return rows;
    }
}
