/*
 * Adds a red dot and a selected look to an indexed button. Set the text first and the dot
 * afterwards, because SetText clears the dot.
 */
namespace Tolmex.App.UiKit;

/// <summary>A tab of a window's menu.</summary>
public sealed class MenuButtonController : IndexedButton
{
    private readonly RedDot _redDot;

    public MenuButtonController()
        : base(Theme.Boxes.Row)
    {
        Width = 196;
        Height = 56;
        Label.Style = Theme.Type.Tab;
        _redDot = Add(new RedDot { Position = new(14, 1) });
    }

    /// <summary>Also hides the red dot.</summary>
    public override void SetText(string text)
    {
        // Needs _redDot to exist; TextButton's constructor fills its label directly and so does
        // not come through here.
        base.SetText(text);
        ShowRedDot(false);
    }

    public override void SetSelected(bool selected) => SetLook(selected ? Theme.Boxes.SelectedTab : Theme.Boxes.Row);

    public void ShowRedDot(bool show) => _redDot.Visible = show;
}
