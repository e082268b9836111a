using Microsoft.Extensions.Logging;
using Tolmex.Platform;
using Tolmex.Platform.Store;

namespace Tolmex.App.Economy;

/// <summary>Store purchases and their receipts, catalogue purchases, diamond exchanges and the deletion of items.</summary>
/// <remarks>
/// A store purchase stays pending with the store until the backend has credited its receipt. Only one initialization and
/// one check of each receipt run at a time, and <see cref="PurchaseResultEvent"/> speaks only of the purchase that
/// <see cref="InappPurchase"/> started: an older pending receipt that is credited meanwhile raises only
/// <see cref="ReceiptVerifiedEvent"/>.
/// </remarks>
public sealed partial class PurchaseManager : Singleton<PurchaseManager>
{
    private readonly HashSet<string> _checking = [];
    private IStore? _store;
    private Dictionary<string, StoreProduct>? storeController;
    private Task<bool>? _initializing;
    private string? _buying;

    /// <summary>Raised after each receipt that the backend accepted. One listener: a screen sets it and clears it.</summary>
    public Action? ReceiptVerifiedEvent;

    /// <summary>The outcome of the store purchase in progress: true once the backend has credited it.</summary>
    public Action<bool>? PurchaseResultEvent;

    private IStore Store => _store ??= TolmexApp.Instance.Platform.Store
        ?? new StandInStore(BackendManager.Client.Functions, StoreSheet.AskAsync);

    /// <summary>Connects to the store unless it is connected or connecting.</summary>
    public void SetUp()
    {
        if (!IsInitialized() && _initializing is null)
            InitializePurchasing();
    }

    /// <summary>Registers the products and then checks each purchase left pending.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized())
            return;
        _initializing = Scope.Start(async () =>
        {
            try
            {
                var products = await Store.InitializeAsync(StoreProducts).InLaterFrame();
                storeController = products.ToDictionary(product => product.productID);
                foreach (var receipt in await Store.GetPendingAsync().InLaterFrame())
                    ProcessPurchase(receipt);
                return true;
            }
            catch (BackendException failure)
            {
                Stage.Log.LogInformation("The store could not be reached: {Error}.", failure.Error);
                return false;
            }
            finally
            {
                _initializing = null;
            }
        });
    }

    public string GetPriceString(PurchaseItem item) =>
        storeController?.GetValueOrDefault(GetProductID(item)) is { availableToPurchase: true } product ? product.price : "";

    /// <summary>Starts a store purchase, whose outcome <see cref="PurchaseResultEvent"/> reports exactly once.</summary>
    public void InappPurchase(PurchaseItem item)
    {
        var productID = GetProductID(item);
        if (!BuyProductID(productID))
            PurchaseResultEvent?.Invoke(false);
    }

    /// <summary>Buys a catalogue item. A member pays nothing for an item priced in chips, as the shop shows.</summary>
    public void Purchase(Player player, Item item, Action<PurchaseResult, Player?> resultCallback)
    {
        var isMember = player.IsVip(Now);
        if (item.costType == Item.CostType.DIAMOND && player.noOfDiamonds < item.diamondCost)
            resultCallback(PurchaseResult.NOT_ENOUGH_DIAMONDS, null);
        else if (item.costType == Item.CostType.CHIP && !isMember && player.balance < item.chipCost)
            resultCallback(PurchaseResult.NOT_ENOUGH_CHIPS, null);
        else if (!Enum.IsDefined(item.costType))
            resultCallback(PurchaseResult.FAIL, null);
        else
        {
            Scope.Run(async () =>
            {
                var bought = await Cloud.TryGetAsync<Player>("m_purchase", item);
                resultCallback(bought is null ? PurchaseResult.FAIL : PurchaseResult.SUCCESS, bought);
            });
        }
    }

    /// <summary>Exchanges diamonds for chips. On success the session's player is already the new one.</summary>
    public Task<bool> PurchaseChips(long chips, long noOfDiamonds) =>
        Cloud.TryUpdatePlayerAsync("m_purchaseChips", new { chips, noOfDiamonds });

    public Task<bool> PurchaseCoins(long noOfCoins, long noOfDiamonds) =>
        Cloud.TryUpdatePlayerAsync("m_purchaseCoins", new { noOfCoins, noOfDiamonds });

    /// <summary>Only the ids travel; the player is whoever is signed in.</summary>
    public void DeleteItem(Player player, List<Item> items, Action<bool, Player?> resultCallback) => Scope.Run(async () =>
    {
        var updated = await Cloud.TryGetAsync<Player>("m_deleteItems", new { itemIDs = items.Select(item => item.itemID).ToList() });
        resultCallback(updated is not null, updated);
    });

    private bool IsInitialized() => storeController is not null;

    private bool BuyProductID(string productId)
    {
        if (storeController?.GetValueOrDefault(productId) is not { availableToPurchase: true } product || _buying is not null)
            return false;
        _buying = productId;
        Scope.Run(async () =>
        {
            StoreReceipt? receipt = null;
            try
            {
                receipt = await Store.BuyAsync(product).InLaterFrame();
            }
            catch (BackendException failure)
            {
                Stage.Log.LogInformation("The purchase of {Product} failed: {Error}.", productId, failure.Error);
            }
            if (receipt is null)
                EndPurchase(productId, false);
            else
                ProcessPurchase(receipt);
        });
        return true;
    }

    // The receipt is the whole request, and is never logged.
    private void ProcessPurchase(StoreReceipt receipt)
    {
        if (!_checking.Add(receipt.transactionID))
            return;
        Scope.Run(async () =>
        {
            try
            {
                var player = await Cloud.TryGetAsync<Player>("m_verifyPurchase", receipt.ToText());
                if (player is null)
                {
                    EndPurchase(receipt.productID, false);
                    return;
                }
                Session.Instance.player = player;
                await ConfirmAsync(receipt);
                EndPurchase(receipt.productID, true);
                ReceiptVerifiedEvent?.Invoke();
            }
            finally
            {
                _checking.Remove(receipt.transactionID);
            }
        });
    }

    // A confirmation that is lost leaves the purchase pending; its next check credits nothing and confirms it.
    private async Task ConfirmAsync(StoreReceipt receipt)
    {
        try
        {
            await Store.ConfirmAsync(receipt).InLaterFrame();
        }
        catch (BackendException failure)
        {
            Stage.Log.LogInformation("A purchase could not be confirmed: {Error}.", failure.Error);
        }
    }

    private void EndPurchase(string productID, bool success)
    {
        if (_buying != productID)
            return;
        _buying = null;
        PurchaseResultEvent?.Invoke(success);
    }
}
