/*
 * Lists the contents of one gift as pictures with a line of text under each. The constructor
 * builds an empty row and title, and SetUp fills them from the gift, so it has to run before the
 * window has anything to tell.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Shell.Shop;

/// <summary>Shows what a chest held: each gift with its picture and amount.</summary>
public sealed class ChestPanelController : WindowController
{
    private readonly Row _gifts = new() { Gap = 28 };
    private readonly Label _title = new("", Theme.Type.Heading);

    public ChestPanelController()
        : base(T("Chest"), 640, null)
    {
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 20,
            Anchor = Anchor.Top,
            Children =
            {
                _title,
                _gifts,
                new TextButton(T("Confirm"), () => OnClose()) { Name = "ChestConfirm" },
            },
        });
    }

    public void SetUp(Gift gift)
    {
        // Views from an earlier gift are removed, so the window can be filled again.
        _gifts.Children.Clear();
        // A chest is spread into its parts, while a gift of another type is wrapped in a list of
        // one and shown by itself.
        foreach (var part in gift.type == Gift.Type.CHEST ? gift.gifts : [gift])
            _gifts.Add(GiftView(part));
        _title.Text = T("You got");
    }

    public void ShowTitle(bool show) => _title.Visible = show;

    private static Column GiftView(Gift gift)
    {
        // Types not named here are treated as items: the picture is found by itemID and the text
        // stays empty.
        var (picture, text) = gift.type switch
        {
            Gift.Type.CHIP => ((Picture?)PictureOf("pile-chips-3"), Money(gift.chips)),
            Gift.Type.DIAMOND => (PictureOf("pile-diamonds-3"), $"{Utils.FormatNumber(gift.noOfDiamonds)} {T("Diamonds")}"),
            Gift.Type.VIP => (PictureOf("membership-gold"), PurchaseManager.GetMembershipString((VipInfo.Membership)gift.vipType)),
            _ => (ItemSpriteManager.FindSprite(gift.itemID), ""),
        };
        return new Column
        {
            Gap = 6,
            Children = { new Image(picture) { Width = 160, Height = 120 }, new Label(text, Theme.Type.LargeAmount) },
        };
    }
}
