/*
 * Runs the reveal of one card as a small state machine. SetUp stores the card's index and shows
 * its back, ShowCards drops the card in and opens it to clicks once the drop ends, and OnButton
 * flips it and brings up the next button. That button hands the stored index to SelectEvent. SetUp
 * has to come before ShowCards, which sets neither the picture nor the index.
 */
using System.Numerics;

namespace Tolmex.App.Rewards;

/// <summary>The drawn card dealt face down: a click turns it over, and the button under it goes on to the prize.</summary>
public sealed class OneCardPanelController : Node
{
    private const float DropHeight = 20;

    private readonly Image _cardImage = new() { Name = "Drawn card", Height = 340 };
    private readonly Button _card;
    private readonly TextButton _nextButton;
    private readonly Label _hintText = new("", Theme.Type.Body with { Fill = Theme.Colors.Quiet });
    private Vector2 _rest;

    public OneCardPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        _card = new Button { Width = Length.Auto, Height = Length.Auto, Children = { _cardImage }, Clicked = () => Run(() => OnButton(0)) };
        _nextButton = new TextButton(T("Collect Prize"), OnNextButton, Theme.Boxes.GoldButton) { Name = "Collect Prize", Width = 280, Height = 56, Visible = false };
        Add(new Node
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Background = Theme.Boxes.Well,
            Children =
            {
                new Column
                {
                    Anchor = Anchor.Center,
                    Gap = 18,
                    Children =
                    {
                        new Label(T("Lucky card title"), Theme.Type.Subtitle),
                        new Node
                        {
                            Width = 280,
                            Height = 360,
                            Children = { new Image(PictureOf("reward-rays"), 560) { Anchor = Anchor.Center, Interactive = false }, _card },
                        },
                        new Node { Width = 420, Height = 56, Children = { _hintText, _nextButton } },
                    },
                },
            },
        });
    }

    public enum State { SHOW_CARDS, WAIT_SELECT, CARD_SELECTED }

    public State state { get; private set; }

    public int selectedCardIndex { get; private set; }

    public Action<int>? SelectEvent;

    public Picture? Shown => _cardImage.Picture;

    public Button NextButton => _nextButton;

    public Button Card => _card;

    public Task SetUp(int cardIndex)
    {
        (state, selectedCardIndex) = (State.SHOW_CARDS, cardIndex);
        _cardImage.Picture = CardSpriteManager.GetBackgroundSprite();
        _cardImage.Scale = new(1);
        _nextButton.Visible = false;
        _hintText.Text = T("Tap the card");
        _hintText.Visible = true;
        return Task.CompletedTask;
    }

    /// <summary>Drops the card in; it can be turned once it lies still.</summary>
    public void ShowCards()
    {
        // The current position is taken as the resting place, so call this only while the card
        // lies still; in mid-drop it would settle at the wrong height.
        _rest = _card.Position;
        _card.Alpha = 0;
        _card.Position = _rest - new Vector2(0, DropHeight);
        // WAIT_SELECT is set only when fade and move have both ended, so a click on a falling card
        // plays its sound and does nothing more.
        Animate(_card.FadeTo(1, 0.25, Ease.OutBack), _card.MoveTo(_rest, 0.25, Ease.OutBack))
            .Callback(() => state = State.WAIT_SELECT);
    }

    public Task OnButton(int index)
    {
        PlaySound("click");
        if (state != State.WAIT_SELECT || index > 3)
            return Task.CompletedTask;
        // The face is looked up at the click and kept for the callback, so the flip shows this
        // card even if the index changes meanwhile.
        var face = CardSpriteManager.GetCardSprite(selectedCardIndex);
        // The turn is drawn by width alone: it shrinks to 0, the picture is swapped while nothing
        // can be seen, then it widens again with the face.
        Animate(_cardImage.ScaleTo(new Vector2(0, 1), 0.5, Ease.InCirc))
            .Callback(() =>
            {
                _cardImage.Picture = face;
                PlaySound("flip_card");
            })
            .Append(_cardImage.ScaleTo(1, 0.5))
            .Callback(() =>
            {
                PlaySound("win");
                _nextButton.Visible = true;
                _nextButton.Scale = new(0.6f);
                Animate(_nextButton.ScaleTo(1, 0.3, Ease.OutBack));
            });
        // Set as soon as the flip starts, not when it ends, so that a second click cannot start
        // another flip over the first.
        state = State.CARD_SELECTED;
        _hintText.Visible = false;
        return Task.CompletedTask;
    }

    public void OnNextButton() => SelectEvent?.Invoke(selectedCardIndex);
}
