namespace Tolmex.App.Rewards;

/// <summary>One gift in a tile: its picture and how much it is.</summary>
public sealed class GiftController : Node
{
    private const int ChipsPerPile = 5000;
    private const int Piles = 8;

    private readonly Image _image = new(null, 104) { Anchor = Anchor.Top, Position = new(0, 10) };
    private readonly Label _text = new("", Theme.Type.Amount) { Anchor = Anchor.Bottom, Position = new(0, -14), Width = 150 };

    public GiftController()
    {
        Width = 160;
        Height = 168;
        Background = Theme.Boxes.Tile;
        Children.Add([_image, _text]);
    }

    public string Text => _text.Text;

    public Picture? Shown => _image.Picture;

    /// <summary>Chips show a pile that grows by one for each 5000; beyond the largest pile, the smallest.</summary>
    public void SetUp(Gift gift)
    {
        switch (gift.type)
        {
            case Gift.Type.CHIP:
                var pile = (int)gift.chips - 1;
                pile = pile < 0 && pile > -ChipsPerPile ? 0 : pile / ChipsPerPile;
                _image.Picture = PictureOf($"pile-chips-{(pile is >= 0 and < Piles ? pile : 0)}");
                _text.Text = LongMoney(gift.chips);
                break;
            case Gift.Type.DIAMOND:
                _image.Picture = PictureOf("pile-diamonds-3");
                _text.Text = DiamondCount(gift.noOfDiamonds);
                break;
            case Gift.Type.ITEM:
                _image.Picture = ItemSpriteManager.GetSprite(gift.itemID);
                _text.Text = "";
                break;
            default:
                // A gift that has no text of its own shows none, rather than what the slot showed before.
                _image.Picture = PictureOf("pile-chips-0");
                _text.Text = "";
                break;
        }
    }
}
