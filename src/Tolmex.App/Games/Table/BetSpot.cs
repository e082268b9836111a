using SkiaSharp;
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.Games.Table;

/// <summary>
/// A box printed on the cloth that holds one bet: the largest chip that fits into it, its amount and, at the compare,
/// its result.
/// </summary>
public sealed class BetSpot : Button
{
    private readonly BoxStyle _outline;
    private readonly Image _chip;
    private readonly AmountBadge _amount;
    private readonly AmountBadge _result;
    private long _bet;
    private Sequence? _settling;

    /// <param name="digits">The digits after the point of the amounts that the spot shows.</param>
    public BetSpot(string caption, SKColor ink, bool isLarge, int digits)
    {
        var (width, height, chipWidth) = isLarge ? (112f, 82f, 50f) : (77f, 58f, 34f);
        (Width, Height) = (width, height);
        Background = _outline = Theme.Boxes.ClothBox with { Border = ink.WithAlpha(150) };
        _chip = new Image { Width = chipWidth, Height = chipWidth * 0.64f, Position = new(0, -2) };
        _amount = new(isLarge ? 84 : 70, digits) { Anchor = Anchor.Top, Origin = Anchor.Center, Position = new(0, -5), Visible = false };
        _result = new(isLarge ? 104 : 78, digits) { Position = new(0, -4), Visible = false };
        var style = Theme.Type.Strong with { Size = isLarge ? 15 : 12, Fill = ink, LetterSpacing = 1 };
        Add(new Label(caption.ToUpperInvariant(), style) { Anchor = Anchor.Bottom, Margin = new(4, 3) });
        Children.Add([_chip, _amount, _result]);
    }

    public void Set(long bet, bool isSelected)
    {
        _settling?.Kill();
        Background = isSelected ? Theme.Boxes.SelectedClothBox : _outline;
        (_result.Visible, _amount.Alpha) = (false, 1);
        ShowBet(bet);
    }

    /// <summary>Pops the result up and then adds it to the bet. A spot without a bet shows nothing.</summary>
    public void ShowAmountWon(long amountWon)
    {
        if (_bet <= 0)
            return;

        if (amountWon == 0)
            _result.ShowPush();
        else
            _result.ShowAmountWon(amountWon);
        _settling = Animate().Interval(1.5)
            .Append(_amount.FadeTo(amountWon == 0 ? 1 : 0, 0.25))
            .Callback(() => ShowBet(_bet + amountWon))
            .Append(_amount.FadeTo(1, 0.25))
            .Callback(() => _result.Visible = false);
    }

    private void ShowBet(long bet)
    {
        _bet = bet;
        var chips = Poker.GetChipsFromAmount(bet);
        _chip.Picture = chips.Count > 0 ? PictureOf($"{Poker.GetChipNameFromAmount(chips[0])}-side") : null;
        _amount.ShowBet(bet);
        _amount.Visible = bet > 0;
    }
}
