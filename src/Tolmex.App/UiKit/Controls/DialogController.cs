namespace Tolmex.App.UiKit;

/// <summary>The speech bubble beside a seat, which shows a chat line for three seconds.</summary>
public sealed class DialogController : Node
{
    private readonly Label _messageText = new("", Theme.Type.Small with { Fill = Theme.Colors.Night })
    {
        Width = 180,
        Height = 58,
        Wrap = true,
    };

    private Sequence? _showing;

    public DialogController()
    {
        Background = Theme.Boxes.Bubble;
        Padding = new(12, 4);
        Visible = false;
        Add(_messageText);
    }

    public void ShowMessage(string message)
    {
        _messageText.Text = message;
        _showing?.Kill();
        _showing = this.FadeInAndOut();
    }
}
