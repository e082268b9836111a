namespace Tolmex.App.UiKit;

/// <summary>A title in gold between two rules.</summary>
public sealed class MenuTitleController : Row
{
    private readonly Label _text;

    public MenuTitleController(string text = "", TextStyle? style = null)
    {
        Gap = 28;
        // Centred however wide the row is made.
        Justify = 0.5f;
        Children.Add([Rule(), _text = new(text, style ?? Theme.Type.Subtitle), Rule()]);
    }

    public void SetText(string text) => _text.Text = text;

    private static Node Rule() => new() { Width = 120, Height = 1.5f, Background = Theme.Boxes.Rule };
}
