namespace Tolmex.Platform.Store;

/// <summary>The platform's in-app store: consumable products, each purchase pending until the game confirms it.</summary>
/// <remarks>
/// Every purchase that the store has recorded and that is not confirmed is reported again at each initialization and
/// whenever the same product is bought again, without a second charge. Every method may fail with a
/// <see cref="BackendException"/>; a purchase then stays as the store has it.
/// </remarks>
public interface IStore
{
    /// <summary>The products among <paramref name="productIDs"/> that the store sells.</summary>
    Task<IReadOnlyList<StoreProduct>> InitializeAsync(IReadOnlyList<string> productIDs);

    /// <summary>The purchases that were made and never confirmed.</summary>
    Task<IReadOnlyList<StoreReceipt>> GetPendingAsync();

    /// <summary>Asks the buyer and records the purchase; null when the buyer cancels.</summary>
    Task<StoreReceipt?> BuyAsync(StoreProduct product);

    /// <summary>Ends a purchase for good, once the game has credited it.</summary>
    Task ConfirmAsync(StoreReceipt receipt);
}
