using Tolmex.App.Games.Table;
using Tolmex.Rules.Evaluation;
using static Tolmex.App.Games.Table.HandRulesPages;
using Hand = Tolmex.Rules.Evaluation.Poker.ThreeCardPokerHand;

namespace Tolmex.App.Games.ThreeCardPoker;

/// <summary>
/// The rules of Three Card Poker, its hands in order, what is special about the dealer and the bonuses, what pair plus
/// and the ante bonus pay, and the order of straights.
/// </summary>
public sealed class ThreeCardPokerRulesPanelController : HandRulesPanel<ThreeCardPokerRulesPanelController.Tab>
{
    /// <summary>Best first, each with an example.</summary>
    private static readonly (Hand Hand, int[] Example)[] Ranking =
    [
        (Hand.STRAIGHT_FLUSH, [Card(9, 1), Card(10, 1), Card(11, 1)]),
        (Hand.THREE_OF_A_KIND, [Card(12, 0), Card(12, 1), Card(12, 3)]),
        (Hand.STRAIGHT, [Card(4, 2), Card(5, 3), Card(6, 0)]),
        (Hand.FLUSH, [Card(2, 0), Card(7, 0), Card(13, 0)]),
        (Hand.PAIR, [Card(8, 3), Card(8, 2), Card(1, 1)]),
        (Hand.ZITCH, [Card(4, 1), Card(9, 2), Card(13, 3)]),
    ];

    /// <param name="firstTab">The tab chosen when the panel was last open.</param>
    public ThreeCardPokerRulesPanelController(Tab firstTab, Action<Tab> tabChosen)
        : base(Constants.THREE_CARD_POKER_GAME_TYPE_ID, tabChosen)
    {
        SetTabs(
            (Tab.RULES, T("Rules")), (Tab.RANK, T("Rank")), (Tab.SPECIAL, T("Special")), (Tab.BONUS, T("Bonus")), (Tab.STRAIGHT_RANK, T("Straight Rank")));
        ShowTab(firstTab);
    }

    public enum Tab { RULES, RANK, SPECIAL, BONUS, STRAIGHT_RANK }

    protected override Node CreatePage(Tab tab) => tab switch
    {
        Tab.RANK => RankPage(Ranking.Select(row => (row.Example, HandName(row.Hand))), T("TP Rank Note")),
        Tab.BONUS => HandTable(
            T("Bonus"),
            [T("Pair Plus"), T("Ante Bonus")],
            Ranking.Where(row => row.Hand != Hand.ZITCH).Select(row => (row.Example, HandName(row.Hand), new[]
            {
                Pays(Poker.GetPairPlusBonusMultiplier(row.Hand)),
                Pays(Poker.GetAnteBonusMultiplier(row.Hand)),
            })),
            T("TP Payout Notes")),
        Tab.STRAIGHT_RANK => StraightRankPage(
            [Card(12, 1), Card(13, 2), Card(1, 0)], [Card(5, 3), Card(6, 1), Card(7, 0)], [Card(1, 2), Card(2, 3), Card(3, 1)], T("TP Straight Rank")),
        Tab.SPECIAL => Text(T("Special"), T("TP Special")),
        _ => Text(T("Rules"), T("Three Card Poker Rules")),
    };

    private static string HandName(Hand hand) => T(PokerHands.ThreeCardNames[(int)hand]);

    private static string Pays(int multiplier) => multiplier > 0 ? T("Pays to one", multiplier) : "—";
}
