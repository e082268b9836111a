/*
 * Makes the help pages of Caribbean Stud, one for each tab, and opens on the tab that the caller
 * remembers. Ranking feeds both the rank page and the payout table, so a hand has the same place
 * and example in both. The multipliers come from CaribbeanStudRules, and the jackpot column is
 * worked out for the side bet passed to the constructor.
 */
using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;
using static Tolmex.App.Games.Table.HandRulesPages;
using Hand = Tolmex.Rules.Evaluation.Poker.PokerHand;

namespace Tolmex.App.Games.CaribbeanStud;

/// <summary>The rules of Caribbean Stud, its hands in order and what the raise and the jackpot bet pay.</summary>
public sealed class CBRulesPanelController : HandRulesPanel<CBRulesPanelController.Tab>
{
    /// <summary>Best first, each with an example.</summary>
    private static readonly (Hand Hand, int[] Example)[] Ranking =
    [
        (Hand.ROYAL_FLUSH, [Card(10, 0), Card(11, 0), Card(12, 0), Card(13, 0), Card(1, 0)]),
        (Hand.STRAIGHT_FLUSH, [Card(5, 1), Card(6, 1), Card(7, 1), Card(8, 1), Card(9, 1)]),
        (Hand.FOUR_OF_A_KIND, [Card(9, 0), Card(9, 1), Card(9, 2), Card(9, 3), Card(4, 1)]),
        (Hand.FULL_HOUSE, [Card(3, 2), Card(3, 1), Card(3, 0), Card(12, 3), Card(12, 2)]),
        (Hand.FLUSH, [Card(2, 3), Card(6, 3), Card(9, 3), Card(11, 3), Card(13, 3)]),
        (Hand.STRAIGHT, [Card(6, 0), Card(7, 3), Card(8, 2), Card(9, 1), Card(10, 0)]),
        (Hand.THREE_OF_A_KIND, [Card(7, 1), Card(7, 2), Card(7, 3), Card(2, 0), Card(11, 1)]),
        (Hand.TWO_PAIRS, [Card(5, 3), Card(5, 0), Card(10, 1), Card(10, 2), Card(1, 3)]),
        (Hand.PAIR, [Card(1, 0), Card(1, 3), Card(4, 2), Card(8, 1), Card(12, 0)]),
        (Hand.ZITCH, [Card(2, 1), Card(5, 2), Card(8, 0), Card(11, 3), Card(13, 1)]),
    ];

    private readonly long _jackpotBet;

    /// <param name="jackpotBet">The side bet for which the jackpot's prizes are shown.</param>
    /// <param name="firstTab">The tab chosen when the panel was last open.</param>
    public CBRulesPanelController(long jackpotBet, Tab firstTab, Action<Tab> tabChosen)
        : base(Constants.CB_GAME_TYPE_ID, tabChosen)
    {
        // Set before ShowTab, because the payout page reads it; while unset it is 0, and so would
        // be each prize multiplied by it.
        _jackpotBet = jackpotBet;
        SetTabs((Tab.RULES, T("Rules")), (Tab.RANK, T("Rank")), (Tab.PAYOUT, T("Payout")), (Tab.STRAIGHT_RANK, T("Straight Rank")));
        ShowTab(firstTab);
    }

    /// <summary>The special page has no tab.</summary>
    public enum Tab { RULES, RANK, SPECIAL, PAYOUT, STRAIGHT_RANK }

    /// <summary>
    /// Each payout row gives two texts in the order of the two headings, raise then jackpot, so a
    /// new column needs both. In the straights, card 1 is the ace and stands at either end: above
    /// the king in the first example, below the two in the last. The final arm serves RULES and any
    /// value without an arm of its own.
    /// </summary>
    protected override Node CreatePage(Tab tab) => tab switch
    {
        Tab.RANK => RankPage(Ranking.Select(row => (row.Example, HandName(row.Hand))), T("CB Rank Note")),
        Tab.PAYOUT => HandTable(
            T("Payout"),
            [T("Raise"), T("Jackpot")],
            Ranking.Select(row => (row.Example, HandName(row.Hand), new[]
            {
                T("Pays to one", CaribbeanStudRules.GetRaiseMultiplier(row.Hand)),
                JackpotPrize(CaribbeanStudRules.GetJackpotMultiplier(row.Hand)),
            })),
            T("CB Payout Notes", ChipPrice(_jackpotBet))),
        Tab.STRAIGHT_RANK => StraightRankPage(
            [Card(10, 1), Card(11, 2), Card(12, 0), Card(13, 3), Card(1, 1)],
            [Card(6, 3), Card(7, 1), Card(8, 0), Card(9, 2), Card(10, 1)],
            [Card(1, 2), Card(2, 3), Card(3, 1), Card(4, 0), Card(5, 2)],
            T("CB Straight Rank")),
        Tab.SPECIAL => Text(T("Special"), ""),
        _ => Text(T("Rules"), T("CB Rules")),
    };

    /// <summary>
    /// The hand's number is the index of its name, so FiveCardNames must keep the order of the
    /// PokerHand enum.
    /// </summary>
    private static string HandName(Hand hand) => T(PokerHands.FiveCardNames[(int)hand]);

    /// <summary>
    /// The two pool prizes are matched first and shown as text, since they are not a multiple of
    /// the bet. Another multiplier above zero is: a bet of 100 at 50 shows 5000 as money. Zero or
    /// less means no prize and shows a dash.
    /// </summary>
    private string JackpotPrize(int multiplier) => multiplier switch
    {
        CaribbeanStudRules.BIG_JACKPOT => T("CB Royal Flush Bonus"),
        CaribbeanStudRules.SMALL_JACKPOT => T("CB Straight Flush Bonus"),
        > 0 => LongMoney(_jackpotBet * multiplier),
        _ => "—",
    };
}
