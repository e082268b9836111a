namespace Tolmex.Rules.Records;

/// <summary>The natural points of Chinese Poker.</summary>
public sealed class ChinesePokerRules : NaturalRules;
