namespace Tolmex.App.Shell.Profile;

/// <summary>The window about one player, usually someone else: the profile, and the tabs that other features add.</summary>
public sealed class OtherPlayerPanelController : TabbedWindow<OtherPlayerPanelController.Type>
{
    /// <summary>Raised by Join, for the lobby to take the viewer to the player's table.</summary>
    public Action<Player>? JoinEvent;

    /// <summary>Raised when a team is to be shown, for the caller to open its team window.</summary>
    public Action<Team>? ViewEvent;

    public Type type;
    public Mode mode;
    public Player player = new();

    public OtherPlayerPanelController()
        : base(T("Profile"))
    {
    }

    public enum Type
    {
        PROFILE,
        TEAM,
        TROPHY,
        JEWEL,
        CARD,
    }

    /// <summary>A table shows neither where the player is nor the way to join them.</summary>
    public enum Mode
    {
        MAIN,
        GAME,
    }

    /// <summary>Opens the profile of the human whose seat was pressed at a table. Their team takes the window's place.</summary>
    public static void PopInGame(Player player)
    {
        var panel = UIUtils.PopPanel(new OtherPlayerPanelController());
        panel.SetUp(player, Mode.GAME);
        if (OtherPlayerFeatures.PopTeam is not { } popTeam)
            return;

        panel.ViewEvent = team =>
        {
            UIUtils.ClosePanel(panel);
            popTeam(team);
        };
    }

    public void SetUp(Player thePlayer, Mode theMode)
    {
        (player, mode, type) = (thePlayer, theMode, Type.PROFILE);
        SetTabs(OtherPlayerFeatures.Tabs.Select(tab => (tab, T(TabName(tab)))));
        UpdateUIs();
    }

    public void OnButton(int tag)
    {
        PlaySound("click");
        type = (Type)tag;
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        SetTitle(T(TabName(type)));
        ShowTab(type);
    }

    protected override Node CreatePage(Type tab)
    {
        if (tab != Type.PROFILE)
            return OtherPlayerFeatures.CreatePage?.Invoke(tab, player, ViewEvent is null ? null : team => ViewEvent?.Invoke(team)) ?? new Node();

        var page = new OtherProfilePanelController { JoinEvent = joined => JoinEvent?.Invoke(joined) };
        page.SetPlayer(player, mode == Mode.GAME ? OtherProfilePanelController.Mode.GAME : OtherProfilePanelController.Mode.MAIN);
        return page;
    }

    protected override void OnTabButton(Type tab)
    {
        type = tab;
        UpdateUIs();
    }

    private static string TabName(Type tab) => tab switch
    {
        Type.TEAM => "Team",
        Type.JEWEL => "Jewelry",
        Type.TROPHY or Type.CARD => "Trophy",
        _ => "Profile",
    };
}
