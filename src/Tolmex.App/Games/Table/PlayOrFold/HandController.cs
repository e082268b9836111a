/*
 * Draws one hand of cards and animates its opening. SetUp has to come first: it stores the cards
 * in display order, and CloseCards then covers the pictures without forgetting them, so that
 * OpenCard, OpenPlayer and OpenBanker can turn them up later. A successful SetUp does not make a
 * hidden hand visible; CloseCards or the caller does. Animations run in a scope that SetUp and
 * CloseCards renew, so that movement left from a former hand does not disturb the next.
 */
using System.Numerics;

namespace Tolmex.App.Games.Table;

/// <summary>One seat's poker hand: its cards, the name of what they make and, for the dealer, whether it qualifies.</summary>
public sealed class HandController : Node
{
    /// <summary>
    /// Half a flip: a card takes 0.12 seconds to close and 0.12 to open again, 0.24 in all.
    /// </summary>
    private const double FlipSeconds = 0.12;

    private readonly Image[] _cardImages;
    private readonly Label _handName;
    private readonly Label _notQualified;
    private readonly PokerHands _hands;
    private List<int> _cards = [];
    private Scope? _motion;

    public HandController(PokerHands hands, float cardWidth, float step)
    {
        _hands = hands;
        // The width is one card plus a step for each further one: three cards of 96 with a step of
        // 104 take 96 + 2 * 104 = 304.
        var cardHeight = cardWidth * 1.4f;
        (Width, Height) = (cardWidth + step * (hands.HandSize - 1), cardHeight);
        // Offsets are counted from the middle card, so three cards with a step of 104 stand at
        // -104, 0 and 104.
        _cardImages = [.. Enumerable.Range(0, hands.HandSize).Select(index => new Image
        {
            Width = cardWidth,
            Height = cardHeight,
            Position = new((index - (hands.HandSize - 1) / 2f) * step, 0),
        })];
        // The text grows with the cards within limits: a card width of 50 gives 12, raised to 13,
        // and 96 gives 23.04, cut to 20.
        var size = Math.Clamp(cardWidth * 0.24f, 13, 20);
        _handName = new Label("", Theme.Type.OnGold with { Size = size })
        {
            Name = "Hand name",
            Anchor = Anchor.Bottom,
            Origin = Anchor.Center,
            Padding = new(size * 0.8f, size * 0.2f),
            Background = Theme.Boxes.GoldButton,
            Visible = false,
        };
        _notQualified = new Label(T("Not qualify"), Theme.Type.Strong with { Size = size + 2 })
        {
            Name = "Not qualified",
            Padding = new(size, size * 0.3f),
            Background = Theme.Boxes.CancelButton,
            Rotation = -6,
            Visible = false,
        };
        Children.Add([.. _cardImages, _handName, _notQualified]);
        Visible = false;
    }

    /// <summary>
    /// Before the first SetUp or CloseCards there is no separate scope, so the node's own is used.
    /// </summary>
    private Scope Motion => _motion ?? Scope;

    /// <summary>Takes the hand in display order; a hand of another size is left unshown.</summary>
    public bool SetUp(IReadOnlyList<int> cards, bool sort = true)
    {
        Scope.Renew(ref _motion);
        // The cards stored before are not replaced here, so a caller must heed the false and not
        // open the hand.
        if (cards.Count != _hands.HandSize)
        {
            Visible = false;
            return false;
        }

        _cards = sort ? _hands.Arrange(cards) : [.. cards];
        // The scale is reset as well, because a flip cut short can leave a card narrowed.
        foreach (var (image, card) in _cardImages.Zip(_cards))
            (image.Picture, image.Scale) = (CardSpriteManager.GetCardSprite(card), Vector2.One);
        _handName.Text = _hands.NameOf(_cards);
        (_handName.Visible, _notQualified.Visible) = (true, false);
        return true;
    }

    /// <summary>Deals the hand face down.</summary>
    public void CloseCards()
    {
        Scope.Renew(ref _motion);
        foreach (var image in _cardImages)
            (image.Picture, image.Scale) = (CardSpriteManager.GetBackgroundSprite(), Vector2.One);
        (_handName.Visible, _notQualified.Visible, Visible) = (false, false, true);
    }

    /// <summary>Turns one card up, as the dealer's open card.</summary>
    public void OpenCard(int index)
    {
        // The stored list is empty until a SetUp succeeds, so an early call does nothing.
        if (index < _cards.Count)
            Flip(_cardImages[index], CardSpriteManager.GetCardSprite(_cards[index]));
    }

    public void OpenPlayer()
    {
        foreach (var (image, card) in _cardImages.Zip(_cards))
        {
            var face = CardSpriteManager.GetCardSprite(card);
            // A card that OpenCard has already turned up stays still while the others flip.
            if (image.Picture != face)
                Flip(image, face);
        }

        _handName.Visible = true;
        Pop(_handName);
    }

    /// <summary>Names the dealer, then says whether the hand qualifies and turns it up.</summary>
    public async Task OpenBanker()
    {
        AudioManager.Instance.PlayVoiceOver("dealer");
        await Delay(1);
        // A hand that does not qualify gets the badge and its own voice-over instead of the
        // category, yet its cards are turned up all the same.
        if (_hands.Qualifies(_cards))
        {
            AudioManager.Instance.PlayVoiceOver(_hands.VoiceOf(_cards));
        }
        else
        {
            _notQualified.Visible = true;
            Pop(_notQualified);
            AudioManager.Instance.PlayVoiceOver("not_qualify");
        }

        OpenPlayer();
    }

    private void Pop(Node node)
    {
        node.Scale = Vector2.Zero;
        Motion.Animate(node.ScaleTo(1, 0.4, Ease.OutBack));
    }

    /// <summary>
    /// The picture is swapped at the moment the card has no width, so the change of side is not
    /// seen.
    /// </summary>
    private void Flip(Image image, Picture? face) => Motion.Animate(image.ScaleTo(new Vector2(0, 1), FlipSeconds, Ease.InQuad))
        .Callback(() => image.Picture = face)
        .Append(image.ScaleTo(1, FlipSeconds));
}
