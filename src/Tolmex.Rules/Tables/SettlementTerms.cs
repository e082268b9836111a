using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What a settlement needs besides the table.</summary>
/// <param name="Jackpot">The pool, from which jackpot prizes are taken.</param>
public sealed record SettlementTerms(Jackpot Jackpot)
{
    public const long NoLimit = long.MaxValue;

    /// <summary>The most that each seat can lose. Without limits every amount is paid as scored.</summary>
    public IReadOnlyList<long>? LossLimits { get; init; }

    /// <summary>The seats that pay no commission.</summary>
    public IReadOnlyCollection<int> MemberSeats { get; init; } = [];
}
