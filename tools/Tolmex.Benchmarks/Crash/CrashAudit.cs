/*
 * Compares the database after a restart with what each shopper remembers being answered, and
 * returns one sentence for each mismatch. The public Check begins with the wallets of the whole
 * file and then runs the private Check for each shopper, which counts rows in the store's records,
 * the receipts and the ledger. It also settles each shopper's count of exchanges, so it has to run
 * after every restart, while nobody plays.
 */
using Tolmex.Benchmarks.Remote;

namespace Tolmex.Benchmarks.Crash;

/// <summary>After a restart: is every answered change there, none twice, and every wallet equal to its ledger?</summary>
internal static class CrashAudit
{
    public static List<string> Check(DataFile file, IEnumerable<Shopper> shoppers)
    {
        List<string> faults = [.. file.AuditWallets()];
        foreach (var shopper in shoppers)
            faults.AddRange(Check(file, shopper));
        return faults;
    }

    /// <summary>
    /// A lazy iterator: its queries, and the change to Exchanges, happen only as the caller goes
    /// through the results, which AddRange does to the end.
    /// </summary>
    private static IEnumerable<string> Check(DataFile file, Shopper shopper)
    {
        var id = shopper.ID;
        // The sets grow over all kills, so a purchase answered long ago is looked for again each
        // time.
        foreach (var transaction in shopper.Bought)
        {
            if (file.Count("SELECT COUNT(*) FROM store_transactions WHERE id = @transaction AND player_id = @id", new { transaction, id }) != 1)
                yield return $"{id}'s answered purchase {transaction} is not in the store's records.";
        }
        foreach (var transaction in shopper.Credited)
        {
            var key = $"receipt {transaction}";
            // Zero rows would be a lost credit, two a doubled one.
            if (file.Count("SELECT COUNT(*) FROM ledger WHERE player_id = @id AND key = @key", new { id, key }) != 1)
                yield return $"{id}'s answered credit of {transaction} is not in the ledger once.";
            if (file.Count("SELECT COUNT(*) FROM receipts WHERE transaction_id = @transaction AND player_id = @id", new { transaction, id }) != 1)
                yield return $"{id}'s answered credit of {transaction} is not in the receipts.";
        }
        foreach (var transaction in shopper.Confirmed)
        {
            if (file.Count("SELECT COUNT(*) FROM store_transactions WHERE id = @transaction AND confirmed = 1", new { transaction }) != 1)
                yield return $"{id}'s answered confirmation of {transaction} was lost.";
        }

        // This covers credits whose answer was cut off too: they may be there or not, but ledger
        // and receipts must agree.
        var storeRows = file.Count("SELECT COUNT(*) FROM ledger WHERE player_id = @id AND reason LIKE 'store %'", new { id });
        var receipts = file.Count("SELECT COUNT(*) FROM receipts WHERE player_id = @id", new { id });
        if (storeRows != receipts)
            yield return $"{id} has {storeRows} store credits for {receipts} receipts.";
        var unbought = file.Count(
            "SELECT COUNT(*) FROM receipts r LEFT JOIN store_transactions t ON t.id = r.transaction_id WHERE r.player_id = @id AND t.id IS NULL",
            new { id });
        if (unbought != 0)
            yield return $"{id} was credited {unbought} receipts that the store never sold.";

        // Each exchange is two rows: diamonds out, chips in.
        var chipsIn = file.Count("SELECT COUNT(*) FROM ledger WHERE player_id = @id AND reason = 'diamonds' AND currency = 0", new { id });
        var diamondsOut = file.Count("SELECT COUNT(*) FROM ledger WHERE player_id = @id AND reason = 'chips' AND currency = 1", new { id });
        var (answered, unknown) = shopper.Exchanges;
        if (chipsIn != diamondsOut)
            yield return $"{id} has {chipsIn} chip credits for {diamondsOut} diamond debits.";
        // With 12 answered and 1 cut off, 12 or 13 exchanges pass, 11 means one was lost and 14
        // that one was doubled.
        if (chipsIn < answered || chipsIn > answered + unknown)
            yield return $"{id} has {chipsIn} exchanges; {answered} were answered and {unknown} cut off.";
        // The ledger has now decided the unknown ones. If they stayed open, the next audit would
        // allow too wide a range.
        shopper.Exchanges = (chipsIn, 0);

        // Rows written at the same time count as one gift. A single gift without an answer is no
        // fault, as the kill may have cut the answer off.
        var signIns = file.Count("SELECT COUNT(DISTINCT at) FROM ledger WHERE player_id = @id AND reason = 'sign-in bonus'", new { id });
        if (shopper.ClaimedSignIn && signIns == 0)
            yield return $"{id}'s answered sign-in gift was lost.";
        if (signIns > 1)
            yield return $"{id} was given the sign-in gift {signIns} times.";
    }
}
