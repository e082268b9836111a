namespace Tolmex.App.UiKit;

/// <summary>A large option, as in the choice of language; gold when selected.</summary>
public sealed class LargeButtonController : IndexedButton
{
    public LargeButtonController()
        : base(Theme.Boxes.Tile)
    {
        Width = 280;
        Height = 72;
        Label.Style = Theme.Type.Heading;
    }

    public override void SetSelected(bool selected) => SetLook(selected ? Theme.Boxes.SelectedTab : Theme.Boxes.Tile);
}
