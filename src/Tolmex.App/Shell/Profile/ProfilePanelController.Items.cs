namespace Tolmex.App.Shell.Profile;

// The item chooser inside the window, and the team that a deleted account leaves.
public sealed partial class ProfilePanelController
{
    private void StartItemPanel()
    {
    }

    private void RefreshItems()
    {
    }

    private static Task LeaveTeam(string teamID) => Task.FromResult(teamID);
}
