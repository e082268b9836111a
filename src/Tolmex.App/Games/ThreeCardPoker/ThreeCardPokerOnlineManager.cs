using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.ThreeCardPoker;

/// <summary>Three Card Poker on the game server.</summary>
public sealed class ThreeCardPokerOnlineManager() : OnlineTableManager<ThreeCardPokerGame>(TableRules.ThreeCardPoker);
