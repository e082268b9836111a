using Tolmex.App.Games.Table;
using Tolmex.Rules.Tables;

namespace Tolmex.App.Games.ChinesePoker;

/// <summary>Chinese Poker on the game server.</summary>
public sealed class ChinesePokerOnlineManager() : OnlineTableManager<ChinesePokerGame>(TableRules.ChinesePoker);
