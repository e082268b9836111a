namespace Tolmex.App.Social.Teams;

/// <summary>The editor of the player's team, over the team window: the banner form and Save.</summary>
public sealed class TeamEditPanelController : WindowController
{
    /// <summary>Raised with the saved team, or with the team as it was when the window is closed.</summary>
    public Action<Team>? TeamCloseEvent;

    private readonly EditTeamBannerController _editor = new();
    private Team team = new();

    public TeamEditPanelController()
        : base(T("Edit Team"), width: 940, height: null)
    {
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 24,
            Padding = new(12, 16, 12, 4),
            Children =
            {
                _editor,
                new TextButton(T("Save"), OnSaveButton) { Name = "Save team", Anchor = Anchor.Center },
            },
        });
        CloseEvent = () => TeamCloseEvent?.Invoke(team);
    }

    public void SetUp(Team theTeam)
    {
        team = theTeam;
        _editor.SetUp(theTeam);
    }

    public void OnSaveButton() => Run(Save);

    private async Task Save()
    {
        var edited = _editor.GetTeam();
        var done = await TeamFollowUp.Attempt(async () =>
        {
            team = await TeamManager.Instance.SetTeam(edited);
            Session.Instance.team = team;
        }, code => code switch
        {
            TeamManager.ErrorNameEmpty => T("Name cannot empty"),
            TeamManager.ErrorNameExist => T("Name used message", edited.name),
            TeamManager.ErrorNoPermission => T("No permission"),
            _ => null,
        });
        if (!done)
            return;

        TeamCloseEvent?.Invoke(team);
    }
}
