/*
 * Fills the tab's rows with the membership items, ordered by updatedAt, and reports the item
 * behind a pressed row through PurchaseEvent. SetUp gives row i the item at index i, and
 * OnPurchaseButton finds the item by that same index, so list and rows must keep one order. Tier
 * and days come from the shop tables, the price from the item.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>The memberships of the catalogue, bought with diamonds, and a button that opens what members get.</summary>
public sealed class PurchasePassPanelController : OfferTab
{
    public Action<Item>? PurchaseEvent;
    public Action? VipInfoEvent;

    private static readonly string[] MemberSprites = ["membership-bronze", "membership-silver", "membership-gold"];
    private List<Item>? items;

    private const float BenefitsWidth = 170;

    public PurchasePassPanelController()
        : base(6)
    {
        Add(new TextButton(T("Vip benefit"), OnVipButton, Theme.Boxes.GoldButton)
        {
            Name = "VipBenefit",
            Width = BenefitsWidth,
            Height = 36,
            Anchor = Anchor.TopRight,
            // Level with the page's title, and clear of the first row.
            Position = new(4, 0),
        });

        // The title's rules would run under the button.
        KeepTitleClearOf(BenefitsWidth + 12);
    }

    public static string GetDayString(int noOfVipDays) => T(noOfVipDays > 1 ? "Days info" : "Day info", noOfVipDays);

    public override void SetUp()
    {
        SetTitle(T("Memberships"));
        SetInfo("");
        items = [.. ItemManager.Instance.GetItems(Item.Type.MEMBERSHIP).OrderBy(item => item.updatedAt)];
        for (var i = 0; i < ItemObjects.Count; i++)
        {
            var row = ItemObjects[i];
            // Hidden first, so that a row with no item, or with no pack in the shop tables, stays
            // hidden. The rows after it do not move up: with no pack for item 1, row 2 still sells
            // item 2.
            row.Visible = false;
            if (i >= items.Count)
                continue;
            row.SetIndex(i);
            row.ClickEvent = OnPurchaseButton;
            if (ShopTables?.purchaseMembershipInfo?.GetValueOrDefault(items[i].itemID) is not { } pack)
                continue;
            var text = $"{PurchaseManager.GetMembershipString(pack.membership)} {GetDayString(pack.days)}";
            // The picture goes by row, so row 3 starts again at bronze.
            row.SetUp(text, "", items[i].diamondCost, PictureOf(MemberSprites[i % 3]));
            row.Visible = true;
        }
        ScrollToTop();
    }

    public void OnPurchaseButton(int index)
    {
        if (items is not null && index < items.Count)
            PurchaseEvent?.Invoke(items[index]);
    }

    public void OnVipButton()
    {
        PlaySound("click");
        VipInfoEvent?.Invoke();
    }
}
