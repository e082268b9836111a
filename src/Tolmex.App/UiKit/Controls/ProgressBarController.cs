namespace Tolmex.App.UiKit;

/// <summary>A gold bar that fills to a fraction and can say it as a percentage.</summary>
public sealed class ProgressBarController : Node
{
    private readonly Node _fill = new() { Height = Length.Fill, Anchor = Anchor.Left, Background = Theme.Boxes.Progress };
    private readonly float _width;
    private readonly Label _text = new("0%", Theme.Type.Small with { Shadow = true });

    public ProgressBarController(float width = 480, float height = 16, bool showText = false)
    {
        Width = _width = width;
        Height = height;
        Background = Theme.Boxes.Track with { Border = Theme.Colors.Hairline };

        // Beside the bar, since no colour reads well on both the gold and the dark part.
        _text.Width = 64;
        _text.Height = 20;
        _text.Align = TextAlign.Left;
        _text.Anchor = Anchor.Right;
        _text.Position = new(76, 0);
        _text.Visible = showText;
        Children.Add([_fill, _text]);
    }

    public float Progress { get; private set; }

    public void SetProgress(float percentage)
    {
        Progress = float.IsNaN(percentage) ? 0 : Math.Clamp(percentage, 0, 1);
        _fill.Width = MathF.Round(_width * Progress);
        _text.Text = FormattableString.Invariant($"{Progress * 100:0.#}%");
    }
}
