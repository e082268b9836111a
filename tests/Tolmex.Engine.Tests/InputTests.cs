/*
 * Checks how pointer, wheel, keyboard and text input reach the widgets on a stage. Tests show
 * widgets through Driver, send input either through its helpers or straight to Stage.Input, and
 * then look at the widget's state or at a counter. Much of it concerns input that must not arrive:
 * under an overlay, just after the screen has changed beneath the pointer, or during a
 * composition. Clicks and the Escape shortcut of buttons from CreateButton both raise _clicks.
 */
namespace Tolmex.Engine.Tests;

public class InputTests : StageTest
{
    private int _clicks;

    [Fact]
    public void AnOverlayKeepsClicksAndShortcutsFromWhatItCovers()
    {
        var button = Driver.Show(CreateButton);
        var overlay = Driver.Show(() => new Overlay());
        Driver.ClickAt(button.CanvasCenter);
        Driver.Press(Key.Escape);
        Assert.Equal(0, _clicks);

        // With the overlay gone, the click and Escape each count once. The last click adds nothing
        // because the button is disabled, hence 2.
        overlay.Destroy();
        Driver.ClickAt(button.CanvasCenter);
        Driver.Press(Key.Escape);
        button.Enabled = false;
        Driver.ClickAt(button.CanvasCenter);
        Assert.Equal(2, _clicks);
    }

    // The pointer rests on a chip when a bar comes up in its place: the press aimed at the chip must not reach the bar,
    // unless what came up has been said to stand, as a window that has grown in. The moment runs from when the screen shows
    // the bar, however long the frame after it took.
    [Theory]
    [InlineData(0.1, false, false, 0, 0)]
    [InlineData(0.1, true, false, 0, 1)]
    [InlineData(InputRouter.ReplacedGrace + 0.1, false, false, 0, 1)]
    [InlineData(0.1, false, true, 0, 1)]
    [InlineData(0.1, false, false, 0.6, 0)]
    public void ANodeJustComeUnderAStillPointerTakesNoPressForAMoment(double after, bool moved, bool stands, double drawn, int clicks)
    {
        // The chip has no click handler, so only a press that reaches the bar can raise the count.
        // Input positions are in pixels, hence the scaling from canvas units.
        var chip = Driver.Show(() => new Button { Width = 100, Height = 100 });
        var press = chip.CanvasCenter * Driver.Stage.PixelScale;
        Driver.Stage.Input.PointerMove(press);
        Driver.Step();
        Driver.Show(CreateButton);
        if (drawn > 0)
        {
            // The clock jumps before the frame runs, as if that frame had been slow. Those 0.6
            // seconds must not count towards the moment, so the press 0.1 seconds later is still
            // refused.
            Driver.Clock.Advance(TimeSpan.FromSeconds(drawn));
            Driver.RunFrame();
        }
        Driver.Wait(after);
        if (stands)
            Driver.Stage.Input.TakeAsAimed();
        // A move of one pixel is enough to show that the user has aimed anew.
        if (moved)
            Driver.Stage.Input.PointerMove(press + Vector2.One);
        Driver.Stage.Input.PointerDown(press);
        Driver.Stage.Input.PointerUp(press);
        Driver.Step();
        Assert.Equal(clicks, _clicks);
    }

