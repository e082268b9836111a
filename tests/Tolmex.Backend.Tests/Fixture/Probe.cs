using Tolmex.Backend.Functions;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>A feature with just enough functions and paths to try the backend's base.</summary>
public sealed class Probe(GameBackend backend) : Feature(backend)
{
    public override void Register(FunctionRegistry functions)
    {
        Realtime.AllowRead("probe/live/*");
        Realtime.AllowRead("probe/lines", stored: true);

        functions.Read("me", call => call.Player);
        functions.Write<Payment>("pay", (call, payment) =>
        {
            call.Player.level++;
            Realtime.Stored.Append(call.Tx, "probe/lines", payment.Amount, keep: 3);
            return call.Tx.Wallet.Post(call.PlayerID, Currency.Chips, payment.Amount, "probe", payment.Key);
        });
        functions.Write("mint", call => call.Player.balance++);
        functions.Write("erase", call =>
        {
            Backend.Users.Delete(call.Tx, call.PlayerID);
            return null;
        });
        functions.Read<Greeting>("greet", (_, greeting) => greeting.Name.Length > 0
            ? new Answer(greeting.Name, new { afterRound = true })
            : throw new Refusal("NoName", 7, new { afterRound = false }));
    }

    private sealed record Payment(long Amount, string? Key = null);

    private sealed record Greeting(string Name);
}
