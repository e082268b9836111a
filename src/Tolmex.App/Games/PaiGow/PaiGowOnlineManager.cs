using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.PaiGow;

/// <summary>Pai Gow on the game server, whose tables live in a branch of their own.</summary>
public sealed class PaiGowOnlineManager() : OnlineTableManager<PaiGowGame>(TableRules.PaiGowTiles);
