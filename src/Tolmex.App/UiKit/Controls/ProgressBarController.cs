namespace Tolmex.App.UiKit;

/// <summary>A gold bar that fills to a fraction and can say it as a percentage.</summary>
public sealed class ProgressBarController : Node
{
    private readonly Image _mask = new(Theme.Boxes.Progress) { Width = Length.Fill, Height = Length.Fill, FillAmount = 0 };
    private readonly Label _text = new("0%", Theme.Type.Small with { Shadow = true });

    public ProgressBarController(float width = 480, float height = 16, bool showText = false)
    {
        Width = width;
        Height = height;
        Background = Theme.Boxes.Track with { Border = Theme.Colors.Hairline };

        // Beside the bar, since no colour reads well on both the gold and the dark part.
        _text.Width = 64;
        _text.Height = 20;
        _text.Align = TextAlign.Left;
        _text.Anchor = Anchor.Right;
        _text.Position = new(76, 0);
        _text.Visible = showText;
        Children.Add([_mask, _text]);
    }

    public float Progress => _mask.FillAmount;

    public void SetProgress(float percentage)
    {
        _mask.FillAmount = float.IsNaN(percentage) ? 0 : Math.Clamp(percentage, 0, 1);
        _text.Text = FormattableString.Invariant($"{Progress * 100:0.#}%");
    }
}
