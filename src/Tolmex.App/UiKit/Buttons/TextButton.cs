namespace Tolmex.App.UiKit;

/// <summary>A button with a text; green unless given another of the theme's button boxes.</summary>
public class TextButton : ClickButton
{
    public TextButton(string text = "", Action? clicked = null, BoxStyle? look = null)
    {
        Width = 200;
        Height = 52;
        Padding = new(16, 0);
        Clicked = clicked;
        Label = Add(new Label(text, Theme.Type.Strong));
        SetLook(look ?? Theme.Boxes.ConfirmButton);
    }

    public Label Label { get; }

    public virtual void SetText(string text) => Label.Text = text;

    /// <summary>Changes the box, and with it the colour of the text, which is dark on gold.</summary>
    public void SetLook(BoxStyle look)
    {
        Background = look;
        Label.Style = Label.Style with { Fill = look.Fill == Theme.Brushes.Gold ? Theme.Colors.OnGold : Theme.Colors.Text };
    }
}
