namespace Tolmex.App.UiKit;

/// <summary>A button that plays "click" before it acts.</summary>
public class ClickButton : Button
{
    public bool IsSilent { get; init; }

    protected override void OnClick()
    {
        if (!IsSilent)
            AudioManager.Instance.Play("click");
        base.OnClick();
    }
}
