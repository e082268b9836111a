/*
 * Draws one chest as a stack of pictures and switches between shut and open by their visibility.
 * SetUp gives the chest its place on the board and shuts it, a click reports that place through
 * SelectEvent, and the owner answers by calling Set with the gift. The chest decides nothing about
 * keys or rules. Whether it is open or selected is read back from the pictures, not from fields of
 * its own.
 */
namespace Tolmex.App.Rewards;

/// <summary>One chest of the board: shut, or open on its gift, with the mark of a chest the player chose.</summary>
public sealed class TreasureController : Button
{
    private readonly Image _chestImage = new(PictureOf("chest-closed"), 96) { Anchor = Anchor.Center };
    private readonly Image _backgroundImage = new(PictureOf("chest-open"), 96) { Anchor = Anchor.Center, Alpha = 0.35f };
    private readonly Image _itemImage = new(null, 70) { Anchor = Anchor.Center, Position = new(0, -8) };
    private readonly Label _text = new("", Theme.Type.Small) { Anchor = Anchor.Bottom, Position = new(0, -4) };
    private readonly Node _selectedImage = new() { Width = Length.Fill, Height = Length.Fill, Background = Theme.Boxes.SelectionFrame };
    private readonly Row _stars = new() { Gap = 1, Anchor = Anchor.Bottom, Position = new(0, -6) };
    private readonly Image _smokeObject = new(PictureOf("reward-smoke"), 150) { Anchor = Anchor.Center, Visible = false };

    public TreasureController()
    {
        Width = 132;
        Height = 110;
        Background = Theme.Boxes.Tile;
        for (var i = 0; i < 2; i++)
            _stars.Add(new Image(PictureOf("reward-star"), 18));
        Children.Add([_backgroundImage, _chestImage, _itemImage, _text, _stars, _selectedImage, _smokeObject]);
        Clicked = OnButton;
    }

    public int index { get; private set; }

    public Gift? gift { get; private set; }

    public Action<int>? SelectEvent;

    /// <summary>
    /// The shut picture is the only record of this state, so code that hides it for another reason
    /// would also make the chest count as open.
    /// </summary>
    public bool IsOpen => !_chestImage.Visible;

    public bool IsSelected => _selectedImage.Visible;

    /// <summary>
    /// A jewel's name is written to the label but left hidden, so for a jewel this gives an empty
    /// string.
    /// </summary>
    public string Text => _text.Visible ? _text.Text : "";

    public int ShownStars => _stars.Children.Count(star => star.Visible);

    /// <summary>Shuts the chest; the stars of a former hunt's jewel go too.</summary>
    public void SetUp(int index)
    {
        this.index = index;
        gift = null;
        _itemImage.Visible = _backgroundImage.Visible = _text.Visible = _selectedImage.Visible = false;
        _chestImage.Visible = true;
        SetNoOfStars(0);
    }

    /// <summary>
    /// Reports the click whether the chest is shut or open; the handler decides if it may be
    /// opened.
    /// </summary>
    public void OnButton() => SelectEvent?.Invoke(index);

    public void Set(Gift gift, bool selected, bool animated)
    {
        SetNoOfStars(0);
        this.gift = gift;
        _backgroundImage.Visible = true;
        _chestImage.Visible = false;
        // Both are hidden before the switch, so each case shows just what it needs and nothing of
        // a former gift is left.
        _itemImage.Visible = _text.Visible = false;
        switch (gift.type)
        {
            case Gift.Type.JEWEL:
                if (JewelSpriteManager.GetJewelSprite(Utils.ParseNumber(gift.itemID)) is { } picture)
                    _itemImage.Picture = picture;
                _text.Text = T(gift.itemID);
                // For a jewel the stars take the place at the bottom where the text would stand,
                // which is why the text stays hidden.
                SetNoOfStars(JewelManager.GetNoOfStars(gift.itemID));
                _itemImage.Visible = true;
                break;
            case Gift.Type.DIAMOND:
                _itemImage.Picture = PictureOf("pile-diamonds-2");
                _text.Text = DiamondCount(gift.noOfDiamonds);
                _itemImage.Visible = _text.Visible = true;
                break;
            case Gift.Type.CHIP:
                _itemImage.Picture = PictureOf("pile-chips-2");
                _text.Text = LongMoney(gift.chips);
                _itemImage.Visible = _text.Visible = true;
                break;
        }
        // Chests put back from a running hunt, or revealed at its end, come without smoke and
        // sound; only a fresh opening has them.
        if (animated)
        {
            ShowSmoke();
            PlaySound("show_treasure");
        }
        SetSelected(selected);
    }

    public void SetSelected(bool selected) => _selectedImage.Visible = selected;

    public void SetNoOfStars(int noOfStars)
    {
        var i = 0;
        foreach (var star in _stars.Children)
            star.Visible = i++ < noOfStars;
    }

    public void ShowSmoke()
    {
        _smokeObject.Visible = true;
        // The last run left the smoke faded out and enlarged, so alpha and scale are reset before
        // each run.
        _smokeObject.Alpha = 1;
        _smokeObject.Scale = new(0.4f);
        _itemImage.Scale = new(0.2f);
        // The gift reaches full size at 0.45, before the smoke is gone at 0.6, so it seems to come
        // out of the cloud.
        Animate(_smokeObject.ScaleTo(1.3f, 0.6, Ease.OutQuad), _smokeObject.FadeTo(0, 0.6, Ease.InQuad), _itemImage.ScaleTo(1, 0.45, Ease.OutBack))
            .Callback(() => _smokeObject.Visible = false);
    }
}
