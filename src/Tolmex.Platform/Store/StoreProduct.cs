namespace Tolmex.Platform.Store;

/// <summary>A product of the store, with its price as the store words it.</summary>
public sealed record StoreProduct(string productID, string price, bool availableToPurchase = true);
