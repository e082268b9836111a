namespace Tolmex.Backend.Functions;

/// <summary>A call of a function that is one transaction. Changes to any player that it loads are saved with it.</summary>
public sealed class WriteCall(string playerID, Transaction tx) : ReadCall(playerID, tx)
{
    public Transaction Tx { get; } = tx;

    /// <summary>Pays the caller: see <see cref="Wallet.Credit"/>.</summary>
    public bool Credit(Currency currency, long amount, string reason, string? key = null) =>
        Tx.Wallet.Credit(PlayerID, currency, amount, reason, key);

    /// <summary>Charges the caller, or refuses the call: see <see cref="Wallet.Debit"/>.</summary>
    public bool Debit(Currency currency, long amount, string reason, string? key = null) =>
        Tx.Wallet.Debit(PlayerID, currency, amount, reason, key);
}
