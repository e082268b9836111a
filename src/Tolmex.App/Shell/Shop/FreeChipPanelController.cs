/*
 * Offers three chests and shows for each either a video button or the time left to wait. SetUp
 * names the rows and forces a first Redraw; after that Update calls Redraw, which does its work
 * once per clock second. A click on a row that is ready raises PurchaseEvent with its item, and
 * the listener takes it from there.
 */
using Tolmex.App.Economy;
using static Tolmex.App.Economy.PurchaseManager;

namespace Tolmex.App.Shell.Shop;

/// <summary>Three chests, each opened by watching a video and then resting; the rows count their rest down each second.</summary>
public sealed class FreeChipPanelController : OfferTab
{
    public Action<PurchaseItem>? PurchaseEvent;

    private readonly TextButton _infoButton;
    private List<PurchaseItem>? purchaseItems;
    /// <summary>
    /// The Unix second last drawn; -1 matches no present time and so forces the next Redraw
    /// through.
    /// </summary>
    private long lastSecondSinceEpoch = -1;

    public FreeChipPanelController()
        : base(3)
    {
        _infoButton = Add(new TextButton("?", OnInfoButton, Theme.Boxes.InformationButton)
        {
            Name = "FreeChipInfo",
            Width = 44,
            Height = 44,
            Anchor = Anchor.TopRight,
            Position = new(10, 4),
        });
    }

    public static Picture? ChestSprite => PictureOf("chest-closed");

    public override void SetUp()
    {
        purchaseItems = [PurchaseItem.CHIP_FREE_0, PurchaseItem.CHIP_FREE_1, PurchaseItem.CHIP_FREE_2];
        SetTitle(T("Free Chips"));
        SetInfo("");
        for (var i = 0; i < ItemObjects.Count; i++)
        {
            // The three chests are alike, so each is told by its number and says what it may hold.
            ItemObjects[i].SetUp($"{T("Chest")} {i + 1}", "", 0, ChestSprite);
            ItemObjects[i].SetNote(T("Chest contents"));
            ItemObjects[i].SetIndex(i);
            ItemObjects[i].ClickEvent = OnRowButton;
        }
        // Without this reset, a second SetUp within the same second would leave the rows without
        // their buttons redrawn.
        lastSecondSinceEpoch = -1;
        Redraw();
    }

    public void OnInfoButton() =>
        UIUtils.PopMessage($"{T("Rewarded items")}\n\n{T("Chips")}\n{T("Diamonds")}");

    public static bool IsReady(PurchaseItem item) =>
        Me.HasRewardedVideo(RewardInfo.RewardedVideoType.CHIP, GetProductID(item), Config, Now);

    protected override void Update()
    {
        base.Update();
        Redraw();
    }

    private void OnRowButton(int index)
    {
        // Readiness is tested again here, since the row may have been drawn up to a second
        // earlier. A chest still resting ignores the click.
        if (purchaseItems is not null && index < purchaseItems.Count && IsReady(purchaseItems[index]))
            PurchaseEvent?.Invoke(purchaseItems[index]);
    }

    private void Redraw()
    {
        var second = Now.ToUnixTimeSeconds();
        // Update may come many times a second, but the texts change only with the second. Before
        // SetUp there are no items to draw.
        if (second == lastSecondSinceEpoch || purchaseItems is null)
            return;
        lastSecondSinceEpoch = second;
        for (var i = 0; i < purchaseItems.Count && i < ItemObjects.Count; i++)
        {
            var row = ItemObjects[i];
            var productID = GetProductID(purchaseItems[i]);
            if (IsReady(purchaseItems[i]))
            {
                row.SetButtonMode(ItemAndButtonController.ButtonMode.VIDEO);
                row.ShowRedDot(true);
                continue;
            }
            row.ShowRedDot(false);
            // The wait left is the last video's time plus the timeout, less now. Last watched at
            // 12:00:00 with a timeout of 3600 seconds, a chest shows 00:39:30 at 12:20:30.
            var remaining = Me.GetLastRewardedVideoTime(RewardInfo.RewardedVideoType.CHIP, productID)
                + TimeSpan.FromSeconds(Config.GetRewardedVideoTimeout(RewardInfo.RewardedVideoType.CHIP)) - Now;
            // A chest can be past its timeout and still not ready by IsReady; zero is shown then,
            // as a negative span would print minus signs.
            if (remaining < TimeSpan.Zero)
                remaining = TimeSpan.Zero;
            row.SetButton($"{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}", false);
        }
    }
}
