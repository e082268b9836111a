/*
 * Checks where nodes land on the canvas and when a stage wants drawing, through the Driver
 * inherited from StageTest. Each test builds its nodes inside Driver.Show, then compares centres,
 * sizes or flags with figures that follow from the layout's numbers.
 */
using SkiaSharp;
using Tolmex.Engine.Drawing;

namespace Tolmex.Engine.Tests;

public class LayoutTests : StageTest
{
    [Fact]
    public void FillersShareWhatIsLeftAndHiddenNodesTakeNoRoom()
    {
        var row = Driver.Show(() => new Row
        {
            Width = 500,
            Padding = 10,
            Gap = 20,
            Anchor = Anchor.TopLeft,
            Children = { new Node { Width = 100, Height = 40 }, new Node { Width = Length.Fill, Height = Length.Fill } },
        });
        var filler = row.Children[1];
        // Padding leaves 480 of the 500; less the 100 node and the gap of 20, the filler gets 360.
        // It starts at 130, so its centre is 310.
        Assert.Equal((new Vector2(310, 30), new Vector2(360, 40)), (filler.CanvasCenter, filler.Size));

        row.Children[0].Visible = false;
        // The hidden node's gap goes too: the filler now spans 10 to 490.
        Assert.Equal(250, filler.CanvasCenter.X);
    }

    [Fact]
    public void AGridSharesItsWidthAmongItsColumns()
    {
        var grid = Driver.Show(() => new Grid(2)
        {
            Width = 210,
            Gap = 10,
            Anchor = Anchor.TopLeft,
            Children = { Enumerable.Range(0, 3).Select(_ => new Node { Width = 40, Height = 40 }) },
        });
        // (210 - 10) / 2 gives columns of 100, centred at 50 and 160; the third cell wraps to y =
        // 40 + 10 + 20.
        Assert.Equal([new(50, 20), new(160, 20), new Vector2(50, 70)], grid.Children.Select(cell => cell.CanvasCenter));
    }

    [Fact]
    public void AWindowOfAnotherShapeWidensTheCanvasAndClicksStillLand()
    {
        var clicks = 0;
        var button = Driver.Show(() =>
            new Button { Width = 40, Height = 40, Anchor = Anchor.BottomRight, Clicked = () => clicks++ });
        Driver.Stage.Resize(3000, 1440);
        Driver.Click(button);
        // The window's 3000 by 1440 pixels make a canvas of 1500 by 720, and the button's centre
        // lies 20 inside that corner.
        Assert.Equal((new Vector2(1480, 700), 1), (button.CanvasCenter, clicks));
    }

    [Fact]
    public void AStillScreenAsksForNoDrawing()
    {
        var label = Driver.Show(() =>
            new ScrollView { Children = { new Label("Still", new()) } }).Descendants().OfType<Label>().Single();
        Driver.Screenshot().Dispose();
        label.Text = "Still";
        // A style made again from the same colours is the same style.
        label.Style = label.Style with { Fill = new Brush(SKColors.White) };
        label.Style = label.Style with { Fill = SKColors.White };
        Driver.Wait(1);
        Assert.False(Driver.Stage.NeedsDraw);

        label.Text = "Changed";
        Assert.True(Driver.Stage.NeedsDraw);
    }
}
