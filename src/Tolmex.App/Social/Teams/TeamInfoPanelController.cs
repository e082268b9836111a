/*
 * Shows one team's details and runs the actions the viewer may take on it. SetUp stores the team
 * and the mode, and UpdateUIs fills the texts and decides which buttons are visible. Edit opens an
 * editor over the window and takes its team back when that closes. Leave and Join call the
 * backend, reload the player, set up the team chats again and then raise their event for the owner
 * to move on.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>A team's banner and details, with Edit and Leave for its own members or Join for anyone else.</summary>
public sealed class TeamInfoPanelController : Node
{
    /// <summary>Raised after the player has left the team.</summary>
    public Action? LeaveEvent;

    /// <summary>Raised with the team as the editor closed on it.</summary>
    public Action<Team>? EditEvent;

    /// <summary>Raised once the player has joined the shown team and read the message.</summary>
    public Action<Team>? JoinEvent;

    public Team team = new();
    /// <summary>
    /// Tells from where the team is viewed, as the caller says; it is not derived from membership.
    /// It decides between Leave and Join.
    /// </summary>
    public Mode mode;

    private readonly TeamBannerView _banner = new(190);
    private readonly Label _nameText = new("", Theme.Type.Heading) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly Label _descriptionText = new("", Theme.Type.Body) { Align = TextAlign.Left, Width = Length.Fill, Wrap = true };
    private readonly Label _typeText = Line(), _noOfPlayerText = Line(), _scoreText = Line();
    private readonly TextButton _editButton, _leaveButton, _joinButton;

    public TeamInfoPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        _editButton = new("", OnEditButton, Theme.Boxes.InformationButton) { Name = "Edit team" };
        _leaveButton = new("", OnLeaveButton, Theme.Boxes.CancelButton) { Name = "Leave team" };
        _joinButton = new("", OnJoinButton) { Name = "Join team" };
        Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 32,
            Padding = new(28, 24),
            Children =
            {
                new Column { Anchor = Anchor.Top, Children = { _banner } },
                new Column
                {
                    Width = Length.Fill,
                    Gap = 12,
                    Children =
                    {
                        _nameText,
                        Well("Type", _typeText),
                        Well("Members", _noOfPlayerText),
                        Well("Score", _scoreText),
                        new Node
                        {
                            Width = Length.Fill,
                            Padding = new(20, 12),
                            Background = Theme.Boxes.Row,
                            Children = { new Row { Width = Length.Fill, Gap = 12, Children = { Caption("Description"), _descriptionText } } },
                        },
                        new Row { Gap = 24, Margin = new(0, 8, 0, 0), Children = { _editButton, _leaveButton, _joinButton } },
                    },
                },
            },
        });
    }

    public enum Mode { MY_TEAM, OTHER_TEAM }

    public void SetUp(Team theTeam, Mode theMode)
    {
        (team, mode) = (theTeam, theMode);
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        var me = Session.Instance.player;
        // Without a session player the role is looked up for an empty id, so the panel can still
        // be drawn.
        var role = team.GetRole(me?.playerID ?? "");
        // The "or" joins the two roles inside the pattern, so the mode is required for both: a
        // co-leader seeing the team in OTHER_TEAM mode gets no Edit.
        _editButton.Visible = mode == Mode.MY_TEAM && role is TeamMember.Role.LEADER or TeamMember.Role.CO_LEADER;
        _leaveButton.Visible = mode == Mode.MY_TEAM;
        // Hidden when the player is already in this very team. A member of another team still sees
        // it, and the backend's ErrorPlayerAlreadyInTeam then explains the refusal.
        _joinButton.Visible = mode == Mode.OTHER_TEAM && me?.teamID != team.teamID;
        _editButton.SetText(T("Edit"));
        _leaveButton.SetText(T("Leave"));
        _joinButton.SetText(T("Join"));
        _nameText.Text = team.name;
        _descriptionText.Text = string.IsNullOrEmpty(team.description) ? T("Nil") : team.description;
        _typeText.Text = TypeName(team.type);
        _noOfPlayerText.Text = $"{team.members.Count}/{team.maxNoOfPlayers}";
        // The score belongs to the game chosen in the settings, so it needs another UpdateUIs
        // after that choice changes.
        _scoreText.Text = Utils.FormatNumber(team.GetScore(MySettings.GetGameTypeID()));
        _banner.SetTeam(team);
    }

    public static string TypeName(Team.Type type) => T(type == Team.Type.OPEN ? "Open" : "Invite Only");

    private void OnEditButton()
    {
        var editor = UIUtils.PopPanel(new TeamEditPanelController());
        editor.SetUp(team);
        // The result is the saved team, or the unchanged one when the editor was closed without
        // saving, so EditEvent does not prove a change. The field is set before the event and the
        // redraw, so both work with the new team.
        editor.TeamCloseEvent = result => UIUtils.ClosePanel(editor, () =>
        {
            team = result;
            EditEvent?.Invoke(result);
            UpdateUIs();
        });
    }

    private void OnLeaveButton() => UIUtils.AskMessage(T("Ask leave team"), yes =>
    {
        if (yes)
            Run(Leave);
    });

    // Once the server has let the player go, a failed reload still ends in the lobby without the team.
    private async Task Leave()
    {
        UIManager.Instance.ShowSpinner();
        try
        {
            // A false answer ends here with the session untouched and no LeaveEvent; the finally
            // block still hides the spinner.
            if (!await TeamManager.Instance.LeaveTeam(team.teamID))
                return;
            await Delay(1);
            // The null is used only when the reload fails: the held player then loses its team id,
            // in step with what the server has done.
            await TeamFollowUp.ReloadPlayer(teamID: null);
            Session.Instance.team = null;

            // The lines of the team left must not show in the next team's room.
            ChatManager.Instance.SetUpTeamChats();
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        LeaveEvent?.Invoke();
    }

    private void OnJoinButton() => Run(Join);

    private async Task Join()
    {
        // Filled inside the lambda and read after it, because Attempt itself answers only whether
        // the call went through.
        Team? joined = null;
        var done = await TeamFollowUp.Attempt(async () =>
        {
            joined = await TeamManager.Instance.JoinTeam(team.teamID);
            await Delay(1);
            // An open team comes back with the player among its members, while a mere request to
            // join does not add them. This decides the id to fall back on if the reload fails: the
            // joined team's for a member, otherwise the one the player already had. The comparison
            // after the call then still picks the right message.
            var isMember = joined.members.ContainsKey(Me.playerID);
            await TeamFollowUp.ReloadPlayer(isMember ? joined.teamID : Me.teamID);
            ChatManager.Instance.SetUpTeamChats();
        }, code => code switch
        {
            TeamManager.ErrorPlayerAlreadyInTeam => T("Already in team"),
            TeamManager.ErrorTeamFull => T("Team is full", team.name),
            _ => null,
        });
        if (!done || joined is null)
            return;

        // The team may have become invite-only since it was shown: the player's own record tells which it was.
        if (Me.teamID != joined.teamID)
            UIUtils.PopMessage(T("Request sent"));
        else
            UIUtils.PopMessage(T("Join team success"), () => JoinEvent?.Invoke(joined));
    }

    private static Label Line() => new("", Theme.Type.Strong) { Align = TextAlign.Left, Width = Length.Fill };

    private static Label Caption(string key) => new(T(key), Theme.Type.Quiet) { Width = 120, Align = TextAlign.Left };

    /// <summary>
    /// Lays out one caption and its value as a row. The value label is passed in and kept by the
    /// panel, so UpdateUIs can change its text later, while the caption is translated just once,
    /// when the panel is built.
    /// </summary>
    private static Node Well(string captionKey, Label value) => new()
    {
        Width = Length.Fill,
        Height = 50,
        Padding = new(20, 0),
        Background = Theme.Boxes.Row,
        Children = { new Row { Width = Length.Fill, Anchor = Anchor.Left, Gap = 12, Children = { Caption(captionKey), value } } },
    };
}
