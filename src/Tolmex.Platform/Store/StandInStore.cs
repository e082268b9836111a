/*
 * Forwards each store operation to a named server function and keeps no purchase itself, so
 * products, pending receipts and confirmations are whatever the server answers. Each answer goes
 * through CallAsync, which unwraps a shared envelope. BuyAsync calls the server only after
 * askBuyer says yes, and the caller then holds the receipt until it confirms it.
 */
using System.Text.Json;

namespace Tolmex.Platform.Store;

/// <summary>A store that takes no money. The game server keeps its records, so a purchase survives the app and the server.</summary>
/// <param name="askBuyer">Shows the product and answers whether the buyer pressed Buy.</param>
public sealed class StandInStore(IFunctions functions, Func<StoreProduct, Task<bool>> askBuyer) : IStore
{
    /// <summary>
    /// Default options keep names as spelled and match case, so a name such as productID must read
    /// the same at both ends.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new();

    public async Task<IReadOnlyList<StoreProduct>> InitializeAsync(IReadOnlyList<string> productIDs)
    {
        var sold = await CallAsync<List<StoreProduct>>("store_getProducts", "");
        return [.. sold.Where(product => productIDs.Contains(product.productID))];
    }

    public async Task<IReadOnlyList<StoreReceipt>> GetPendingAsync() =>
        await CallAsync<List<StoreReceipt>>("store_getPending", "");

    public async Task<StoreReceipt?> BuyAsync(StoreProduct product) => await askBuyer(product)
        ? await CallAsync<StoreReceipt>("store_buy", JsonSerializer.Serialize(new { product.productID }, Options))
        : null;

    public Task ConfirmAsync(StoreReceipt receipt) =>
        CallAsync<JsonElement>("store_confirm", JsonSerializer.Serialize(new { receipt.transactionID }, Options));

    /// <summary>
    /// Needs success to be true and data to be present; anything else, malformed JSON included,
    /// ends in BadRequest. A null data fails for lists and receipts but passes for the JsonElement
    /// of ConfirmAsync. Failures of the call itself pass through, as it stands outside the try.
    /// </summary>
    private async Task<T> CallAsync<T>(string name, string request)
    {
        var text = await functions.CallAsync(name, request);
        try
        {
            var answer = JsonSerializer.Deserialize<JsonElement>(text, Options);
            if (answer.ValueKind == JsonValueKind.Object
                && answer.TryGetProperty("success", out var success) && success.ValueKind == JsonValueKind.True
                && answer.TryGetProperty("data", out var data) && data.Deserialize<T>(Options) is { } result)
                return result;
        }
        catch (JsonException)
        {
        }
        throw new BackendException(BackendError.BadRequest);
    }
}
