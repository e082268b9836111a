/*
 * Shows a single free offer and claims it when its button is clicked. SetUp fills the row and ties
 * its click to OnPurchaseButton, which runs Claim; Claim turns guests away, or else asks
 * PlayerManager for the membership and reports the result in a message.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// The lobby's offer of a free membership to a registered player, claimed from the server. Every way out ends in
/// <see cref="WindowController.CloseEvent"/>.
/// </summary>
public sealed class AskFreeVipPanelController : WindowController
{
    private readonly ItemAndButtonController _itemObject = new() { Name = "FreeVipOffer" };

    public AskFreeVipPanelController()
        : base(T("Vip card"), 860, null)
    {
        Body.Add(new Node { Width = Length.Fill, Padding = new(0, 16), Children = { _itemObject } });
        SetUp();
    }

    public ItemAndButtonController Offer => _itemObject;

    public void SetUp()
    {
        SetTitle(T("Vip card"));
        _itemObject.ClickEvent = _ => OnPurchaseButton();
        _itemObject.SetUp(T("Vip card"), T("Free"), 0, PictureOf("membership-gold"));
        _itemObject.SetLabelSprite(ItemAndButtonController.LabelSprite.RED);
        _itemObject.SetLabel(PurchaseManager.GetItemString(PurchaseManager.PurchaseItemType.PASS, PurchaseManager.PurchaseItem.FREE_PASS));
        _itemObject.SetButtonMode(ItemAndButtonController.ButtonMode.TEXT);
    }

    public void OnPurchaseButton() => Run(Claim);

    private async Task Claim()
    {
        // A missing user counts as anonymous: the null-conditional gives null, which becomes true.
        // The test comes first, so a guest causes neither a spinner nor a claim.
        if (AuthenticationManager.Instance.user?.IsAnonymous ?? true)
        {
            UIUtils.PopMessage(T("Registered user only"), () => CloseEvent?.Invoke());
            return;
        }

        var claimed = await UIManager.Instance.WithSpinner(PlayerManager.Instance.ClaimFreeVip);
        // Success and failure both lead to CloseEvent. It is read when the message calls back, so
        // a handler attached after the message opened still counts.
        UIUtils.PopMessage(T(claimed ? "Claim success" : "Claim failure"), () => CloseEvent?.Invoke());
    }
}
