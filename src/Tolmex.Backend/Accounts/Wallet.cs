namespace Tolmex.Backend.Accounts;

/// <summary>The one place where money moves. A change and its ledger row belong to the same transaction.</summary>
/// <remarks>A change may carry a key. Another with the same player, currency and key does nothing and answers false.</remarks>
public sealed class Wallet(Transaction tx)
{
    public const long MaxBalance = 4_000_000_000_000_000_000;

    /// <summary>Adds to a balance, as far as <see cref="MaxBalance"/>.</summary>
    public bool Credit(string playerID, Currency currency, long amount, string reason, string? key = null)
    {
        Refusal.If(amount < 0, "NegativeAmount");
        return Post(playerID, currency, amount, reason, key);
    }

    /// <summary>Takes from a balance, or refuses with "NotEnoughChips", "NotEnoughDiamonds" or "NotEnoughCoins".</summary>
    public bool Debit(string playerID, Currency currency, long amount, string reason, string? key = null)
    {
        Refusal.If(amount < 0, "NegativeAmount");
        return Post(playerID, currency, -amount, reason, key);
    }

    /// <summary>Credits a positive amount and debits a negative one.</summary>
    public bool Post(string playerID, Currency currency, long amount, string reason, string? key = null)
    {
        // A player that the transaction has not loaded is changed in its money column alone, as a round's settlement does,
        // rather than read and written whole; a later load in the transaction reads the column as changed.
        var row = tx.Players.Loaded(playerID);
        var column = Column(currency);
        var (stored, posted) = row is null
            ? tx.First<(long?, bool)>(
                $"""
                SELECT {column}, @key IS NOT NULL AND EXISTS (
                    SELECT 1 FROM ledger WHERE player_id = @playerID AND currency = @currency AND key = @key)
                FROM players WHERE id = @playerID
                """,
                new { playerID, currency, key })
            : (row.Balance(currency), key is not null && HasPosted(playerID, currency, key));
        // Without the player's row, the key is looked for alone: a change made once answers false even then.
        if (posted || (stored is null && key is not null && HasPosted(playerID, currency, key)))
            return false;
        var balance = stored ?? throw new Refusal("NoSuchPlayer");
        Refusal.If(amount < -balance, $"NotEnough{currency}");
        amount = Math.Min(amount, MaxBalance - balance);
        if (amount == 0 && key is null)
            return true;

        tx.Execute(
            """
            INSERT INTO ledger (player_id, currency, amount, reason, key, at)
            VALUES (@playerID, @currency, @amount, @reason, @key, @Now)
            """,
            new { playerID, currency, amount, reason, key, tx.Now });
        if (row is not null)
            row.SetBalance(currency, balance + amount);
        else
            tx.Execute($"UPDATE players SET {column} = @balance WHERE id = @playerID", new { playerID, balance = balance + amount });
        return true;
    }

    private static string Column(Currency currency) => currency switch
    {
        Currency.Chips => "chips",
        Currency.Diamonds => "diamonds",
        _ => "coins",
    };

    public bool HasPosted(string playerID, Currency currency, string key) => tx.Any(
        "SELECT 1 FROM ledger WHERE player_id = @playerID AND currency = @currency AND key = @key",
        new { playerID, currency, key });

    /// <summary>Describes each balance that is not the sum of its ledger rows. There should never be one.</summary>
    public static List<string> Audit(Db db)
    {
        Dictionary<(string, Currency), Int128> sums = [];
        var ledger = db.Stream<(string, Currency, long)>("SELECT player_id, currency, amount FROM ledger");
        foreach (var (id, currency, amount) in ledger)
            sums[(id, currency)] = sums.GetValueOrDefault((id, currency)) + amount;

        return
        [
            .. from row in db.Stream<(string ID, long Chips, long Diamonds, long Coins)>(
                   "SELECT id, chips, diamonds, coins FROM players")
               from currency in Enum.GetValues<Currency>()
               let balance = new[] { row.Chips, row.Diamonds, row.Coins }[(int)currency]
               let sum = sums.GetValueOrDefault((row.ID, currency))
               where balance != sum
               select $"{row.ID} holds {balance} {currency} but its ledger says {sum}",
        ];
    }
}
