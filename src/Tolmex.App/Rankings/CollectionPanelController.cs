/*
 * Shows one collection tab at a time, with the tab list and the pages beside the trophies coming
 * from CollectionFeatures. SetUp chooses whose trophies are shown and opens that tab, and both it
 * and a tab press go through OnButton.
 */
namespace Tolmex.App.Rankings;

/// <summary>A player's collections: the trophies of the chosen game, and the user's own cards and jewels where they exist.</summary>
public sealed class CollectionPanelController : TabbedWindow<CollectionPanelController.Type>
{
    public Type type;
    public Player player = new();

    public CollectionPanelController()
        : base(T("Collection"))
    {
        SetTabs(CollectionFeatures.Tabs.Select(tab => (tab, T(TabKey(tab)))));
    }

    public enum Type { TROPHY, CARD, JEWEL }

    public void SetUp(Player thePlayer)
    {
        // Must be set before the tab is shown, because the trophy page is built from it.
        player = thePlayer;
        OnButton((int)Type.TROPHY);
    }

    public void OnButton(int tag)
    {
        type = (Type)tag;
        ShowTab(type);
    }

    protected override void OnTabButton(Type tab) => OnButton((int)tab);

    protected override Node CreatePage(Type tab)
    {
        // These pages are given the signed-in user, even when the window was set up for another
        // player.
        if (tab != Type.TROPHY)
            return CollectionFeatures.CreatePage?.Invoke(tab, Me) ?? new Node();
        var page = new TrophyPanelController();
        page.SetUp(player);
        return page;
    }

    private static string TabKey(Type tab) => tab switch
    {
        Type.CARD => "Card",
        Type.JEWEL => "Jewelry",
        _ => "Trophy",
    };
}
