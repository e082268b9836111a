namespace Tolmex.App.Shell.SettingsScreens;

// Not "Shell.Settings": a namespace of that name would hide the Settings record from the rest of the shell.

/// <summary>
/// The settings window: the System and Game tabs, and Share, Contact Us and Privacy, which it hands to its caller.
/// Every switch writes into the session's settings at once; the window saves nothing and reports on closing whether
/// anything changed.
/// </summary>
public sealed class SettingsPanelController : TabbedWindow<SettingsPanelController.Type>
{
    public new Action<bool>? CloseEvent;

    /// <summary>Raised for Share, Contact Us and Privacy.</summary>
    public Action<Type>? TypeEvent;

    public Type type;
    public bool hasChanged;

    private bool _tabsChanged;

    public SettingsPanelController()
        : base(T("Settings")) => SetUp();

    public enum Type
    {
        System,
        Game,
        Share,
        ContactUs,
        Privacy,

        /// <summary>The maker's other games: the lobby has no room for this button, so the settings carry it.</summary>
        MoreGames,
    }

    /// <summary>Starts on the System tab with nothing changed.</summary>
    public void SetUp()
    {
        type = Type.System;
        hasChanged = _tabsChanged = false;
        UpdateUIs();
    }

    /// <summary>The three actions are raised and leave the tab on show alone, so the next redraw still shows one.</summary>
    public void OnTypeButton(Type typeTag)
    {
        if (typeTag is Type.System or Type.Game)
        {
            type = typeTag;
            UpdateUIs();
        }
        else
        {
            TypeEvent?.Invoke(typeTag);
        }
    }

    public void OnCloseButton()
    {
        hasChanged |= _tabsChanged;
        if (CloseEvent is null)
            UIUtils.ClosePanel(this);
        else
            CloseEvent(hasChanged);
    }

    public void UpdateUIs()
    {
        SetTitle(T("Settings"));
        SetTabs(OfferedTabs().Select(tab => (tab, T(TabKey(tab)))));
        ShowTab(type);
    }

    /// <summary>The links that lead nowhere in this deployment are not offered; the privacy policy always is.</summary>
    private static IEnumerable<Type> OfferedTabs()
    {
        var deployment = TolmexApp.Instance.Options.Deployment;
        return Enum.GetValues<Type>().Where(tab => tab switch
        {
            Type.Share => deployment.HasStorePage,
            Type.ContactUs => deployment.HasContactAddress,
            Type.MoreGames => deployment.HasMoreGames,
            _ => true,
        });
    }

    private static string TabKey(Type tab) => tab switch
    {
        Type.ContactUs => "Contact Us",
        Type.MoreGames => "More Games",
        _ => tab.ToString(),
    };

    protected override Node CreatePage(Type tab)
    {
        if (tab == Type.Game)
            return new GameSettingsController { ChangedEvent = MarkChanged };

        return new SystemSettingsController
        {
            ChangedEvent = MarkChanged,
            LanguageChangedEvent = () =>
            {
                TextManager.Instance.Refresh();
                UpdateUIs();
            },
        };
    }

    protected override void OnTabButton(Type tab) => OnTypeButton(tab);

    protected override void OnClose()
    {
        AudioManager.Instance.Play("click");
        OnCloseButton();
    }

    private void MarkChanged() => _tabsChanged = true;
}
