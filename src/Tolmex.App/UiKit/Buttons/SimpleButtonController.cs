namespace Tolmex.App.UiKit;

/// <summary>One option of a choice, framed in gold when selected.</summary>
public sealed class SimpleButtonController() : IndexedButton(Theme.Boxes.Row)
{
    public void SetEnabled(bool enabled) => Enabled = enabled;

    /// <summary>Acts as a tap does, sound included, when the button is tappable.</summary>
    public void Press()
    {
        if (Enabled)
            OnClick();
    }

    public override void SetSelected(bool selected) => SetLook(selected ? Theme.Boxes.SelectedRow : Theme.Boxes.Row);
}
