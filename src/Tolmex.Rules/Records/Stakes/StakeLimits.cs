/*
 * Looks up bet limits, buy-in limits and chip values by stake level, using the level as the index
 * into one array. TableScheme.For turns the result into a game's own scheme, scaling the top
 * buy-in by the game's factor and copying the chips, since these records are shared by all
 * callers.
 */
namespace Tolmex.Rules.Records;

/// <summary>The table of limits that all six games share. The games against the house allow ten times the top buy-in.</summary>
internal sealed record StakeLimits(long MinBet, long MaxBet, long MinBuyIn, long MaxBuyIn, long[] Chips)
{
    /// <summary>
    /// Typed long so that products are too: 3,750 * B is far beyond the range of int.
    /// </summary>
    private const long K = 1_000;
    private const long M = 1_000_000;
    private const long B = 1_000_000_000;

    private static readonly StakeLimits PastTheCities = new(1, 100, 50, 30 * K, []);

    /// <summary>
    /// Order matters, as a row's position is its level; the row count must match
    /// TableScheme.NO_OF_LEVELS.
    /// </summary>
    private static readonly StakeLimits[] Cities =
    [
        new(1, 100, 1 * K, 30 * K, [100, 250, 500, 1 * K, 2_500]),
        new(5, 400, 15 * K, 90 * K, [100, 250, 500, 1 * K, 2_500]),
        new(10, 750, 25 * K, 100 * K, [250, 500, 1 * K, 2_500, 5 * K]),
        new(25, 1_500, 50 * K, 175 * K, [500, 1 * K, 2_500, 5 * K, 10 * K]),
        new(50, 4 * K, 150 * K, 450 * K, [1 * K, 2_500, 5 * K, 10 * K, 25 * K]),
        new(100, 7_500, 250 * K, 625 * K, [1 * K, 2_500, 5 * K, 10 * K, 25 * K]),
        new(250, 15 * K, 500 * K, 1_250 * K, [5 * K, 10 * K, 25 * K, 50 * K, 100 * K]),
        new(1 * K, 75 * K, 1_250 * K, 5 * M, [10 * K, 25 * K, 50 * K, 100 * K, 250 * K]),
        new(10 * K, 500 * K, 4_500 * K, 30 * M, [50 * K, 100 * K, 250 * K, 500 * K, 1 * M]),
        new(100 * K, 5 * M, 30 * M, 220 * M, [250 * K, 500 * K, 1 * M, 5 * M, 10 * M]),
        new(1 * M, 75 * M, 220 * M, 3_750 * M, [1 * M, 5 * M, 10 * M, 100 * M, 250 * M]),
        new(10 * M, 750 * M, 3_750 * M, 37_500 * M, [10 * M, 50 * M, 100 * M, 1 * B, 2_500 * M]),
        new(100 * M, 7_500 * M, 37_500 * M, 400 * B, [100 * M, 250 * M, 500 * M, 1 * B, 25 * B]),
        new(1 * B, 75 * B, 300 * B, 3_750 * B, [100 * M, 500 * M, 5 * B, 10 * B, 100 * B]),
    ];

    /// <summary>
    /// Level 13 gives the last city, 14 and up give PastTheCities; a negative level would throw,
    /// and TableScheme.For rejects it first.
    /// </summary>
    public static StakeLimits At(int level) => level < Cities.Length ? Cities[level] : PastTheCities;
}
