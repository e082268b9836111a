using Tolmex.App.Games.Table;
using Tolmex.App.Games.TW;

namespace Tolmex.App.Games.ChinesePoker;

/// <summary>The Chinese Poker table: thirteen cards in three rows against a banker who takes every tie.</summary>
public sealed class ChinesePokerGameController(TableManager<ChinesePokerGame> manager)
    : BankerScene<ChinesePokerGame, ChinesePokerPlayerSession>(
    manager,
    HandShape.ThirteenCards,
    iconSwitchHides: false)
{
    private ThirteenCardRulesPanel.Tab _rulesTab;

    protected override Node CreateRulesPanel() => new ThirteenCardRulesPanel(Manager.Rules.Code, _rulesTab, tab => _rulesTab = tab);
}
