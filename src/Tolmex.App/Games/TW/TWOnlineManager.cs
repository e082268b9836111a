using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.TW;

/// <summary>The thirteen-card game on the game server.</summary>
public sealed class TWOnlineManager() : OnlineTableManager<TWGame>(TableRules.ThirteenCard);
