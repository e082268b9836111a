/*
 * Wires the item chooser to the window: its events record a choice in _edits, open the shop or end
 * the editing, and UpdateUIs then redraws. StartItemPanel has to run before the chooser can be
 * seen or answer.
 */
namespace Tolmex.App.Shell.Profile;

// The item chooser inside the window, and the team that a deleted account leaves.
public sealed partial class ProfilePanelController
{
    private readonly SelectItemPanelController _itemPanel = new();

    private void StartItemPanel()
    {
        _itemPage.Add(_itemPanel);
        _itemPanel.CloseEvent = () =>
        {
            isEditingAvatar = false;
            UpdateUIs();
        };
        // Without this, the refused name would be put back on the next record that the edits are
        // carried over to.
        _itemPanel.NameRefusedEvent = _edits.ForgetName;
        _itemPanel.MoreEvent = type => PopPurchase(ProfileFeatures.ShopPage.ITEMS, type);
        _itemPanel.SelectEvent = (type, item) =>
        {
            if (Session.Instance.player is { } player)
                _edits.SetItem(player, type, item.itemID);
            hasChanged = true;
            UpdateUIs();
        };
    }

    private void RefreshItems() => _itemPanel.Refresh();

    private static Task<bool> LeaveTeam(string teamID) => Social.TeamManager.Instance.LeaveTeam(teamID);
}
