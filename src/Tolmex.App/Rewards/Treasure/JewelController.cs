/*
 * Shows one tile with a picture, a caption and up to two stars. The two SetUp overloads fill the
 * same children, one from a jewel number and one from a gift, and both leave the stars to
 * SetNoOfStars. Tiles are reused, so whatever a call does not set stays from the call before.
 */
namespace Tolmex.App.Rewards;

/// <summary>One jewel with its name and stars, or a gift of the hunt that is chips or diamonds.</summary>
public sealed class JewelController : Node
{
    private readonly Image _itemImage = new(null, 84) { Anchor = Anchor.Top, Position = new(0, 8) };
    private readonly Row _stars = new() { Gap = 2, Anchor = Anchor.Top, Position = new(0, 92) };
    private readonly Label _infoText = new("", Theme.Type.Small) { Anchor = Anchor.Bottom, Position = new(0, -6), Width = 124, Wrap = true };

    public JewelController()
    {
        Width = 132;
        Height = 164;
        Background = Theme.Boxes.Tile;
        for (var i = 0; i < 2; i++)
            _stars.Add(new Image(PictureOf("reward-star"), 20) { Visible = false });
        Children.Add([_itemImage, _stars, _infoText]);
    }

    public string Text => _infoText.Text;

    public Picture? Shown => _itemImage.Picture;

    public int ShownStars => _stars.Children.Count(star => star.Visible);

    /// <summary>Shows jewel number <paramref name="index"/>; past the last jewel the picture stays as it was.</summary>
    public void SetUp(int index)
    {
        // Caption and stars come from the id built from the number, such as jewel7 for 7, and
        // change even when no picture is found.
        if (JewelSpriteManager.GetJewelSprite(index) is { } picture)
            _itemImage.Picture = picture;
        _infoText.Text = T($"jewel{index}");
        _infoText.Visible = true;
        SetNoOfStars(JewelManager.GetNoOfStars($"jewel{index}"));
    }

    public void SetUp(Gift gift)
    {
        // Only the jewel case sets stars, so they are cleared first; otherwise chips would keep
        // the stars of a jewel shown before.
        SetNoOfStars(0);
        switch (gift.type)
        {
            case Gift.Type.JEWEL:
                // The picture goes by the number parsed from the item id, while caption and stars
                // use the id as it is.
                if (JewelSpriteManager.GetJewelSprite(Utils.ParseNumber(gift.itemID)) is { } picture)
                    _itemImage.Picture = picture;
                _infoText.Text = T(gift.itemID);
                SetNoOfStars(JewelManager.GetNoOfStars(gift.itemID));
                break;
            case Gift.Type.DIAMOND:
                _itemImage.Picture = PictureOf("pile-diamonds-3");
                _infoText.Text = DiamondCount(gift.noOfDiamonds);
                _infoText.Visible = true;
                break;
            case Gift.Type.CHIP:
                _itemImage.Picture = PictureOf("pile-chips-3");
                _infoText.Text = LongMoney(gift.chips);
                _infoText.Visible = true;
                break;
        }
    }

    public void SetNoOfStars(int noOfStars)
    {
        var i = 0;
        // Lights the first stars from the left: 1 shows one and hides the other, 0 hides both, and
        // anything above 2 shows both.
        foreach (var star in _stars.Children)
            star.Visible = i++ < noOfStars;
    }
}
