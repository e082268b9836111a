using static Tolmex.App.Games.Table.HandRulesPages;

namespace Tolmex.App.Games.Table;

/// <summary>
/// A card game's rules in tabs, among them its hands in order and its order of straights. It tells its table each tab
/// chosen, so that the panel opens there next time.
/// </summary>
public abstract class HandRulesPanel<TTab> : TabbedWindow<TTab>
    where TTab : struct, Enum
{
    private readonly Action<TTab> _tabChosen;

    /// <summary>The subclass sets its tabs and shows the first once its own fields are set.</summary>
    protected HandRulesPanel(string gameTypeID, Action<TTab> tabChosen)
        : base(GameName(gameTypeID)) => (Name, _tabChosen) = ("Rules panel", tabChosen);

    protected override void OnTabButton(TTab tab)
    {
        _tabChosen(tab);
        base.OnTabButton(tab);
    }

    /// <param name="ranking">Best first, each with an example and its name.</param>
    protected static Node RankPage(IEnumerable<(int[] Example, string Name)> ranking, string note) =>
        HandTable(T("Rank"), [], ranking.Select(row => (row.Example, row.Name, Array.Empty<string>())), note);

    /// <summary>The highest straight, one from the middle and the lowest.</summary>
    protected static Node StraightRankPage(int[] highest, int[] middle, int[] lowest, string note) => HandTable(
        T("Straight Rank"), [], [(highest, T("Highest"), []), (middle, T("Straight middle"), []), (lowest, T("Lowest"), [])], note);
}
