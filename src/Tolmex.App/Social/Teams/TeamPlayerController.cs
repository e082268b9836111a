/*
 * Shows one team member in a row that can be filled again for another member. SetUp stores the
 * TeamPlayer and refreshes the controls from it, while the click handlers, made once in the
 * constructor, read the stored one when clicked. The row changes nothing in the team itself: it
 * raises events with the player, the action and the role, and the listener decides what follows.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>One member of a team's list: rank, picture, name, role and how long ago they joined, score, and the actions.</summary>
public sealed class TeamPlayerController : Node
{
    public Action<Player>? ViewEvent;

    /// <summary>Raised with the member, the action and the member's role.</summary>
    public Action<Player, int, TeamMember.Role>? ManageEvent;

    private readonly Label _rankText = new("", Theme.Type.Heading with { Fill = Theme.Colors.Gold }) { Width = 56 };
    private readonly PlayerPortrait _portrait = new(68) { ShowsMembership = true };
    private readonly Label _nameText = new("", Theme.Type.Strong) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly Label _roleText = new("", Theme.Type.Quiet) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly Label _scoreText = new("", Theme.Type.Amount) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly TextButton _promoteButton, _demoteButton;
    /// <summary>
    /// A blank member, so that the handlers have something to read before the first SetUp.
    /// </summary>
    private TeamPlayer _teamPlayer = new(0, new(), TeamMember.Role.MEMBER, 0, false, false, 0);

    public TeamPlayerController()
    {
        Width = Length.Fill;
        Height = 92;
        Padding = new(12, 0);
        Background = Theme.Boxes.Row;
        var picture = new ClickButton { Name = "Member", Width = 68, Height = 68, Clicked = () => ViewEvent?.Invoke(_teamPlayer.player) };
        picture.Add(_portrait);
        _promoteButton = new("", () => Manage(TeamManager.ActionPromote), Theme.Boxes.ConfirmButton) { Name = "Promote", Width = 130, Height = 46 };
        // DemoteAction is evaluated at the click, not here, so it follows whichever member the row
        // holds by then.
        _demoteButton = new("", () => Manage(DemoteAction), Theme.Boxes.CancelButton) { Name = "Demote", Width = 130, Height = 46 };
        Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 14,
            Children =
            {
                _rankText,
                picture,
                new Column { Width = Length.Fill, Gap = 3, Children = { _nameText, _roleText, _scoreText } },
                new Row { Gap = 10, Children = { _promoteButton, _demoteButton } },
            },
        });
    }

    /// <summary>
    /// The lowest role cannot be demoted further, so for a MEMBER this button dismisses, while for
    /// a CO_LEADER it demotes. SetUp picks the button's text by the same test, and the two must
    /// stay in step.
    /// </summary>
    private int DemoteAction => _teamPlayer.role == TeamMember.Role.MEMBER ? TeamManager.ActionDismiss : TeamManager.ActionDemote;

    public void SetUp(TeamPlayer teamPlayer)
    {
        _teamPlayer = teamPlayer;
        _promoteButton.Visible = teamPlayer.canShowPromote;
        _demoteButton.Visible = teamPlayer.canShowDemote;
        _promoteButton.SetText(T("Promote"));
        _demoteButton.SetText(T(teamPlayer.role == TeamMember.Role.MEMBER ? "Dismiss" : "Demote"));
        var player = teamPlayer.player;
        _rankText.Text = $"{teamPlayer.rank}";
        _nameText.Text = NameOf(player);
        var role = RoleName(teamPlayer.role);
        // Without a valid join time the line shows the role alone.
        _roleText.Text = teamPlayer.HasValidJoinTime() ? $"{role} - {JoinedText(teamPlayer.GetJoinTime())}" : role;
        _scoreText.Text = $"{T("Score")}{T(":")}{Utils.FormatNumber(teamPlayer.score)}";
        _portrait.ShowPlayer(player);
    }

    /// <summary>"joined today" on the day of joining, then the whole days since.</summary>
    private static string JoinedText(DateTimeOffset joinTime)
    {
        // Counts full 24-hour spans, not calendar dates: 23 hours gives 0 and 47 hours gives 1. A
        // join time ahead of the local clock would give a negative count, which is raised to 0.
        var days = Math.Max(0, (Now - joinTime).Days);
        return days switch
        {
            0 => T("Joined today"),
            1 => T("Joined one day ago"),
            _ => T("Joined days ago", days),
        };
    }

    public static string RoleName(TeamMember.Role role) => role switch
    {
        TeamMember.Role.LEADER => T("Leader"),
        TeamMember.Role.CO_LEADER => T("Co-leader"),
        TeamMember.Role.MEMBER => T("Member"),
        _ => "",
    };

    /// <summary>
    /// The role goes along because TeamPanelController words its question by it: promoting a
    /// co-leader asks something different from promoting a member.
    /// </summary>
    private void Manage(int action) => ManageEvent?.Invoke(_teamPlayer.player, action, _teamPlayer.role);
}
