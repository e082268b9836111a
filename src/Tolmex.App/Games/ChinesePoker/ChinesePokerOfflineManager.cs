using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.ChinesePoker;

/// <summary>Chinese Poker against the local dealer.</summary>
public sealed class ChinesePokerOfflineManager() : LocalTableManager<ChinesePokerGame>(TableRules.ChinesePoker);
