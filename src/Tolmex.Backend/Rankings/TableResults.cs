namespace Tolmex.Backend.Rankings;

/// <summary>The results of finished cycles, from which the leaderboards are drawn.</summary>
public static class TableResults
{
    /// <summary>The longest period of a leaderboard.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(30);

    // A few at a time, so that the first cycle after a long stop does not hold up the writer.
    private const int PrunedAtOnce = 20;

    public static void Record(Transaction tx, string playerID, string gameTypeID, int city, long result, long balance)
    {
        var oldest = tx.Now - (long)KeptFor.TotalMilliseconds;
        tx.Execute(
            """
            INSERT INTO table_results (player_id, game, city, result, balance, at)
            VALUES (@playerID, @gameTypeID, @city, @result, @balance, @Now);
            DELETE FROM table_results WHERE id IN (SELECT id FROM table_results WHERE at < @oldest LIMIT @PrunedAtOnce);
            """,
            new { playerID, gameTypeID, city, result, balance, tx.Now, oldest, PrunedAtOnce });
    }
}
