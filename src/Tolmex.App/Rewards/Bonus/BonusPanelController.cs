/*
 * Presents a bonus and changes nothing in the player's account. The constructor lays out a star, a
 * diamond row, four item slots and a button once; SetUp then hides the optional pieces, shows
 * those the given bonus calls for, and starts the star's animation. Because hiding comes first, a
 * later SetUp leaves nothing visible from the bonus before.
 */
namespace Tolmex.App.Rewards;

/// <summary>One bonus of a level-up: its diamonds and up to four of the items it brings.</summary>
public sealed class BonusPanelController : WindowController
{
    private const int Items = 4;

    private readonly Row _diamondObject = new() { Gap = 12 };
    private readonly Label _diamondText = new("", Theme.Type.LargeAmount);
    private readonly Image _star = new(PictureOf("reward-star"), 90);
    private readonly List<Image> _itemObjects = [];
    private readonly List<Label> _itemCaptions = [];
    /// <summary>
    /// Runs parallel to _itemObjects and _itemCaptions: index i is the same item in all three. Only
    /// the slot's visibility is switched, which covers picture and caption together.
    /// </summary>
    private readonly List<Column> _itemSlots = [];

    public BonusPanelController()
        : base(T("Level Bonus"), width: 700, height: 470)
    {
        _diamondObject.Children.Add([new Image(PictureOf("pile-diamonds-4"), 90), _diamondText]);
        var items = new Row { Gap = 16 };
        for (var i = 0; i < Items; i++)
        {
            var image = new Image(null, 96) { Name = $"Bonus item {i}", Background = Theme.Boxes.Tile, Padding = new(8, 8) };
            var caption = new Label("", Theme.Type.Small) { Name = $"Bonus item caption {i}" };
            _itemObjects.Add(image);
            _itemCaptions.Add(caption);
            _itemSlots.Add(items.Add(new Column { Gap = 6, Children = { image, caption } }));
        }

        var ok = new TextButton(T("OK"), OnCloseButton) { Name = "Bonus OK" };

        // The ribbon names the bonus, so the body does not name it again.
        Body.Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 16,
            Justify = 0.5f,
            Children = { _star, _diamondObject, items, ok },
        });
        CloseWith(ok);
    }

    public Bonus? bonus { get; private set; }

    /// <summary>
    /// Holds all four pictures, including those whose slot is hidden.
    /// </summary>
    public IReadOnlyList<Image> ItemObjects => _itemObjects;

    /// <summary>
    /// After SetUp this is true exactly when the bonus had more than zero diamonds.
    /// </summary>
    public bool ShowsDiamonds => _diamondObject.Visible;

    public string TitleText { get; private set; } = "";

    /// <summary>What each item shown is, under its picture.</summary>
    public IEnumerable<string> ItemCaptions => _itemCaptions.Where((_, i) => _itemSlots[i].Visible).Select(caption => caption.Text);

    public void SetUp(Bonus bonus)
    {
        this.bonus = bonus;
        // Any other type gets an empty title and no star.
        var isLevel = bonus.type == Bonus.Type.LEVEL;
        TitleText = isLevel ? T("Level Bonus") : "";
        SetTitle(TitleText);
        _star.Visible = isLevel;
        _diamondObject.Visible = false;
        _itemSlots.ForEach(slot => slot.Visible = false);
        if (bonus.noOfDiamonds > 0)
        {
            _diamondText.Text = DiamondCount(bonus.noOfDiamonds);
            _diamondObject.Visible = true;
        }
        // Stops at whichever ends first, slots or ids: two ids fill slots 0 and 1 and leave the
        // rest hidden, while six ids show only the first four.
        for (var i = 0; i < Items && i < (bonus.itemIDs.Count); i++)
        {
            _itemObjects[i].Picture = ItemSpriteManager.GetSprite(bonus.itemIDs[i]);
            _itemCaptions[i].Text = CaptionOf(bonus.itemIDs[i]);
            _itemSlots[i].Visible = true;
        }
        // Setting the small size first makes each SetUp replay the growth from 0.3 to full size.
        _star.Scale = new(0.3f);
        Animate(_star.ScaleTo(1, 0.5, Ease.OutBack));
    }

    public void OnCloseButton() => OnClose();

    // The catalogue knows each item's kind; an item it has not loaded is told by its id.
    private static string CaptionOf(string itemID)
    {
        // The fallback takes the first kind whose name begins the id, ignoring case, so "avatar_3"
        // gives AVATAR. GIFT is passed as the default for an id that matches no kind; without it
        // FirstOrDefault would return the enum's zero value. GIFT then gets the general caption
        // below.
        var type = Economy.ItemManager.Instance.GetItem(itemID)?.type
            ?? Enum.GetValues<Item.Type>().FirstOrDefault(kind => itemID.StartsWith(kind.ToString(), StringComparison.OrdinalIgnoreCase), Item.Type.GIFT);
        return type switch
        {
            Item.Type.AVATAR => T("New avatar"),
            Item.Type.BACKGROUND => T("New background"),
            Item.Type.PIN => T("New pin"),
            _ => T("New item"),
        };
    }
}
