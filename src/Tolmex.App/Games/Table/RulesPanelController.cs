/*
 * Holds two ready-made texts and turns the one that a tab stands for into a scrolling page in
 * CreatePage; the constructor names the tabs and opens on the rules.
 */
namespace Tolmex.App.Games.Table;

/// <summary>A game's rules and its payouts, each as a page of text.</summary>
public class RulesPanelController : TabbedWindow<RulesPanelController.Tab>
{
    private readonly string _rules;
    private readonly string _payout;

    public RulesPanelController(string gameTypeID, string rules, string payout)
        : base(GameName(gameTypeID))
    {
        (_rules, _payout) = (rules, payout);
        // CreatePage reads both texts, so they are stored before a tab is shown.
        SetTabs((Tab.RULES, T("Rules")), (Tab.PAYOUT, T("Payout")));
        ShowTab(Tab.RULES);
    }

    public enum Tab { RULES, PAYOUT }

    protected override Node CreatePage(Tab tab)
    {
        // Every tab but RULES gets the payout, so a further Tab value needs its own case here.
        var (title, content) = tab == Tab.RULES ? (T("Rules"), _rules) : (T("Payout"), _payout);
        var page = new Column { Width = Length.Fill, Gap = 12, Padding = new(16, 8) };
        page.Add(new Label(title, Theme.Type.Subtitle) { Anchor = Anchor.Left });
        page.Add(new Label(content, Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left });
        return new ScrollPane { Children = { page } };
    }
}
