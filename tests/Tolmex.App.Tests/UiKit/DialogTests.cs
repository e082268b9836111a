/*
 * Drives message boxes, questions, windows and the spinner through the app to pin down what a key
 * press reaches and which callbacks run. Callbacks append to the shared _events list, so comparing
 * the whole list reveals wrong order, missing calls and repeats at once. Calls that open or close
 * something go through App.Do, and App.Wait then lets app time pass so that the change can finish
 * before the checks.
 */
using Tolmex.Engine.Input;

namespace Tolmex.App.Tests.UiKit;

public sealed class DialogTests : WidgetTest
{
    private readonly List<string> _events = [];

    [Fact]
    public void AMessageOpenedFromAnAnswerStaysUpAndEarlierCallbacksNeverRunAgain()
    {
        App.Do(() => UIUtils.PopMessage("First", () => _events.Add("first closed")));
        App.Click("OK");
        // The answer opens another message from inside its own callback, so closing the question
        // must not take the new message down with it.
        App.Do(() => UIUtils.AskMessage("Sure?", yes =>
        {
            _events.Add($"answered {yes}");
            UIUtils.PopMessage("Done", () => _events.Add("done closed"));
        }));
        App.Click("No");
        App.Wait(2);
        Assert.True(App.Sees("Done"));

        App.Press(Key.Enter);
        // The first Enter closes "Done"; the second finds no dialog left and must not repeat a
        // callback, hence exactly three events.
        App.Press(Key.Enter);
        App.Wait(1);
        Assert.Equal(["first closed", "answered False", "done closed"], _events);
        Assert.Empty(App.Texts);
    }

    [Fact]
    public void AOneButtonDialogHasNoCloseMarkAndEscapePressesItsButton()
    {
        App.Do(() => UIUtils.PopMessage("Saved", () => _events.Add("message closed")));
        App.Wait(0.6);
        Assert.True(App.Sees("OK"));
        Assert.False(App.Do(() => UIManager.Instance.AskPanel.CloseButton.IsShown));
        App.Press(Key.Escape);
        App.Wait(0.6);

        var bonus = Open(() => Tolmex.App.Rewards.RewardOpeners.CreateBonus(new Bonus(Bonus.Type.LEVEL, 5, 0, [])));
        Assert.False(App.Do(() => bonus.CloseButton.IsShown));
        App.Press(Key.Escape);
        App.Wait(0.6);
        // Closing the bonus window adds nothing to _events, so the list still holds the single
        // entry from the message.
        Assert.Equal(["message closed"], _events);
        Assert.True(bonus.IsDestroyed);
    }

    [Fact]
    public void EscapeAnswersAQuestionNoOverTheWindowThatAsked()
    {
        var window = Open(() => new WindowController("Profile"));
        App.Do(() => UIUtils.AskMessage("Leave this table?", yes => _events.Add($"answered {yes}")));
        App.Wait(0.6);
        App.Press(Key.Escape);
        App.Wait(0.6);
        Assert.Equal(["answered False"], _events);
        Assert.False(App.Sees("Leave this table?"));
        Assert.True(UIUtils.IsOpen(window));
    }

    [Fact]
    public void EscapeClosesOnlyTheTopWindowAndNothingUnderTheSpinnerOrAFinalMessage()
    {
        var (lower, upper) = (Open(() => new WindowController("Lower")), Open(() => new WindowController("Upper", 500, 300)));
        App.Press(Key.Escape);
        App.Wait(0.6);
        Assert.Equal((true, false), (upper.IsDestroyed, lower.IsDestroyed));

        // The lower window has to outlive two more Escapes: one pressed under the spinner and one
        // under the message without a close.
        App.Do(() => UIManager.Instance.ShowSpinner());
        App.Press(Key.Escape);
        App.Do(() => UIManager.Instance.HideSpinner());
        App.Do(() => UIUtils.PopMessageWithoutClose("Closed"));
        App.Wait(0.6);
        App.Press(Key.Escape);
        App.Wait(0.6);
        Assert.True(UIUtils.IsOpen(lower) && App.Sees("Closed"));
    }

    [Fact]
    public void AWindowClosedUnderItsSpinnerTakesTheSpinnerWithIt()
    {
        var window = Open(() => new WindowController("Team"));
        App.Do(() => window.Run(async () =>
        {
            UIManager.Instance.ShowSpinner();
            try
            {
                // The delay outlasts the one second waited below, so the spinner cannot have gone
                // merely because the work ended.
                await window.Delay(5);
            }
            finally
            {
                UIManager.Instance.HideSpinner();
            }
        }));
        App.Do(() => UIUtils.ClosePanel(window));
        App.Wait(1);
        Assert.True(window.IsDestroyed);
        Assert.False(App.Do(() => UIManager.Instance.IsSpinnerShown));

        // A spinner shown afterwards must stay up, so the closed window may not leave behind a
        // hide that cancels it.
        App.Do(() => UIManager.Instance.ShowSpinner());
        App.Wait(1);
        Assert.True(App.Do(() => UIManager.Instance.IsSpinnerShown));
    }
}
