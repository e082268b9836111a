using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>A settled round, for the host to post.</summary>
/// <param name="Humans">The humans who had a stake in it.</param>
/// <param name="Standings">The cycle's totals with this round, or a tournament's stacks; best first.</param>
/// <param name="EndsCycle">Whether the standings are final and their leaders have won the table.</param>
public sealed record RoundOutcome(
    long RoundID,
    IReadOnlyList<SeatOutcome> Humans,
    IReadOnlyList<PlayerResult> Standings,
    bool EndsCycle);
