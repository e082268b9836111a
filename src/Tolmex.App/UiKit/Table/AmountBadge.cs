using System.Numerics;

namespace Tolmex.App.UiKit;

/// <summary>An amount on a small pill: gold for a bet, blue for a win, red for any other result.</summary>
public sealed class AmountBadge : Image
{
    private readonly Label _text;
    private readonly int _digits;

    /// <param name="digits">The digits after the point of the short money text.</param>
    public AmountBadge(float width, int digits = Utils.DefaultDigitsAfterDot)
    {
        _digits = digits;
        Width = width;
        Height = width / 3;
        _text = Add(new Label("", Theme.Type.OnGold with { Size = width * 0.17f })
        {
            Margin = new(width * 0.08f, 0),
            Position = new(0, -1),
        });
    }

    public void ShowBet(long bet) => Show("badge-gold", Money(bet, digits: _digits), Theme.Colors.OnGold);

    public void ShowAmountWon(long amountWon) =>
        Pop(amountWon > 0 ? "badge-blue" : "badge-red", Money(amountWon, signed: true, digits: _digits));

    /// <summary>The result of a bet that is handed back.</summary>
    public void ShowPush() => Pop("badge-purple", T("Push"));

    private void Pop(string key, string text)
    {
        Show(key, text, Theme.Colors.Text);
        Scale = Vector2.Zero;
        Animate(this.ScaleTo(1, 0.5, Ease.OutBack));
    }

    private void Show(string key, string text, Brush ink)
    {
        Picture = PictureOf(key);
        _text.Text = text;
        _text.Style = _text.Style with { Fill = ink };
        Visible = true;
    }
}
