/*
 * Carries one store purchase from the button press to its message. The result handler is kept both
 * in _purchaseResult and in the shared PurchaseResultEvent; it takes itself out when the result
 * comes, and OnDestroy does so if the window goes first.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// A lobby pop-up that offers one store product in a single row. Every way out, a purchase's message included, ends in
/// <see cref="WindowController.CloseEvent"/>.
/// </summary>
public abstract class StoreOfferPanel : WindowController
{
    /// <summary>
    /// Not null only while a result is awaited; OnDestroy reads it to know whether this window's
    /// spinner is still up.
    /// </summary>
    private Action<bool>? _purchaseResult;

    protected StoreOfferPanel(string title, string offerName)
        : base(title, 860, null)
    {
        Offer = new() { Name = offerName };
        Body.Add(new Node { Width = Length.Fill, Padding = new(0, 16), Children = { Offer } });
    }

    public PurchaseItem purchaseItem { get; protected set; }

    public ItemAndButtonController Offer { get; }

    public void OnPurchaseButton()
    {
        UIManager.Instance.ShowSpinner();
        _purchaseResult = success =>
        {
            UIManager.Instance.HideSpinner();
            ClearPurchaseResult();
            UIUtils.PopMessage(T(success ? "Purchase success" : "Purchase failure"), () => CloseEvent?.Invoke());
        };
        // Set before the purchase starts, so that even an immediate result finds its handler.
        PurchaseManager.Instance.PurchaseResultEvent = _purchaseResult;
        PurchaseManager.Instance.InappPurchase(purchaseItem);
    }

    protected override void OnDestroy()
    {
        if (_purchaseResult is not null)
            UIManager.Instance.HideSpinner();
        ClearPurchaseResult();
        base.OnDestroy();
    }

    private void ClearPurchaseResult()
    {
        // Leaves the event alone when another window has put its own handler there since.
        if (PurchaseManager.Instance.PurchaseResultEvent == _purchaseResult)
            PurchaseManager.Instance.PurchaseResultEvent = null;
        _purchaseResult = null;
    }
}
