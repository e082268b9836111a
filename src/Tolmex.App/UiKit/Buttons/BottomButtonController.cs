/*
 * Reports a click in two forms, plain and with the button's index, after the base class has run
 * its own Clicked action.
 */
namespace Tolmex.App.UiKit;

/// <summary>A wide, silent button at the foot of a window.</summary>
public sealed class BottomButtonController : TextButton
{
    public int index;
    public Action? ClickEvent;
    public Action<int>? ClickEventWithIndex;

    public BottomButtonController()
        : base(look: Theme.Boxes.InformationButton) => IsSilent = true;

    public void SetIndex(int index) => this.index = index;

    public void SetSelected(bool selected) => SetLook(selected ? Theme.Boxes.GoldButton : Theme.Boxes.InformationButton);

    public void SetEnabled(bool enabled)
    {
        // Drops the gold look whether enabling or disabling, so a selected button needs
        // SetSelected after this call.
        SetSelected(false);
        Enabled = enabled;
    }

    protected override void OnClick()
    {
        base.OnClick();
        ClickEvent?.Invoke();
        ClickEventWithIndex?.Invoke(index);
    }
}
