using Tolmex.Engine.Input;

namespace Tolmex.Engine.Widgets;

/// <summary>Makes whatever it holds pressable, and shows hover, press and disabled on it.</summary>
public class Button : Node
{
    public Button() => BlocksInput = true;

    public Action? Clicked { get; set; }
    public bool Enabled { get; set => SetLook(ref field, value); } = true;

    /// <summary>A key that presses the button while nothing covers it.</summary>
    public Key? Shortcut { get; set; }

    /// <summary>Another key that presses it too, such as Escape on the one button that closes a dialog.</summary>
    public Key? SecondShortcut { get; set; }

    protected internal override PointerShape PointerShape => Enabled ? PointerShape.Hand : PointerShape.Arrow;

    /// <summary>The opacity while disabled.</summary>
    public float DisabledAlpha { get; set => SetLook(ref field, value); } = 0.4f;

    protected override float Opacity => Enabled ? Alpha : Alpha * DisabledAlpha;
    protected override float Light => Brightness * (!Enabled || !IsHovered ? 1 : IsPressed ? 0.8f : 1.18f);

    protected virtual void OnClick() => Clicked?.Invoke();

    protected internal sealed override void OnTap()
    {
        if (Enabled)
            OnClick();
    }
}
