using Tolmex.App.Games.Table;
using Tolmex.App.Shell.Ads;

namespace Tolmex.App.Shell.Loading;

/// <summary>The reads after the server check, in their order.</summary>
public sealed partial class LoadUserController
{
    private static readonly string[] GameOrder = ["pg", "cp", "tp", "cb", "bc", "tw"];

    private static void StartStore()
    {
    }

    private IEnumerable<LoadingStep> Steps()
    {
        yield return new("Get Player:", LoadPlayer);
        yield return new("Get Settings:", LoadSettings);
        yield return new("Get Configuration:", async () => await PlayerManager.Instance.GetConfigurationAsync());
        foreach (var code in GameOrder)
            yield return new("Get Table Scheme:", async () => Session.tableSchemes[code] = await TableSchemes.GetTableSchemesAsync(code));
    }

    private async Task LoadPlayer()
    {
        Session.player = await PlayerManager.Instance.GetPlayerAsync();
        if (!InGameImageMode)
            ShowIDText();
        Session.player = await PlayerManager.Instance.ClearPlayerLocationAsync();
        if (WantsAppOpenAd())
            AdManager.Instance.LoadAppOpenAd();

        // Nothing of a team read before, by this account or the one signed in earlier, may outlive leaving it.
        if (Session.player.teamID is null)
            (Session.team, Session.currentBoss, Session.nextBoss) = (null, null, null);
    }

    private async Task LoadSettings()
    {
        Session.settings = await PlayerManager.Instance.GetSettingsAsync();
        SettingsManager.Instance.SaveFile(Session.settings);
        ShowSlogan();
    }
}
