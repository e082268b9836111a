namespace Tolmex.Rules.Records;

/// <summary>A Chinese Poker table.</summary>
public sealed class ChinesePokerGame() : TableGame<ChinesePokerPlayerSession>(Constants.CHINESE_POKER_GAME_TYPE_ID);
