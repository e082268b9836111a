namespace Tolmex.App.Shell.Profile;

/// <summary>How the lobby opens the profile window, and saves the player when something in it was changed.</summary>
public static class ProfileOpeners
{
    /// <param name="refresh">Redraws the caller: when the window closes, and again once the save has succeeded.</param>
    public static ProfilePanelController PopProfile(Action? refresh)
    {
        var panel = new ProfilePanelController();
        panel.SetUp();
        UIUtils.PopPanel(panel);
        panel.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(panel);
            refresh?.Invoke();
            if (changed)
                SavePlayer(refresh);
        };
        return panel;
    }

    /// <summary>Saves the whole of the session's player, and says why when the backend refuses.</summary>
    public static void SavePlayer(Action? refresh) => UIManager.Instance.Run(async () =>
    {
        var player = Me;
        var name = player.name;
        var (success, error) = await UIManager.Instance.WithSpinner(() => PlayerManager.Instance.SetPlayer(player));
        if (success)
            refresh?.Invoke();
        else if (error == PlayerManager.ERROR_NAME_EXIST)
            UIUtils.PopMessage(T("Name used message", name), refresh);
        else
            UIUtils.PopMessage(T("Network problem"));
    });
}
