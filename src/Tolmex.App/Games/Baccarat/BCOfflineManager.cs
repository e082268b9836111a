using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.Baccarat;

/// <summary>Baccarat against the local dealer.</summary>
public sealed class BCOfflineManager() : LocalTableManager<BCGame>(TableRules.Baccarat);
