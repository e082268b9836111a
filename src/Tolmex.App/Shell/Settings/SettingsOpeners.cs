namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>How the lobby opens the settings and the language chooser, and saves what was changed in them.</summary>
public static class SettingsOpeners
{
    /// <summary>Opens the settings window. A change is sent to the backend and, once stored there, kept on the device.</summary>
    /// <param name="onAction">Runs Share, Contact Us or Privacy.</param>
    /// <param name="redraw">Redraws the caller once the window closes.</param>
    public static SettingsPanelController PopSettings(Action<SettingsPanelController.Type>? onAction, Action? redraw)
    {
        var panel = UIUtils.PopPanel(new SettingsPanelController());
        panel.TypeEvent = onAction;
        panel.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(panel);
            redraw?.Invoke();
            if (changed)
                SaveSettings(saveFile: true);
        };
        return panel;
    }

    /// <summary>Opens the language chooser alone. A choice is sent to the backend, but not written to the device.</summary>
    public static SelectLanguageController PopSelectLanguage(Action? redraw)
    {
        var chooser = UIUtils.PopPanel(new SelectLanguageController());
        chooser.CloseEvent = changed =>
        {
            UIUtils.ClosePanel(chooser);
            TextManager.Instance.Refresh();
            redraw?.Invoke();
            if (changed)
                SaveSettings(saveFile: false);
        };
        return chooser;
    }

    private static void SaveSettings(bool saveFile) => UIManager.Instance.Run(async () =>
    {
        var settings = MySettings;
        if (await PlayerManager.Instance.SetSettings(settings) is null)
            UIUtils.PopMessage(T("Network problem"));
        else if (saveFile)
            SettingsManager.Instance.SaveFile(settings);
    });
}
