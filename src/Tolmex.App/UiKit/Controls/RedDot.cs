namespace Tolmex.App.UiKit;

/// <summary>Marks, at the top right of a button, that something waits behind it. Hidden until made visible.</summary>
public sealed class RedDot : Node
{
    public RedDot()
    {
        Width = Height = 16;
        Anchor = Anchor.TopRight;
        Background = Theme.Boxes.RedDot;
        Visible = false;
    }
}
