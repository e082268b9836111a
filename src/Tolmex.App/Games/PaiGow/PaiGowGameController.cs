using Tolmex.App.Games.Table;

namespace Tolmex.App.Games.PaiGow;

/// <summary>The Pai Gow table: four tiles in a low and a high hand against a banker who takes every copy.</summary>
public sealed class PaiGowGameController(TableManager<PaiGowGame> manager)
    : BankerScene<PaiGowGame, PaiGowPlayerSession>(
    manager,
    HandShape.FourTiles,
    iconSwitchHides: true)
{
    protected override bool WarnsOfShortBetAtTimeOut => true;

    protected override Node CreateRulesPanel() => new PaiGowRulesPanel();
}
