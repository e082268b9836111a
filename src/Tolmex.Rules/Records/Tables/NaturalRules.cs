/*
 * Maps a thirteen-card natural to its worth, from 3 bets for three flushes up to 108 for a pure
 * dragon.
 */
using Tolmex.Rules.Evaluation;

namespace Tolmex.Rules.Records;

/// <summary>What each natural of thirteen cards is worth, in bets.</summary>
public abstract class NaturalRules
{
    /// <summary>
    /// These properties have no setter, so derived rules inherit the values unchanged.
    /// </summary>
    public int threeFlushNaturalPoints { get; } = 3;
    public int threeStraightNaturalPoints { get; } = 4;
    public int sixPairNaturalPoints { get; } = 6;
    public int dragonNaturalPoints { get; } = 36;
    public int pureDragonNaturalPoints { get; } = 108;

    /// <summary>
    /// Any hand that is not a listed natural earns 0.
    /// </summary>
    public int GetNaturalPoints(Poker.Natural natural) => natural switch
    {
        Poker.Natural.PURE_DRAGON => pureDragonNaturalPoints,
        Poker.Natural.DRAGON => dragonNaturalPoints,
        Poker.Natural.SIX_PAIRS => sixPairNaturalPoints,
        Poker.Natural.THREE_STRAIGHTS => threeStraightNaturalPoints,
        Poker.Natural.THREE_FLUSHES => threeFlushNaturalPoints,
        _ => 0,
    };
}
