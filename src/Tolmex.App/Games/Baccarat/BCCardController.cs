/*
 * Shows one side of a baccarat coup and animates its cards. The table scene calls Reset before a
 * coup, then CloseCards to deal face down, OpenCards to turn the cards and show the points, and
 * DrawThirdCard for a possible third card. The card images carry the state between these calls:
 * visibility tells which places are dealt, and the picture tells which cards are already turned.
 */
using System.Numerics;
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.Games.Baccarat;

/// <summary>One hand of the coup: its name, three card places and its points.</summary>
public sealed class BCCardController : Node
{
    private const float CardWidth = 80;
    /// <summary>
    /// Six more than the card width, which leaves a gap of 6. Three cards span 252 of the hand's
    /// width of 272.
    /// </summary>
    private const float CardStep = 86;
    private const double FlipSeconds = 0.12;

    private readonly Mode _mode;
    private readonly Image[] _cardImages;
    private readonly Label _pointText;
    private Scope? _motion;

    public BCCardController(Mode mode)
    {
        (_mode, Width, Height, Background) = (mode, 272, 134, Theme.Boxes.ClothBox);
        var look = mode == Mode.BANKER ? Theme.Boxes.CancelButton : Theme.Boxes.InformationButton;
        _cardImages = [.. Enumerable.Range(0, 3).Select(_ => new Image { Width = CardWidth, Height = 112, Visible = false })];
        _pointText = new("", Theme.Type.Heading)
        {
            Width = 44,
            Height = 44,
            Anchor = Anchor.TopRight,
            Position = new(12, -24),
            Background = Theme.Boxes.RedDot with { Fill = look.Fill },
        };
        var caption = new Label(mode == Mode.BANKER ? T("Banker") : T("Player"), Theme.Type.Strong with { Size = 17 })
        {
            Width = 112,
            Height = 30,
            Anchor = Anchor.Top,
            Position = new(0, -21),
            Background = look,
        };
        Children.Add([.. _cardImages, caption, _pointText]);
    }

    public enum Mode { BANKER, PLAYER }

    /// <summary>
    /// Animations run on the scope that Reset last renewed, or on the node's own before the first
    /// Reset.
    /// </summary>
    private Scope Motion => _motion ?? Scope;

    public void Reset()
    {
        Scope.Renew(ref _motion);
        _pointText.Visible = false;
        foreach (var image in _cardImages)
            image.Visible = false;
    }

    /// <summary>Deals cards face down until the hand has so many.</summary>
    public Task CloseCards(int count)
    {
        PlaySound("slide_card");
        // Cards already lying there are left out, so CloseCards(3) after CloseCards(2) deals just
        // the third. Indexing comes before the filter, so that card keeps index 2 and slides to x
        // = 86, beside those at -86 and 0.
        foreach (var (index, image) in _cardImages.Take(count).Index().Where(card => !card.Item.Visible))
        {
            (image.Picture, image.Scale, image.Alpha, image.Visible) = (CardSpriteManager.GetBackgroundSprite(), Vector2.One, 0, true);
            image.Position = new(_mode == Mode.BANKER ? -150 : 150, -110);
            Motion.Animate(image.MoveTo(new((index - 1) * CardStep, 2), 0.35), image.FadeTo(1, 0.2));
        }

        // Outlasts the slide of 0.35, so the cards lie still when the caller goes on.
        return Delay(0.5);
    }

    /// <summary>Calls the hand, turns up whichever of these cards are face down, and calls their points.</summary>
    public async Task OpenCards(IReadOnlyList<int> cards)
    {
        AudioManager.Instance.PlayVoiceOver(_mode == Mode.BANKER ? "banker_1" : "player");
        await Delay(1);
        // Zip ends with the shorter list, so two cards leave the third image alone.
        foreach (var (image, face) in _cardImages.Zip(cards.Select(CardSpriteManager.GetCardSprite)))
        {
            // Skips cards that already show their face, so only the third turns when a whole hand
            // is passed again. This needs an equal picture for the same card each time.
            if (image.Picture != face)
                Flip(image, face);
        }

        var points = Poker.GetBCPoints(cards);
        (_pointText.Text, _pointText.Visible) = ($"{points}", true);
        AudioManager.Instance.PlayVoiceOver(Poker.GetNumberName(points));
        await Delay(1);
    }

    /// <summary>Takes no time for a hand that stands on two cards.</summary>
    public async Task DrawThirdCard(IReadOnlyList<int> cards)
    {
        if (cards.Count < 3)
            return;

        await CloseCards(3);
        // Takes the whole hand and not just the new card, because the points are counted from the
        // cards passed in.
        await OpenCards(cards);
    }

    /// <summary>
    /// Narrows the card to nothing, swaps the picture while it cannot be seen, and widens it again,
    /// 0.24 in all.
    /// </summary>
    private void Flip(Image image, Picture? face) => Motion.Animate(image.ScaleTo(new Vector2(0, 1), FlipSeconds, Ease.InQuad))
        .Callback(() => image.Picture = face)
        .Append(image.ScaleTo(1, FlipSeconds));
}
