namespace Tolmex.App.Rewards;

/// <summary>The card tab of a collection: the whole deck, each card the lucky draw has brought face up.</summary>
public sealed class CollectCardPanelController : Node
{
    private readonly Grid _grid = new(13) { Gap = 6, Width = Length.Fill };
    private readonly ScrollView _scrollRect;
    private readonly List<Image> _cardObjects = [];
    private bool _set;

    public CollectCardPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Padding = new(14, 12);
        for (var i = 0; i < 52; i++)
            _cardObjects.Add(_grid.Add(new Image { Name = $"Card {i}", Height = 96 }));
        _scrollRect = new ScrollView { Width = Length.Fill, Height = Length.Fill, Children = { _grid } };
        Add(_scrollRect);
        SetUp();
    }

    public IReadOnlyList<Image> CardObjects => _cardObjects;

    public void SetUp()
    {
        var cards = Session.Instance.collectCardInfo.collectCards;
        for (var i = 0; i < _cardObjects.Count; i++)
            _cardObjects[i].Picture = cards.ContainsKey($"c{i}") ? CardSpriteManager.GetCardSprite(i) : CardSpriteManager.GetBackgroundSprite();
        _set = true;
    }

    protected override void Update()
    {
        if (!_set)
            return;
        _set = false;
        _scrollRect.ScrollTo(0);
    }
}
