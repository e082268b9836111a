namespace Tolmex.Rules.Records;

/// <summary>The prizes of the lucky draw.</summary>
public enum Prize { PRIZE_0, PRIZE_1, PRIZE_2, PRIZE_3, PRIZE_4, PRIZE_5, PRIZE_6 }
