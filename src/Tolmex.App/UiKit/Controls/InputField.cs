/*
 * Applies the theme to a text field at construction; an object initialiser runs later and can
 * override the width.
 */
namespace Tolmex.App.UiKit;

/// <summary>A text field in the game's look.</summary>
public sealed class InputField : TextField
{
    public InputField(string placeholder = "")
        : base(Theme.Type.Body)
    {
        Width = Length.Fill;
        Padding = new(16, 12);
        Background = Theme.Boxes.Field;
        SelectionColor = Theme.Colors.Selection;
        Placeholder = placeholder;
    }
}
