namespace Tolmex.App.Rewards;

/// <summary>One coin of a side in the boss battle, framed while it is staked.</summary>
public sealed class BossCoinController : Node
{
    private readonly Node _selectionImage = new()
    {
        Width = Length.Fill,
        Height = Length.Fill,
        Background = Theme.Boxes.GoldRing,
        Visible = false,
    };

    public BossCoinController(float size = 40)
    {
        Width = Height = size;
        Children.Add([new Image(PictureOf("icon-coin"), size), _selectionImage]);
    }

    public bool IsSelected => _selectionImage.Visible;

    public void ShowSelection(bool show) => _selectionImage.Visible = show;
}
