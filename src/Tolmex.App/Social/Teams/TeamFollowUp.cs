namespace Tolmex.App.Social.Teams;

/// <summary>What follows a team call that changed the player's team on the server.</summary>
internal static class TeamFollowUp
{
    /// <summary>
    /// Reads the player again. When that fails the server has acted all the same, so the held player takes the team
    /// that the call answered.
    /// </summary>
    public static async Task ReloadPlayer(string? teamID)
    {
        try
        {
            Session.Instance.player = await PlayerManager.Instance.GetPlayerAsync();
        }
        catch (CloudException)
        {
            Me.teamID = teamID;
        }
    }
}
