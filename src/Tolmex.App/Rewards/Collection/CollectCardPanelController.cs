using System.Numerics;

namespace Tolmex.App.Rewards;

/// <summary>The card tab of a collection: the whole deck, each card the lucky draw has brought face up.</summary>
/// <remarks>A suit to a row, the cards as large as thirteen of them fit across the tab.</remarks>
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
            _cardObjects.Add(_grid.Add(new CardSlot { Name = $"Card {i}" }));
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

    /// <summary>A card as wide as its cell allows, and never taller than a card of the tables' size.</summary>
    private sealed class CardSlot : Image
    {
        private const float MaxHeight = 96;

        protected override Vector2 MeasureContent(Vector2 room) => Picture is { Size: { X: > 0, Y: > 0 } natural }
            ? natural * MathF.Min(room.X / natural.X, MaxHeight / natural.Y)
            : base.MeasureContent(room);
    }
}