    // A window goes from over a card, and the pointer moves on to where the window's tab stood: that press was aimed at the
    // window, so the card must not take it. A press elsewhere, or once the moment has passed, is taken. The moment runs from
    // when the screen shows the card, however long the frame that shows it took to draw.
    [Theory]
    [InlineData(StageDriver.FrameSeconds, 0.1, 0, 0)]
    [InlineData(StageDriver.FrameSeconds, 0.1, 300, 1)]
    [InlineData(StageDriver.FrameSeconds, InputRouter.ReplacedGrace + 0.1, 0, 1)]
    [InlineData(0.6, 0.1, 0, 0)]
    public void WhatAWindowThatHasJustGoneUncoversTakesNoPressForAMoment(double drawn, double after, float away, int clicks)
    {
        Driver.Show(CreateButton);
        // With away at 0 both buttons lie under the window. With 300 the second is centred at x =
        // 940, clear of the window, whose right edge is at 740.
        Driver.Show(CreateButton).Position = new(away, 0);
        var window = Driver.Show(() => new Node { Width = 200, Height = 200, BlocksInput = true });
        // Read while the window is still on the stage, because Uncovered needs the area after the
        // window has gone.
        var area = window.CanvasBounds;
        // The pointer waits far from the window and the buttons, so a refusal comes from the
        // uncovered area and not from the rule about a pointer at rest.
        Driver.Stage.Input.PointerMove(new Vector2(100, 100) * Driver.Stage.PixelScale);
        window.Destroy();
        Driver.Stage.Input.Uncovered(area);
        Driver.Clock.Advance(TimeSpan.FromSeconds(drawn));
        Driver.RunFrame();
        Driver.Wait(after);

        Driver.ClickAt(new Vector2(640 + away, 360));
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void ACoveredFieldTakesNoKeysUntilItIsUncovered()
    {
        var submissions = 0;
        var field = FocusedField(() => new(new()) { Submitted = () => submissions++ });
        var overlay = Driver.Show(() => new Overlay());
        Driver.Stage.Input.TextInput("a");
        Driver.Press(Key.Enter);
        Assert.Equal(("", 0), (field.Text, submissions));

        overlay.Destroy();
        Driver.Stage.Input.TextInput("b");
        Driver.Press(Key.Enter);
        // Only the b is there: what was typed under the overlay is dropped, not kept for later.
        Assert.Equal(("b", 1), (field.Text, submissions));
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfPressingItsButton()
    {
        var view = Driver.Show(() => new ScrollView
        {
            Height = 300,
            Children = { new Column { Children = { Enumerable.Range(0, 9).Select(_ => CreateButton()) } } },
        });
        // The drag starts on a button and goes up by 60, which becomes the offset, and its release
        // must not click.
        Driver.Drag(new(640, 400), new(640, 340));
        Driver.Wait(1);
        Assert.Equal((60, 0), (view.Offset, _clicks));

        Driver.Wheel(view, -50);
        Driver.Wait(1);
        // Nine buttons of 100 make 900 in a view of 300, so the offset stops at 600 however far
        // the wheel turns.
        Assert.Equal(600, view.Offset);
    }

    [Fact]
    public void AListOfManyUnevenRowsKeepsOnlyTheVisibleOnesAlive()
    {
        // Heights repeat as 40, 70 and 100.
        var list = Driver.Show(() =>
            new RecyclingList<int, Node>(
                () => new(), (row, item, _) => (row.Name, row.Height) = ($"{item}", 40 + item % 3 * 30)));
        list.SetItems(Enumerable.Range(0, 10_000));
        list.ScrollToIndex(5000);
        Driver.Step();
        Driver.Stage.UpdateLayout();
        // Row 5000 is 100 high (5000 % 3 = 2), so a centre at 50 puts its top at the top of the
        // list.
        Assert.Equal(50, Driver.Find("5000").CanvasCenter.Y);

        list.ScrollToIndex(9999);
        Driver.Stage.UpdateLayout();
        // The last row is 40 high and cannot scroll to the top. It ends at the bottom of the 720
        // canvas, with its centre at 700.
        Assert.Equal(700, Driver.Find("9999").CanvasCenter.Y);
        Assert.InRange(list.Children.Count, 10, 30);
    }

    [Fact]
    public void AFieldEditsByWholeCharactersWithSelectionAndClipboard()
    {
        var field = FocusedField(() => new(new()) { MaxLength = 8 });
        Driver.Type("ab🍺c");
        Driver.Press(Key.Left);
        // The caret stands after the emoji, which is two UTF-16 units and must go as one.
        // Shift+Home then selects the ab to its left.
        Driver.Press(Key.Backspace);
        Driver.Press(Key.Home, shift: true);
        Driver.Press(Key.Cut);
        Assert.Equal(("c", "ab"), (field.Text, Driver.Host.Clipboard));

        Driver.Host.Clipboard = "12\r\n456🍺";
        Driver.Press(Key.Paste);
        // The line break becomes one space. With the c, the text is 7 units long, and the limit of
        // 8 leaves no room for the two of the emoji, so it is left out whole.
        Assert.Equal("12 456c", field.Text);
    }

    [Fact]
    public void ACompositionIsNoPartOfTheTextAndKeepsEnterUntilItIsCommitted()
    {
        var field = FocusedField(() => new(new()) { Submitted = () => _clicks++ });
        // Unfinished input from an input method: Enter belongs to it and must not submit the
        // field.
        Driver.Stage.Input.Composition("ni");
        Driver.Press(Key.Enter);
        Assert.Equal(("", 0), (field.Text, _clicks));

        Driver.Type("你");
        Driver.Press(Key.Enter);
        Assert.Equal(("你", 1), (field.Text, _clicks));

        // Hiding the focused field must also tell the host to stop taking text.
        field.Visible = false;
        Driver.Step();
        Assert.False(Driver.Host.IsTakingText);
    }

    [Fact]
    public void TheCaretOfAMultilineFieldMovesBetweenLines()
    {
        var field = FocusedField(() => new(new()) { IsMultiline = true });
        Driver.Type("one");
        Driver.Press(Key.Enter);
        Driver.Type("two");
        // Up leaves the caret on the first line, and End makes sure that it stands after "one"
        // whatever column it came to.
        Driver.Press(Key.Up);
        Driver.Press(Key.End);
        Driver.Type("!");
        Assert.Equal("one!\ntwo", field.Text);
    }

    private Button CreateButton() => new() { Width = 100, Height = 100, Shortcut = Key.Escape, Clicked = () => _clicks++ };

    private TextField FocusedField(Func<TextField> create)
    {
        // The click gives the field the focus, without which the keys and text that follow would
        // not reach it.
        var field = Driver.Show(create);
        Driver.Click(field);
        return field;
    }
}
