namespace Tolmex.App.UiKit;

/// <summary>A price paid in diamonds: the diamond and the amount on a green button, greyed while it cannot be paid.</summary>
public sealed class DiamondButtonController : ClickButton
{
    public Action? ClickEvent;

    private readonly Label _labelText = new("", Theme.Type.Strong);

    public DiamondButtonController(float width = 170, float height = 52)
    {
        Width = width;
        Height = height;
        Background = Theme.Boxes.ConfirmButton;
        Clicked = () => ClickEvent?.Invoke();
        Add(new Row { Gap = 10, Children = { new Image(PictureOf("icon-diamond"), height * 0.55f), _labelText } });
    }

    public string Text => _labelText.Text;

    public void SetText(string text) => _labelText.Text = text;

    public void SetEnabled(bool enabled)
    {
        Interactive = enabled;
        Background = enabled ? Theme.Boxes.ConfirmButton : Theme.Boxes.Row;
    }
}
