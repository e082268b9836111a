namespace Tolmex.App.UiKit;

/// <summary>A notice on a plate, hidden until it has something to say.</summary>
public sealed class MessageController : Label
{
    private Sequence? _showing;

    public MessageController()
        : base("", Theme.Type.Strong)
    {
        Padding = new(28, 10);
        Background = Theme.Boxes.Pill;
        Visible = false;
    }

    /// <summary>Shows the text at once, and keeps it.</summary>
    public void SetMessage(string text)
    {
        _showing?.Kill();
        Text = text;
        Alpha = 1;
        Visible = true;
    }

    /// <summary>Shows the text for three seconds.</summary>
    public void ShowMessage(string text)
    {
        SetMessage(text);
        _showing = this.FadeInAndOut();
    }
}
