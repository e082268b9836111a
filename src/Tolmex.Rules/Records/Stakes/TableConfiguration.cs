namespace Tolmex.Rules.Records;

/// <summary>A table's time limits in seconds. A new record holds Baccarat's.</summary>
public sealed class TableConfiguration
{
    /// <summary>
    /// The least of a bet window that a player must see for letting it pass to count against the seat. Betting takes a
    /// look at the menu, a chip and the tick: some five seconds for someone new to the table, a third of the usual window.
    /// </summary>
    public const int LeastBetSeconds = 5;

    public int morePlayersTimeLimit = 5;
    public int betTimeLimit = 15;
    public int setUpTimeLimit = 34;
    public int compareTimeLimit = 40;
    public int showResultTimeLimit = 10;
    public int bankerQuitTimeLimit = 5;

    /// <summary>A game's built-in limits.</summary>
    /// <exception cref="ArgumentException">The code is no table game's.</exception>
    public static TableConfiguration For(string gameTypeID)
    {
        var (setUp, compare) = GameRegistry.Get(gameTypeID).TimeLimits;
        return new() { setUpTimeLimit = setUp, compareTimeLimit = compare };
    }
}
