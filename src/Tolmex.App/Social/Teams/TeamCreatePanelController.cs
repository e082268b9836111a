/*
 * Founds a team from the banner form and takes the player into it. SetUp gives the form a starting
 * team, and Create reads the form, sends it, updates the session and player, and sets up the
 * chats. TeamCreateEvent follows only after success, from the message's callback.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>The founding of a team: the banner form on a new team with a made-up name, and Create.</summary>
public sealed class TeamCreatePanelController : Node
{
    /// <summary>Raised with the new team once the player has read the success message.</summary>
    public Action<Team>? TeamCreateEvent;

    private readonly EditTeamBannerController _editor = new();

    public TeamCreatePanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Add(new Column
        {
            Width = Length.Fill,
            Gap = 24,
            Padding = new(24, 28),
            Children = { _editor, new TextButton(T("Create"), OnCreateButton) { Name = "Create team", Anchor = Anchor.Center } },
        });
    }

    public void SetUp()
    {
        // The picture ids are not set here, so the form picks a random picture for each part whose
        // id it doesn't find.
        var team = new Team
        {
            name = $"{T("Team")} {Utils.GetRandomString(8, Stage.Current.Random)}",
            description = T("Description sample"),
        };
        _editor.SetUp(team);
    }

    public void OnCreateButton() => Run(Create);

    private async Task Create()
    {
        var team = _editor.GetTeam();
        Team? created = null;
        // ReloadPlayer handles a failed player read itself, so a CloudException there doesn't
        // report the finished creation as an error.
        var done = await TeamFollowUp.Attempt(async () =>
        {
            created = await TeamManager.Instance.CreateTeam(
                team.name, team.shapeID, team.frameID, team.backgroundID, team.iconID, team.description, (int)team.type);
            Session.Instance.team = created;
            await Delay(1);
            await TeamFollowUp.ReloadPlayer(created.teamID);
            // Codes without a text here give null, which leaves the choice of message to Attempt.
            ChatManager.Instance.SetUpTeamChats();
        }, code => code switch
        {
            TeamManager.ErrorNameEmpty => T("Name cannot empty"),
            TeamManager.ErrorNameExist => T("Name used message", team.name),
            _ => null,
        });
        if (!done || created is null)
            return;

        UIUtils.PopMessage(T("Create team success"), () => TeamCreateEvent?.Invoke(created));
    }
}
