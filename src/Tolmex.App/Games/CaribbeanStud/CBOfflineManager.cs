using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.CaribbeanStud;

/// <summary>Caribbean Stud against the local dealer, which keeps a jackpot of its own.</summary>
public sealed class CBOfflineManager() : LocalTableManager<CBGame>(TableRules.CaribbeanStud);
