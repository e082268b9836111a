namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>How the lobby opens the settings window and the language chooser.</summary>
public static class SettingsOpeners
{
    /// <summary>Opens the settings window; once it asks to close, closes it and reports whether anything changed.</summary>
    /// <param name="onAction">Runs Share, Contact Us or Privacy.</param>
    public static SettingsPanelController PopSettings(Action<SettingsPanelController.Type>? onAction, Action<bool> closed)
    {
        var panel = UIUtils.PopPanel(new SettingsPanelController());
        panel.TypeEvent = onAction;
        panel.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(panel);
            closed(changed);
        };
        return panel;
    }

    /// <summary>Opens the language chooser alone; once a language is chosen or the chooser closed, reports whether one was.</summary>
    public static SelectLanguageController PopSelectLanguage(Action<bool> closed)
    {
        var chooser = UIUtils.PopPanel(new SelectLanguageController());
        chooser.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(chooser);
            TextManager.Instance.Refresh();
            closed(changed);
        };
        return chooser;
    }
}
