/*
 * Shows a caption above one amount, which reads "--" until SetAmount is given a number.
 */
namespace Tolmex.App.Games.CaribbeanStud;

/// <summary>The pool of the progressive jackpot, over the table.</summary>
public sealed class JackpotInfoController : Column
{
    private readonly Label _amount;

    public JackpotInfoController()
    {
        (Name, Width, Padding, Gap, Background) = ("Jackpot", 230, new(16, 8), 0, Theme.Boxes.Menu);
        Add(new Label(T("Jackpot").ToUpperInvariant(), Theme.Type.Small with { Fill = Theme.Colors.Gold, LetterSpacing = 2 }));
        _amount = Add(new Label("--", Theme.Type.LargeAmount with { Size = 24 }));
    }

    /// <summary>
    /// Only null brings the dashes back; an empty pool of 0 is still shown as money.
    /// </summary>
    public void SetAmount(long? amount) => _amount.Text = amount is { } pool ? LongMoney(pool) : "--";
}
