namespace Tolmex.App.UiKit;

/// <summary>A point total or a short text on a plate.</summary>
public sealed class PointController : Label
{
    public PointController()
        : base("", Theme.Type.Amount with { Size = 22 })
    {
        Height = 40;
        Padding = new(18, 0);
        Background = Theme.Boxes.Pill;
    }

    public void SetText(string labelText) => Text = labelText;
}
