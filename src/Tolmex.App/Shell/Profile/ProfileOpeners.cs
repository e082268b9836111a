namespace Tolmex.App.Shell.Profile;

/// <summary>How the lobby opens the profile window.</summary>
public static class ProfileOpeners
{
    /// <summary>Refreshes and opens the window; once it asks to close, closes it and reports whether anything changed.</summary>
    public static ProfilePanelController PopProfile(Action<bool> closed)
    {
        var panel = new ProfilePanelController();
        panel.SetUp();
        UIUtils.PopPanel(panel);
        panel.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(panel);
            closed(changed);
        };
        return panel;
    }
}
