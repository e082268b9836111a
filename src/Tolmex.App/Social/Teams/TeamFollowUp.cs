namespace Tolmex.App.Social.Teams;

/// <summary>How the team windows make a call that changes a team, and what follows it.</summary>
internal static class TeamFollowUp
{
    /// <summary>
    /// Runs the call under the spinner. A refusal is explained by its code, where the caller knows it; anything else
    /// reads "Unknown error". Answers whether the call went through.
    /// </summary>
    public static async Task<bool> Attempt(Func<Task> call, Func<int, string?> explain)
    {
        UIManager.Instance.ShowSpinner();
        try
        {
            await call();
            return true;
        }
        catch (TeamRefusalError refusal)
        {
            // A name that breaks the rules of names shares its code with refusals that a player cannot mend, so its reason tells it apart.
            UIUtils.PopMessage(explain(refusal.code) ?? (refusal.reason == "NameInvalid" ? T("Name invalid message") : T("Unknown error")));
        }
        catch (CloudException)
        {
            UIUtils.PopMessage(T("Unknown error"));
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        return false;
    }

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
