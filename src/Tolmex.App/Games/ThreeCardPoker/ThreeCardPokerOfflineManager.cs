using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.ThreeCardPoker;

/// <summary>Three Card Poker against the local dealer.</summary>
public sealed class ThreeCardPokerOfflineManager() : LocalTableManager<ThreeCardPokerGame>(TableRules.ThreeCardPoker);
