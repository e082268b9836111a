namespace Tolmex.App.UiKit;

/// <summary>A round button with one of the <see cref="Glyphs"/>: gold on a dark plate, or white on the given box.</summary>
public class IconButton : ClickButton
{
    public IconButton(Picture glyph, Action? clicked = null, BoxStyle? look = null, float size = 48)
    {
        Width = Height = size;
        Clicked = clicked;
        Background = look ?? Theme.Boxes.Pill;
        Icon = Add(new Image(glyph, size * 0.54f) { Tint = look is null ? Theme.Colors.Gold : Theme.Colors.Text });
    }

    public Image Icon { get; }
}
