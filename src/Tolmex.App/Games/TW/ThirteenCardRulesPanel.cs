/*
 * Builds the five tabbed pages of rules shared by two thirteen-card games. The constructor picks
 * the game and its natural points from the game type, then shows the tab the caller passes in.
 * CreatePage turns a tab into a page from the static example hands, translated texts and those
 * points. The hand ranking, naturals and straights use the same examples for both games, while the
 * rules, the bonus page and the note on naturals differ.
 */
using Tolmex.App.Games.Table;
using Tolmex.Rules.Evaluation;
using static Tolmex.App.Games.Table.HandRulesPages;
using Hand = Tolmex.Rules.Evaluation.Poker.PokerHand;

namespace Tolmex.App.Games.TW;

/// <summary>
/// The rules of a game of thirteen cards, the thirteen-card game's or Chinese Poker's: how to play, the hands in order,
/// the naturals with their points, what a row pays and the order of straights. It opens on the page that its game last
/// showed.
/// </summary>
public sealed class ThirteenCardRulesPanel : HandRulesPanel<ThirteenCardRulesPanel.Tab>
{
    /// <summary>Best first, each with an example.</summary>
    private static readonly (Hand Hand, int[] Example)[] Ranking =
    [
        (Hand.ROYAL_FLUSH, [Card(10, 1), Card(11, 1), Card(12, 1), Card(13, 1), Card(1, 1)]),
        (Hand.STRAIGHT_FLUSH, [Card(4, 0), Card(5, 0), Card(6, 0), Card(7, 0), Card(8, 0)]),
        (Hand.FOUR_OF_A_KIND, [Card(11, 0), Card(11, 1), Card(11, 2), Card(11, 3), Card(3, 1)]),
        (Hand.FULL_HOUSE, [Card(6, 2), Card(6, 1), Card(6, 0), Card(1, 3), Card(1, 2)]),
        (Hand.FLUSH, [Card(3, 2), Card(7, 2), Card(8, 2), Card(12, 2), Card(1, 2)]),
        (Hand.STRAIGHT, [Card(9, 3), Card(10, 0), Card(11, 2), Card(12, 1), Card(13, 0)]),
        (Hand.THREE_OF_A_KIND, [Card(5, 1), Card(5, 2), Card(5, 3), Card(9, 0), Card(13, 2)]),
        (Hand.TWO_PAIRS, [Card(8, 3), Card(8, 0), Card(12, 1), Card(12, 2), Card(2, 3)]),
        (Hand.PAIR, [Card(13, 0), Card(13, 3), Card(3, 2), Card(7, 1), Card(10, 0)]),
        (Hand.ZITCH, [Card(1, 1), Card(4, 2), Card(7, 0), Card(9, 3), Card(11, 1)]),
    ];

    /// <summary>Best first, each with an example arranged head, middle, tail.</summary>
    private static readonly (Poker.Natural Natural, int[] Example)[] Naturals =
    [
        (Poker.Natural.PURE_DRAGON, [.. Enumerable.Range(1, 13).Select(rank => Card(rank, 0))]),
        (Poker.Natural.DRAGON, [.. Enumerable.Range(1, 13).Select(rank => Card(rank, rank % 4))]),
        (Poker.Natural.SIX_PAIRS,
            [Card(2, 0), Card(2, 1), Card(9, 3), Card(4, 2), Card(4, 3), Card(6, 0), Card(6, 1), Card(8, 2), Card(8, 0), Card(10, 1), Card(10, 3), Card(12, 0), Card(12, 2)]),
        (Poker.Natural.THREE_STRAIGHTS,
            [Card(1, 0), Card(2, 1), Card(3, 3), Card(4, 2), Card(5, 0), Card(6, 1), Card(7, 3), Card(8, 0), Card(9, 2), Card(10, 1), Card(11, 3), Card(12, 0), Card(13, 2)]),
        (Poker.Natural.THREE_FLUSHES,
            [Card(2, 1), Card(6, 1), Card(11, 1), Card(3, 2), Card(5, 2), Card(8, 2), Card(9, 2), Card(13, 2), Card(1, 3), Card(4, 3), Card(7, 3), Card(10, 3), Card(12, 3)]),
    ];

    /// <summary>
    /// Decides the rules text, the bonus page and the note under the naturals; a game type other
    /// than Chinese Poker gets the thirteen-card texts.
    /// </summary>
    private readonly bool _isChinesePoker;
    /// <summary>
    /// Read by NaturalsPage alone; the bonus table does not use it.
    /// </summary>
    private readonly NaturalRules _points;

    /// <param name="firstTab">The tab chosen when the game's panel was last open.</param>
    public ThirteenCardRulesPanel(string gameTypeID, Tab firstTab, Action<Tab> tabChosen)
        : base(gameTypeID, tabChosen)
    {
        // Both fields are set before ShowTab, because CreatePage reads them to build a page. The
        // base constructor has already run by then, so nothing it does may depend on them.
        _isChinesePoker = gameTypeID == Constants.CHINESE_POKER_GAME_TYPE_ID;
        _points = _isChinesePoker ? Session.Instance.chinesePokerRules : Session.Instance.twRules;
        // A new tab needs a value in Tab, an entry here and an arm in CreatePage; without the arm
        // it would show the rules text.
        SetTabs((Tab.RULES, T("Rules")), (Tab.RANK, T("Rank")), (Tab.SPECIAL, T("Special")), (Tab.BONUS, T("Bonus")), (Tab.STRAIGHT_RANK, T("Straight Rank")));
        ShowTab(firstTab);
    }

