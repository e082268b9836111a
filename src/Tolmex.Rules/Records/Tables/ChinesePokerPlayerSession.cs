namespace Tolmex.Rules.Records;

/// <summary>A Chinese Poker seat.</summary>
public sealed class ChinesePokerPlayerSession : ThirteenCardPlayerSession;
