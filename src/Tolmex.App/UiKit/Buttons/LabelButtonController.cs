namespace Tolmex.App.UiKit;

/// <summary>A quiet button that shows a value and opens whatever changes it.</summary>
public sealed class LabelButtonController() : TextButton(look: Theme.Boxes.Pill)
{
    public Action? ClickEvent;

    protected override void OnClick()
    {
        base.OnClick();
        ClickEvent?.Invoke();
    }
}