    /// <summary>
    /// RULES comes first and so is the default value, which makes a game that has not yet stored a
    /// tab open on the rules.
    /// </summary>
    public enum Tab { RULES, RANK, SPECIAL, BONUS, STRAIGHT_RANK }

    /// <summary>
    /// The guarded BONUS arm has to stand before the plain one, which matches both games. Chinese
    /// Poker gets a text there, the thirteen-card game a table whose amounts are literals: four of
    /// a kind shows 8 in the middle but 4 in the tail, a straight flush 10 and 5. A change to what
    /// the game pays must therefore be repeated here. The RANK arm uses the numeric value of each
    /// hand as an index into FiveCardNames, so that array must keep the order of the enum.
    /// </summary>
    protected override Node CreatePage(Tab tab) => tab switch
    {
        Tab.RANK => RankPage(Ranking.Select(row => (row.Example, T(PokerHands.FiveCardNames[(int)row.Hand]))), T("Thirteen Rank Note")),
        Tab.SPECIAL => NaturalsPage(),
        Tab.BONUS when _isChinesePoker => Text(T("Bonus"), T("CP Bonus")),
        Tab.BONUS => HandTable(
            T("Bonus"),
            [T("Points")],
            [
                ([Card(7, 0), Card(7, 1), Card(7, 2)], $"{T("Head")} · {T("Three of a Kind")}", [T("Bets won", 3)]),
                ([Card(9, 0), Card(9, 1), Card(9, 3), Card(4, 2), Card(4, 0)], $"{T("Middle")} · {T("Full House")}", [T("Bets won", 2)]),
                ([Card(3, 0), Card(3, 1), Card(3, 2), Card(3, 3), Card(8, 1)], $"{T("Middle")} · {T("Four of a Kind")}", [T("Bets won", 8)]),
                ([Card(5, 3), Card(6, 3), Card(7, 3), Card(8, 3), Card(9, 3)], $"{T("Middle")} · {T("Straight Flush")}", [T("Bets won", 10)]),
                ([Card(12, 0), Card(12, 1), Card(12, 2), Card(12, 3), Card(2, 1)], $"{T("Tail")} · {T("Four of a Kind")}", [T("Bets won", 4)]),
                ([Card(9, 2), Card(10, 2), Card(11, 2), Card(12, 2), Card(13, 2)], $"{T("Tail")} · {T("Straight Flush")}", [T("Bets won", 5)]),
            ],
            T("TW Bonus Note")),
        Tab.STRAIGHT_RANK => StraightRankPage(
            [Card(10, 2), Card(11, 0), Card(12, 1), Card(13, 3), Card(1, 0)],
            [Card(9, 1), Card(10, 0), Card(11, 3), Card(12, 2), Card(13, 1)],
            [Card(1, 3), Card(2, 2), Card(3, 0), Card(4, 1), Card(5, 3)],
            T("Thirteen Straight Rank")),
        _ => Text(T("Rules"), T(_isChinesePoker ? "CP Rules" : "TW Rules")),
    };

    /// <summary>Each natural with its points beside thirteen cards, which are too many for a table of hands.</summary>
    private ScrollPane NaturalsPage()
    {
        var page = new Column { Width = Length.Fill, Gap = 8, Padding = new(16, 8) };
        page.Add(new Label(T("Special"), Theme.Type.Subtitle) { Anchor = Anchor.Left });
        // Both games list the same naturals in the order of the array; one that is missing from it
        // does not appear, even if it has points.
        foreach (var (natural, example) in Naturals)
        {
            // Add hands back the node it was given, so each row is attached first and filled
            // afterwards.
            var line = page.Add(new Row { Width = Length.Fill, Gap = 16, Padding = new(12, 6), Background = Theme.Boxes.Row });
            // The fixed width makes the cards of every row start at the same place, however long
            // the translated name is.
            var caption = line.Add(new Column { Width = 170, Gap = 2 });
            // The name comes from the same call as the label on an opened hand, so the page and
            // the table use the same words.
            caption.Add(new Label(T(Poker.GetNaturalName(natural)), Theme.Type.Strong) { Anchor = Anchor.Left });
            // Looked up for each natural in the rules of the chosen game, so the same list can
            // show different points in the two games.
            caption.Add(new Label(T("Bets won", _points.GetNaturalPoints(natural)), Theme.Type.Amount) { Anchor = Anchor.Left });
            var cards = line.Add(new Row { Gap = 2 });
            // Thirteen cards of 34 with twelve gaps of 2 take 466 across; with the caption's 170
            // and the gap of 16 a row needs 652 before its padding. A wider card has to fit that
            // sum. The first three cards are the head, the next five the middle and the last five
            // the tail, drawn without a break between them.
            cards.Children.Add([.. example.Select(card => new Image(CardSpriteManager.GetCardSprite(card)) { Width = 34, Height = 34 * 1.4f })]);
        }

        // Filling the width gives Wrap a limit to break the translated note at.
        page.Add(new Label(T(_isChinesePoker ? "CP Special Note" : "TW Special Note"), Theme.Type.Body)
        {
            Width = Length.Fill,
            Wrap = true,
            Align = TextAlign.Left,
        });
        // The column grows with each natural and with the length of the note, so it scrolls rather
        // than having to fit the window.
        return new ScrollPane { Children = { page } };
    }
}
