namespace Tolmex.Rules.Records;

/// <summary>The progressive jackpot of a table game.</summary>
public sealed class Jackpot
{
    /// <summary>The chips that one side bet adds to the pool.</summary>
    public long bet = 100;
    public long amount = 1_000_000;

    /// <summary>What the pool is set back to when a payout leaves less.</summary>
    public long initialAmount = 1_000_000;
}
