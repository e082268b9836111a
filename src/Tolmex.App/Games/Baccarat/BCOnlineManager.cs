using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Baccarat;

/// <summary>Baccarat on the game server.</summary>
public sealed class BCOnlineManager() : OnlineTableManager<BCGame>(TableRules.Baccarat);
