using System.Security.Cryptography;
using Tolmex.Platform.Store;

namespace Tolmex.Backend.Economy;

/// <summary>The stand-in store's side of the server: it records each purchase before the buyer hears of it.</summary>
/// <remarks>
/// No money is ever taken. A purchase stays pending until the game has credited its receipt and confirmed it. A daily pack
/// already bought today is not sold, nor a welcome pack already bought.
/// </remarks>
public sealed class StandInStoreRecords(GameBackend backend) : Feature(backend)
{
    public override void Register(FunctionRegistry functions)
    {
        functions.Read("store_getProducts", _ => Products);
        functions.Read("store_getPending", call => call.Db.Query<StoredTransaction>(
                "SELECT id, player_id, product_id, at FROM store_transactions WHERE player_id = @PlayerID AND confirmed = 0 ORDER BY at",
                new { call.PlayerID })
            .Select(row => row.ToReceipt())
            .ToList());
        functions.Write<BuyRequest>("store_buy", Buy);
        functions.Write<ConfirmRequest>("store_confirm", Confirm);
    }

    private List<StoreProduct> Products => [.. Shop.Prices.Select(price => new StoreProduct(price.Key, price.Value))];

    private Shop Shop => Backend.Get<Shop>();

    /// <summary>The store's own record of a receipt's purchase, when the receipt is true to it.</summary>
    public static bool IsGenuine(Db db, StoreReceipt receipt) => db.Any(
        """
        SELECT 1 FROM store_transactions
        WHERE id = @transactionID AND player_id = @playerID AND product_id = @productID AND at = @purchasedAt
        """,
        receipt);

    private StoreReceipt Buy(WriteCall call, BuyRequest request)
    {
        Refusal.Unless(Shop.Prices.ContainsKey(request.productID), "NoSuchProduct");
        var pending = call.Tx.First<StoredTransaction>(
            """
            SELECT id, player_id, product_id, at FROM store_transactions
            WHERE player_id = @PlayerID AND product_id = @productID AND confirmed = 0
            """,
            new { call.PlayerID, request.productID });
        if (pending is not null)
            return pending.ToReceipt();
        Refusal.Unless(Shop.IsForSale(call.Player, request.productID, call.Now), "PackBought");

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        call.Tx.Execute(
            "INSERT INTO store_transactions (id, player_id, product_id, at) VALUES (@id, @PlayerID, @productID, @Now)",
            new { id, call.PlayerID, request.productID, call.Now });
        return new StoreReceipt(id, request.productID, call.PlayerID, call.Now);
    }

    // The answer carries the id, since an answer without data reads as a failure to the store's client.
    private object Confirm(WriteCall call, ConfirmRequest request)
    {
        Refusal.Unless(
            call.Tx.Any(
                "SELECT 1 FROM receipts WHERE transaction_id = @transactionID AND player_id = @PlayerID",
                new { request.transactionID, call.PlayerID }),
            "NotCredited");
        call.Tx.Execute(
            "UPDATE store_transactions SET confirmed = 1 WHERE id = @transactionID AND player_id = @PlayerID",
            new { request.transactionID, call.PlayerID });
        return new { request.transactionID };
    }

    private sealed record BuyRequest(string productID);

    private sealed record ConfirmRequest(string transactionID);

    private sealed record StoredTransaction(string id, string player_id, string product_id, long at)
    {
        public StoreReceipt ToReceipt() => new(id, product_id, player_id, at);
    }
}
