/*
 * Shows a bet in seven fixed chip images that SetBet fills anew each time, bottom first, together
 * with the amount.
 */
using Tolmex.Rules.Evaluation;

namespace Tolmex.App.UiKit;

/// <summary>A bet on the cloth: a stack of its seven largest chips, with the amount beneath.</summary>
public sealed class BetController : Node
{
    private const int Slots = 7;
    private const float ChipWidth = 52;
    private const float ChipThickness = ChipWidth * 0.11f;

    private readonly Image[] _chipImages;
    private readonly AmountBadge _amount = new(84) { Anchor = Anchor.Bottom, Visible = false };

    public BetController()
    {
        Width = 84;
        Height = 80;
        // Each chip lies 5.72 above the one below, from -26 for the lowest to -60.32 for the
        // seventh.
        _chipImages = [.. Enumerable.Range(0, Slots).Select(height => new Image
        {
            Width = ChipWidth,
            Height = ChipWidth * 0.64f,
            Anchor = Anchor.Bottom,
            Position = new(0, -26 - height * ChipThickness),
        })];
        Children.Add([.. _chipImages, _amount]);
    }

    public void SetBet(long bet)
    {
        var chips = Poker.GetChipsFromAmount(bet);
        foreach (var (height, image) in _chipImages.Index())
        {
            // Slots past the end of the list get the transparent chip, which clears a former,
            // higher stack.
            var name = height < chips.Count ? Poker.GetChipNameFromAmount(chips[height]) : "chip_transparent";
            image.Picture = Pictures.Find($"{name}-side");
        }

        _amount.ShowBet(bet);
        // Must follow ShowBet, which makes the badge visible even when there are no chips.
        _amount.Visible = chips.Count > 0;
    }
}
