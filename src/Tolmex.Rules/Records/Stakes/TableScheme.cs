namespace Tolmex.Rules.Records;

/// <summary>One stake level of a table game: its limits, the bet menu's chips and the rounds of a cycle.</summary>
public sealed class TableScheme
{
    /// <summary>The lobby's cities, which are the stake levels 0 to 13.</summary>
    public const int NO_OF_LEVELS = 14;

    public int tableSchemeID;
    public long minBet;
    public long maxBet;
    public long minBuyIn;
    public long maxBuyIn;

    /// <summary>The values of the five chip buttons; 0 hides a button.</summary>
    public long[] chips = [];
    public int noOfRounds;

    /// <summary>The house's share as a fraction.</summary>
    public float commission;

    /// <summary>A game's built-in stake level. Levels past the cities, such as the tournament's, have no chips.</summary>
    public static TableScheme For(string gameTypeID, int tableSchemeID)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tableSchemeID);
        var game = GameRegistry.Get(gameTypeID);
        var limits = StakeLimits.At(tableSchemeID);
        return new TableScheme
        {
            tableSchemeID = tableSchemeID,
            minBet = limits.MinBet,
            maxBet = limits.MaxBet,
            minBuyIn = limits.MinBuyIn,
            maxBuyIn = limits.MaxBuyIn * game.BuyInFactor,
            chips = [.. limits.Chips],
            noOfRounds = game.NoOfRounds,
        };
    }

    /// <summary>A game's built-in cities, element i being stake level i.</summary>
    public static List<TableScheme> AllFor(string gameTypeID) =>
        [.. Enumerable.Range(0, NO_OF_LEVELS).Select(level => For(gameTypeID, level))];
}
