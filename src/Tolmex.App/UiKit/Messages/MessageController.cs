namespace Tolmex.App.UiKit;

/// <summary>A notice on a plate, hidden until it has something to say.</summary>
public sealed class MessageController : Label
{
    private Sequence? _showing;

    // What stays on show under the passing texts until it is dropped.
    private string? _kept;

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

    /// <summary>Shows the text for three seconds, and then the kept one again, if any.</summary>
    public void ShowMessage(string text)
    {
        SetMessage(text);
        _showing = this.FadeInAndOut().Callback(ShowKept);
    }

    /// <summary>Keeps the text on show until it is dropped; a passing text covers it only while it shows.</summary>
    public void Keep(string text)
    {
        _kept = text;
        SetMessage(text);
    }

    /// <summary>Drops the kept text, and hides it if it is what shows.</summary>
    public void DropKept()
    {
        if (_kept is null)
            return;
        if (Text == _kept)
        {
            _showing?.Kill();
            Visible = false;
        }
        _kept = null;
    }

    private void ShowKept()
    {
        if (_kept is { } text)
            SetMessage(text);
    }
}
