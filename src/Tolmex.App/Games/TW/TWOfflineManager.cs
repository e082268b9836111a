using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.TW;

/// <summary>The thirteen-card game against the local dealer.</summary>
public sealed class TWOfflineManager() : LocalTableManager<TWGame>(TableRules.ThirteenCard);
