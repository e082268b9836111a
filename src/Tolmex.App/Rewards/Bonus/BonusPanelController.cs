namespace Tolmex.App.Rewards;

/// <summary>One bonus of a level-up: its diamonds and up to four of the items it brings.</summary>
public sealed class BonusPanelController : WindowController
{
    private const int Items = 4;

    private readonly Label _titleText = new("", Theme.Type.Subtitle);
    private readonly Row _diamondObject = new() { Gap = 12 };
    private readonly Label _diamondText = new("", Theme.Type.LargeAmount);
    private readonly Image _star = new(PictureOf("reward-star"), 90);
    private readonly List<Image> _itemObjects = [];

    public BonusPanelController()
        : base(T("Level Bonus"), width: 700, height: 470)
    {
        _diamondObject.Children.Add([new Image(PictureOf("pile-diamonds-4"), 90), _diamondText]);
        var items = new Row { Gap = 16 };
        for (var i = 0; i < Items; i++)
            _itemObjects.Add(items.Add(new Image(null, 96) { Name = $"Bonus item {i}", Background = Theme.Boxes.Tile, Padding = new(8, 8) }));
        Body.Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 16,
            Justify = 0.5f,
            Children = { _star, _titleText, _diamondObject, items, new TextButton(T("OK"), OnCloseButton) { Name = "Bonus OK" } },
        });
    }

    public Bonus? bonus { get; private set; }

    public IReadOnlyList<Image> ItemObjects => _itemObjects;

    public bool ShowsDiamonds => _diamondObject.Visible;

    public string TitleText => _titleText.Text;

    public void SetUp(Bonus bonus)
    {
        this.bonus = bonus;
        var isLevel = bonus.type == Bonus.Type.LEVEL;
        _titleText.Text = isLevel ? T("Level Bonus") : "";
        SetTitle(isLevel ? T("Level Bonus") : "");
        _star.Visible = isLevel;
        _diamondObject.Visible = false;
        _itemObjects.ForEach(item => item.Visible = false);
        if (bonus.noOfDiamonds > 0)
        {
            _diamondText.Text = DiamondCount(bonus.noOfDiamonds);
            _diamondObject.Visible = true;
        }
        for (var i = 0; i < Items && i < (bonus.itemIDs.Count); i++)
        {
            _itemObjects[i].Picture = ItemSpriteManager.GetSprite(bonus.itemIDs[i]);
            _itemObjects[i].Visible = true;
        }
        _star.Scale = new(0.3f);
        Animate(_star.ScaleTo(1, 0.5, Ease.OutBack));
    }

    public void OnCloseButton() => OnClose();
}
