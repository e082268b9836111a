using System.Numerics;

namespace Tolmex.App.Games.TW;

/// <summary>The banner that crosses the table from right to left when a seat has shot all three others.</summary>
public sealed class HomeRunBanner : Node
{
    private const float BannerWidth = 620;

    public HomeRunBanner()
    {
        (Width, Height, Name, Visible, Interactive) = (BannerWidth, 132, "Home run banner", false, false);
        Background = Theme.Boxes.GoldButton;
        var title = new Label(T("Home run").ToUpperInvariant(), Theme.Type.Title with { Size = 64, Fill = Theme.Colors.OnGold, Shadow = false });
        Children.Add([new Image(PictureOf("mark-home-run"), 96) { Anchor = Anchor.Left, Margin = new(22, 0, 0, 0) }, title]);
        title.Margin = new(90, 0, 0, 0);
    }

    /// <summary>In from beyond the right edge, a second in the middle, and out beyond the left edge, in three seconds.</summary>
    public void Cross()
    {
        var edge = Stage.CanvasSize.X / 2 + BannerWidth / 2;
        (Position, Visible) = (new Vector2(edge, 0), true);
        Animate(this.MoveTo(Vector2.Zero, 1, Ease.OutQuad))
            .Interval(1)
            .Append(this.MoveTo(new Vector2(-edge, 0), 1, Ease.InQuad))
            .Callback(() => Visible = false);
    }
}
