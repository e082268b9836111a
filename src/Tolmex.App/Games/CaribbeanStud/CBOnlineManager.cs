using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.CaribbeanStud;

/// <summary>Caribbean Stud on the game server.</summary>
public sealed class CBOnlineManager() : OnlineTableManager<CBGame>(TableRules.CaribbeanStud);
