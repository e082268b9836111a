using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What a round came to for one human who took part in it.</summary>
/// <param name="Balance">The table balance after the round.</param>
public sealed record SeatOutcome(string PlayerID, long AmountWon, long Balance);
