using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>
/// Buys a catalogue item or a membership with diamonds or, for a gift, chips, for whichever window offered it: the spinner
/// while it runs, then the outcome's message. The player's unsaved changes are saved first, since the answer replaces them.
/// </summary>
public static class ItemPurchase
{
    /// <param name="owner">The window whose life the purchase shares.</param>
    /// <param name="bought">Called once the new player is in the session, before the message.</param>
    public static void Buy(Node owner, Item item, Action bought)
    {
        var player = Me;
        UIManager.Instance.ShowSpinner();
        owner.Run(async () =>
        {
            var (saved, error) = await PlayerManager.Instance.SetPlayer(player);
            if (!saved)
            {
                UIManager.Instance.HideSpinner();
                UIUtils.PopMessage(PlayerManager.GetSaveFailureText(error, player.name));
                return;
            }
            PurchaseManager.Instance.Purchase(Me, item, (result, newPlayer) =>
            {
                UIManager.Instance.HideSpinner();
                if (result == PurchaseResult.SUCCESS && newPlayer is not null)
                {
                    Session.Instance.player = newPlayer;
                    bought();
                    UIUtils.PopMessage(T("Purchase success"));
                    return;
                }
                UIUtils.PopMessage(T(result switch
                {
                    PurchaseResult.NOT_ENOUGH_CHIPS => "Not enough chips",
                    PurchaseResult.NOT_ENOUGH_DIAMONDS => "Not enough diamonds",
                    _ => "Purchase failure",
                }));
            });
        });
    }
}
