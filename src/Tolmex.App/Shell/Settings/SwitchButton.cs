namespace Tolmex.App.Shell.SettingsScreens;

/// <summary>An on-and-off switch: a green track with the knob on the right when on, a dark one with it on the left when off.</summary>
public sealed class SwitchButton : ClickButton
{
    private const float TrackWidth = 84;
    private const float TrackHeight = 44;
    private const float Inset = 4;

    private static readonly BoxStyle OnTrack = Theme.Boxes.ConfirmButton;
    private static readonly BoxStyle OffTrack = Theme.Boxes.Track with { Border = Theme.Colors.Hairline };
    private static readonly BoxStyle Knob = Theme.Boxes.Bubble with { Radius = BoxStyle.Round };

    private readonly Node _knob;

    public SwitchButton(Action? clicked = null)
    {
        Width = TrackWidth;
        Height = TrackHeight;
        Clicked = clicked;
        var size = TrackHeight - (2 * Inset);
        _knob = Add(new Node { Width = size, Height = size, Background = Knob, Anchor = Anchor.Left, Position = new(Inset, 0) });
        SetOn(false);
    }

    public bool IsOn { get; private set; }

    public void SetOn(bool on)
    {
        IsOn = on;
        Background = on ? OnTrack : OffTrack;
        _knob.Anchor = on ? Anchor.Right : Anchor.Left;
        _knob.Position = new(on ? -Inset : Inset, 0);
    }
}
