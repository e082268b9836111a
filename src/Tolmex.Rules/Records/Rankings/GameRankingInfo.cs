/*
 * Carries the placings, score, balance and win flag as plain mutable fields; lists passed in are
 * kept by reference, not copied.
 */
namespace Tolmex.Rules.Records;

/// <summary>The places that the congratulation screen shows after a game.</summary>
public sealed class GameRankingInfo(
    List<int> scoreRankings, List<int> balanceRankings, int ranking, long score, long balance, bool isWinner)
{
    public List<int> scoreRankings = scoreRankings;
    public List<int> balanceRankings = balanceRankings;
    public int ranking = ranking;
    public long score = score;
    public long balance = balance;
    public bool isWinner = isWinner;

    /// <summary>
    /// Chains to the primary constructor so that both lists start empty instead of null.
    /// </summary>
    public GameRankingInfo()
        : this([], [], 0, 0, 0, false)
    {
    }
}
