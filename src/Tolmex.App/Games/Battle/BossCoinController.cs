namespace Tolmex.App.Games.Battle;

/// <summary>One battle coin of a side's row, framed while it is at stake.</summary>
public sealed class BossCoinController : Node
{
    public const float CoinSize = 34;

    private readonly Node _frame = new()
    {
        Width = CoinSize + 6,
        Height = CoinSize + 6,
        Background = Theme.Boxes.GoldRing,
        Visible = false,
    };

    public BossCoinController()
    {
        (Width, Height) = (CoinSize, CoinSize);
        Children.Add([new Image(PictureOf("icon-coin"), CoinSize), _frame]);
    }

    public bool IsSelected => _frame.Visible;

    public void SetSelected(bool selected) => _frame.Visible = selected;
}
