using System.Numerics;

namespace Tolmex.App.Games.Table;

/// <summary>One seat's three bet spots against the dealer: the side bet, the ante and the play bet.</summary>
public sealed class PlayOrFoldBetController : Row
{
    /// <summary>Raised with the spot that the user taps; the play spot cannot be tapped, as its bet comes with playing.</summary>
    public Action<BetType>? ChangeStateEvent;

    private readonly BetSpot[] _spots;
    private readonly Label[] _multipliers;
    private readonly Image _playMark;

    /// <param name="digits">The digits after the point of the amounts on the spots.</param>
    public PlayOrFoldBetController(string sideCaption, string playCaption, bool isLarge, int digits)
    {
        Gap = isLarge ? 6 : 4;
        _spots =
        [
            Spot(BetType.SIDE, sideCaption, Theme.Colors.ClothRed),
            Spot(BetType.ANTE, T("Ante"), Theme.Colors.ClothBlue),
            new BetSpot(playCaption, Theme.Colors.ClothGreen, isLarge, digits) { Name = "PLAY spot", BlocksInput = false },
        ];
        _multipliers = [.. _spots.Select(spot => spot.Add(new Label("", Theme.Type.Strong with { Size = isLarge ? 16 : 13 })
        {
            Name = "Multiplier",
            Anchor = Anchor.Top,
            Origin = Anchor.Center,
            Position = new(0, isLarge ? -30 : -24),
            Padding = new(isLarge ? 9 : 6, 2),
            Background = Theme.Boxes.InformationButton,
            Visible = false,
        }))];
        // A card on the play spot, as a player lays the hand there to play it.
        var markWidth = isLarge ? 26f : 18f;
        _playMark = _spots[(int)BetType.PLAY].Add(new Image(CardSpriteManager.GetBackgroundSprite())
        {
            Width = markWidth,
            Height = markWidth * 1.4f,
            Anchor = Anchor.Left,
            Margin = new(isLarge ? 8 : 5, 0, 0, isLarge ? 10 : 7),
            Rotation = -12,
            Visible = false,
        });
        Children.Add(_spots);

        BetSpot Spot(BetType type, string caption, SkiaSharp.SKColor ink) => new(caption, ink, isLarge, digits)
        {
            Name = $"{type} spot",
            Clicked = () => ChangeStateEvent?.Invoke(type),
        };
    }

    /// <summary>Also the order of a seat's lists of results and multipliers.</summary>
    public enum BetType { SIDE, ANTE, PLAY }

    /// <param name="selected">The spot that takes the user's chips. Without one the spots cannot be pressed.</param>
    public void Set(long sideBet, long anteBet, long playBet, BetType? selected)
    {
        long[] bets = [sideBet, anteBet, playBet];
        foreach (var (index, spot) in _spots.Index())
        {
            spot.Set(bets[index], isSelected: (BetType)index == selected);
            if (index != (int)BetType.PLAY)
                spot.BlocksInput = selected is not null;
        }

        foreach (var multiplier in _multipliers)
            multiplier.Visible = false;
        _playMark.Visible = playBet > 0;
    }

    /// <summary>Takes the card off the play spot once the hands are dealt for the compare.</summary>
    public void HideCard() => _playMark.Visible = false;

    public void HideBets() => Set(0, 0, 0, selected: null);

    /// <summary>Pops the result of one spot up and then adds it to the bet there.</summary>
    public void ShowAmountWon(BetType type, long amountWon) => _spots[(int)type].ShowAmountWon(amountWon);

    /// <summary>Shows for a moment what the spot paid: "x3" for a multiple, or the name of a prize such as the jackpot.</summary>
    public void ShowMultiplier(BetType type, string text, bool isPrize = false)
    {
        var badge = _multipliers[(int)type];
        (badge.Text, badge.Background, badge.Scale, badge.Visible) =
            (text, isPrize ? Theme.Boxes.GoldButton : Theme.Boxes.InformationButton, Vector2.Zero, true);
        badge.Style = badge.Style with { Fill = isPrize ? Theme.Colors.OnGold : Theme.Colors.Text };
        badge.Animate(badge.ScaleTo(1, 0.5, Ease.OutBack)).Interval(1.5).Callback(() => badge.Visible = false);
    }
}
