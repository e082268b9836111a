namespace Tolmex.Backend.Accounts;

/// <summary>What a wallet holds. The numbers are stored in the ledger.</summary>
public enum Currency
{
    Chips,
    Diamonds,
    Coins,
}
