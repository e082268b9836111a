using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>How the lobby, the profile and the tables open the shop.</summary>
public static class ShopOpeners
{
    /// <summary>Opens the shop on a tab; once it asks to close, closes it and calls back.</summary>
    public static PurchasePanelController PopShop(
        PurchasePanelController.Mode mode, Item.Type type = Item.Type.AVATAR, Action? closed = null)
    {
        var panel = UIUtils.PopPanel(new PurchasePanelController());
        panel.SetUp(mode, type);
        panel.CloseEvent = () => UIUtils.ClosePanel(panel, closed);
        return panel;
    }

    /// <summary>Opens the membership benefit table alone, as the lobby's membership button does.</summary>
    public static VipBenefitPanelController PopVipBenefit(Action? closed = null)
    {
        var table = UIUtils.PopPanel(new VipBenefitPanelController());
        table.CloseEvent = () => UIUtils.ClosePanel(table, closed);
        return table;
    }
}
