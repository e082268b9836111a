using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>What robot mode stakes for the player, from what the seat holds and the table's limits. None when the
/// balance allows no bet, and then robot mode leaves the bet to the player.</summary>
public static class RobotModeBets
{
    /// <summary>As much as the table allows on the main spot, out of what the other spots leave free.</summary>
    public static long? Main(long available, TableScheme scheme) =>
        available < scheme.minBet ? null : Math.Min(available, scheme.maxBet);

    /// <summary>As much as the table allows on the ante, and what is left of the balance on pair plus.</summary>
    public static (long Ante, long PairPlus)? ThreeCardPoker(long balance, TableScheme scheme)
    {
        var (minBet, maxBet) = (scheme.minBet, scheme.maxBet);
        if (balance < minBet)
            return null;
        if (balance >= maxBet)
        {
            var rest = balance - maxBet;
            return (maxBet, rest >= minBet ? Math.Min(rest, maxBet) : 0);
        }
        return balance >= 2 * minBet ? (balance - minBet, minBet) : (balance, 0);
    }

    /// <summary>The whole ante allowed beside the jackpot's fixed bet, which is left out when the balance cannot hold both.</summary>
    public static (long Ante, long Jackpot)? CaribbeanStud(long balance, TableScheme scheme, long jackpotBet)
    {
        if (balance < scheme.minBet)
            return null;
        var jackpot = balance - jackpotBet >= scheme.minBet ? jackpotBet : 0;
        return (Math.Min(balance - jackpot, scheme.maxBet), jackpot);
    }
}
