using System.Text.Json;

namespace Tolmex.Platform.Store;

/// <summary>What the store hands over for a purchase, and what the game server checks against the store's own record.</summary>
public sealed record StoreReceipt(string transactionID, string productID, string playerID, long purchasedAt)
{
    private static readonly JsonSerializerOptions Options = new();

    public string ToText() => JsonSerializer.Serialize(this, Options);

    /// <summary>Null for a text that is no receipt.</summary>
    public static StoreReceipt? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<StoreReceipt>(text, Options) is { transactionID: not null, productID: not null, playerID: not null } receipt
                ? receipt
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
