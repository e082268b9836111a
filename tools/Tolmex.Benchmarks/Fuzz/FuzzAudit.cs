using Tolmex.Benchmarks.Remote;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>What the attack left behind: wallets against ledgers, each attacker's gains by reason, the victims' records.</summary>
internal sealed class FuzzAudit(
    DataFile file, Report report, Targets targets, Dictionary<string, SortedSet<string>> before,
    Dictionary<string, SortedSet<string>> after)
{
    // Rows that any player may add to another's records by a public action: asking to be a friend, asking to join a team.
    private static readonly string[] PublicTables = ["friend_requests", "team_requests"];

    public void Check(IReadOnlyList<Attacker> attackers)
    {
        var mismatches = file.AuditWallets();
        foreach (var mismatch in mismatches.Take(10))
            Console.Error.WriteLine(mismatch);
        report.Check(mismatches.Count == 0, $"{mismatches.Count} wallets differ from their ledgers (above).");

        foreach (var id in targets.VictimIDs)
            CheckVictim(id);
        Dictionary<(string, int), (long Sum, int Rows)> gains = [];
        foreach (var attacker in attackers)
            CheckAttacker(attacker.ID, gains);
        foreach (var ((reason, currency), (sum, rows)) in gains.OrderBy(gain => gain.Key))
            report.Figure($"Attackers' {Currencies[currency]} from \"{reason}\" ({rows} rows)", sum);
    }

    private static readonly string[] Currencies = ["chips", "diamonds", "coins"];

    private void CheckVictim(string id)
    {
        var removed = before[id].Except(after[id]).Where(row => IsOwn(row, id)).ToList();
        var added = after[id].Except(before[id]).Where(row => IsOwn(row, id)).ToList();
        bool IsPublic(string row) => PublicTables.Any(table => row.StartsWith(table + " |", StringComparison.Ordinal));
        foreach (var row in removed.Where(row => !IsPublic(row)).Take(10))
            Console.Error.WriteLine($"Victim {id} lost: {Shorten(row)}");
        foreach (var row in added.Where(row => !IsPublic(row)).Take(10))
            Console.Error.WriteLine($"Victim {id} gained: {Shorten(row)}");
        var foreign = removed.Concat(added).Where(row => !IsPublic(row)).ToList();
        report.Figure($"Public rows that others added to victim {id}", removed.Count + added.Count - foreign.Count);
        report.Check(foreign.Count == 0, $"The attack changed {foreign.Count} rows of victim {id}'s records (above).");
    }

    private void CheckAttacker(string id, Dictionary<(string, int), (long Sum, int Rows)> gains)
    {
        var ledger = file.LedgerByReason(id);
        foreach (var (reason, currency, sum, rows) in ledger.Where(row => row.Reason != "welcome"))
        {
            var key = (Kind(reason), currency);
            var (total, count) = gains.GetValueOrDefault(key);
            gains[key] = (total + sum, count + rows);
        }

        var welcome = ledger.Where(row => row.Reason == "welcome").Sum(row => row.Rows);
        report.Check(welcome == 3, $"Attacker {id} was welcomed {welcome} times.");

        // Free draws and the sign-in gift come once per wait, twice for a member, and a draw once per video; the run is
        // shorter than any wait.
        int Rows(string reason, int currency, Func<long, bool> sign) =>
            ledger.Where(row => row.Reason == reason && row.Currency == currency && sign(row.Sum)).Sum(row => row.Rows);
        var freeDraws = Rows("lucky draw", 0, sum => sum > 0) - Rows("lucky draw", 1, sum => sum < 0);
        report.Check(freeDraws <= 3, $"Attacker {id} drew {freeDraws} free lucky draws.");
        var reliefs = Rows("relief", 0, sum => sum > 0);
        report.Check(reliefs <= 2, $"Attacker {id} was given relief {reliefs} times.");
        var signIns = Rows("sign-in bonus", 0, sum => sum > 0);
        report.Check(signIns <= 2, $"Attacker {id} took {signIns} sign-in gifts of chips.");
        var exchanged = (Chips: Rows("diamonds", 0, sum => sum > 0), Diamonds: Rows("chips", 1, sum => sum < 0));
        report.Check(exchanged.Chips == exchanged.Diamonds, $"Attacker {id} got chips for diamonds {exchanged.Chips} times but paid {exchanged.Diamonds} times.");

        var storeDiamonds = ledger.Where(row => row.Reason.StartsWith("store ", StringComparison.Ordinal)).Sum(row => row.Sum);
        var receipts = file.Count("SELECT COALESCE(SUM(diamonds), 0) FROM receipts WHERE player_id = @id", new { id });
        var genuine = file.Count(
            """
            SELECT COALESCE(SUM(r.diamonds), 0) FROM receipts r
            JOIN store_transactions t ON t.id = r.transaction_id AND t.player_id = r.player_id AND t.product_id = r.product_id
            WHERE r.player_id = @id
            """,
            new { id });
        report.Check(storeDiamonds == receipts && receipts == genuine,
            $"Attacker {id} got {storeDiamonds} diamonds from the store for receipts of {receipts}, of which {genuine} are its own purchases.");
    }

    // Table rounds and items are one kind each, whatever the game or the item.
    private static string Kind(string reason) =>
        reason.EndsWith(" round", StringComparison.Ordinal) ? "table round"
        : reason.StartsWith("item ", StringComparison.Ordinal) ? "item"
        : reason.StartsWith("store ", StringComparison.Ordinal) ? "store"
        : reason;

    // A name is anyone's to register while it is free, even one that spells another player's id; so is a team's, and a
    // team is a victim's only when they are in it. A friend request flags the
    // addressee's notifications.
    private static bool IsOwn(string row, string id) =>
        row.StartsWith("identities |", StringComparison.Ordinal) ? row.EndsWith($"player_id={id}", StringComparison.Ordinal)
        : row.StartsWith("teams |", StringComparison.Ordinal) ? row.Contains($"\"{id}\":", StringComparison.Ordinal)
        : !row.StartsWith("nodes | id=", StringComparison.Ordinal)
          || (Parent(row).Contains(id, StringComparison.Ordinal)
              && !row.Contains($"| parent=userOnly/{id}/notifications | key=friendRequest | json=true", StringComparison.Ordinal));

    // A node is a victim's when its place is; a line that merely names them, in a public room or another's chat, is not.
    private static string Parent(string row) => row.Split(" | ").FirstOrDefault(part => part.StartsWith("parent=", StringComparison.Ordinal)) ?? "";

    private static string Shorten(string row) => row.Length <= 400 ? row : row[..400] + "…";
}
