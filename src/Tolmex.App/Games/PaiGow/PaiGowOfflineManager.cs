using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.PaiGow;

/// <summary>Pai Gow against the local dealer.</summary>
public sealed class PaiGowOfflineManager() : LocalTableManager<PaiGowGame>(TableRules.PaiGowTiles);
