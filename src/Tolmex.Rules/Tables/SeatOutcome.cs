namespace Tolmex.Rules.Tables;

/// <summary>What a round came to for one human who took part in it.</summary>
public sealed record SeatOutcome(string PlayerID, long AmountWon);
