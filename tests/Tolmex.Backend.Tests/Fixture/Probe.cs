/*
 * Gives the tests functions that each strain one part of the backend: payment, deletion, an
 * endless read, and answers or refusals with extra members. Register runs against the backend it
 * was built for, opening two readable paths and then adding the functions. The crawl reports its
 * start and its end through the two completion sources, so a test can await both without polling.
 */
using Tolmex.Backend.Functions;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>A feature with just enough functions and paths to try the backend's base.</summary>
public sealed class Probe(GameBackend backend) : Feature(backend)
{
    /// <summary>Set once "crawl", a read that never ends by itself, has begun.</summary>
    public TaskCompletionSource Crawling { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Set once "crawl" has ended: true if it was stopped.</summary>
    public TaskCompletionSource<bool> Crawled { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public override void Register(FunctionRegistry functions)
    {
        Realtime.AllowRead("probe/live/*");
        Realtime.AllowRead("probe/lines", stored: true);

        functions.Read("me", call => call.Player);
        // Raises the level and appends the line before posting, so a charge that the wallet
        // refuses must undo both along with the transaction.
        functions.Write<Payment>("pay", (call, payment) =>
        {
            call.Player.level++;
            Realtime.Stored.Append(call.Tx, "probe/lines", payment.Amount, keep: 3);
            return call.Tx.Wallet.Post(call.PlayerID, Currency.Chips, payment.Amount, "probe", payment.Key);
        });
        // Changes the balance with no ledger entry, which the backend must reject.
        functions.Write("mint", call => call.Player.balance++);
        functions.Write("erase", call =>
        {
            Backend.Users.Delete(call.Tx, call.PlayerID);
            return null;
        });
        functions.Read("crawl", call =>
        {
            Crawling.TrySetResult();
            // The recursion has no end, so just the bound or the caller's abort can stop it, and a
            // null count means that it was stopped.
            var counted = call.Db.QueryWithin<long>(
                TimeSpan.FromMinutes(5), call.Aborted, "WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n) SELECT count(*) FROM n");
            Crawled.TrySetResult(counted is null);
            return null;
        });
        functions.Read<Greeting>("greet", (_, greeting) => greeting.Name.Length > 0
            ? new Answer(greeting.Name, new { afterRound = true })
            : throw new Refusal("NoName", 7, new { afterRound = false }));
    }

    private sealed record Payment(long Amount, string? Key = null);

    private sealed record Greeting(string Name);
}
