/*
 * Checks tweens, delays, repeats and work posted from other threads against the stage's clock and
 * frames. Time moves only when a test tells the Driver to wait, step or run a frame, so positions
 * and counts can be compared exactly or nearly so. The threading tests join their thread before
 * looking at the results, which leaves no race between the post and the frame that takes it.
 */
namespace Tolmex.Engine.Tests;

public class TimingTests : StageTest
{
    [Theory]
    [InlineData("nothing", 3)]
    [InlineData("node", 0)]
    [InlineData("scope", 0)]
    public void TweensDelaysAndAwaitedCallsDieWithTheirOwner(string ended, int expected)
    {
        var node = Driver.Show(() => new Node());
        // The round hangs below the node's scope, so destroying the node must end it as well as
        // disposing of it directly.
        var round = node.Scope.CreateChild();
        var call = new TaskCompletionSource();
        var continued = 0;
        round.Animate(node.FadeTo(0, 1)).Callback(() => continued++);
        round.Run(async () =>
        {
            await round.Delay(1);
            continued++;
        });
        round.Run(async () =>
        {
            await call.Task;
            continued++;
        });
        // Half a second in, the tween, the delay and the call are still pending. Left alone, each
        // adds one to the count, which makes 3.
        Driver.Wait(0.5);

        if (ended == "node")
            node.Destroy();
        if (ended == "scope")
            round.Dispose();
        call.SetResult();
        Driver.Wait(2);

        Assert.Equal(expected, continued);
    }

    [Fact]
    public void AnAnswerFromAnotherThreadWakesTheHostAndResumesInsideTheNextFrame()
    {
        var call = new TaskCompletionSource();
        Stage? resumedIn = null;
        Driver.Stage.Scope.Run(async () =>
        {
            await call.Task;
            resumedIn = Stage.Current;
        });
        var thread = new Thread(call.SetResult);
        thread.Start();
        thread.Join();
        // The answer is in, yet the continuation has not run on the answering thread: it waits for
        // a frame of the stage.
        Assert.Null(resumedIn);
        Assert.True(Driver.Host.Wakes > 0);

        Driver.Step();
        Assert.Same(Driver.Stage, resumedIn);
    }

    // The stage lets one wake through at a time. A frame that took its work without taking the wake would leave every
    // later answer waiting for the window's next look.
    [Fact]
    public void EveryFrameTakesTheWakeSoThatWorkPostedAfterItWakesTheHostAgain()
    {
        var seen = 0;
        // Takes any wake left from setting up, so that the first pass of the loop starts with none
        // pending.
        Driver.RunFrame();
        for (var frame = 1; frame <= 3; frame++)
        {
            var wakes = Driver.Host.Wakes;
            var thread = new Thread(() =>
            {
                Driver.Stage.Scope.Post(() => seen++);
                Driver.Stage.Scope.Post(() => seen++);
            });
            thread.Start();
            thread.Join();
            // Two posts raise one wake between them, because the second finds the first still
            // pending.
            Assert.Equal(wakes + 1, Driver.Host.Wakes);

            Driver.RunFrame();
            Assert.Equal(2 * frame, seen);
        }
    }

    // Work that another thread posts while a frame runs its inbox is left for the next frame, which must be woken for it:
    // the wake is taken before the inbox, or the work waits for the window's next timed look.
    [Fact]
    public void WorkPostedFromAnotherThreadWhileAFrameRunsItsInboxWakesTheHostAgain()
    {
        var seen = new List<string>();
        Driver.RunFrame();
        OnAnotherThread(() => Driver.Stage.Scope.Post(() =>
        {
            // Joining the thread here, inside the running work, guarantees that the inner post
            // arrives before the inbox run is over.
            OnAnotherThread(() => Driver.Stage.Scope.Post(() => seen.Add("posted during the frame")));
            seen.Add("posted before the frame");
        }));
        var wakes = Driver.Host.Wakes;

        Driver.RunFrame();
        Assert.Equal(["posted before the frame"], seen);
        Assert.Equal(wakes + 1, Driver.Host.Wakes);
        Driver.RunFrame();
        Assert.Equal(["posted before the frame", "posted during the frame"], seen);
    }

    private static void OnAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void ASequenceAppendsJoinsAndKeepsItsOrderThroughALongFrame()
    {
        var node = Driver.Show(() => new Node());
        var seen = new List<float>();
        node.Animate(node.MoveTo(new(100, 0), 1, Ease.Linear), node.FadeTo(0, 2, Ease.Linear))
            .Callback(() => seen.Add(node.Position.X))
            .Interval(1)
            .Append(node.MoveTo(new(300, 0), 1, Ease.Linear))
            .Callback(() => seen.Add(node.Position.X));

        Driver.Wait(0.5);
        Assert.Equal(50, node.Position.X, 0.01);
        Assert.Equal(0.75, node.Alpha, 0.01);

        // One frame jumps from 0.5 to 3.5 seconds. It passes the callback due at 2, when the
        // longer fade ends, and the interval up to 3, and stops halfway from 100 to 300. The
        // callback must still see 100, not 200.
        Driver.Clock.Advance(TimeSpan.FromSeconds(3));
        Driver.RunFrame();
        Assert.Equal(200, node.Position.X, 0.01);
        Driver.Wait(0.5);
        Assert.Equal([100, 300], seen);
    }

    [Fact]
    public void ARepeatKeepsTimeUntilItIsKilled()
    {
        var ticks = 0;
        var clock = Driver.Stage.Scope.Every(0.33, () => ticks++);
        Driver.Wait(33);
        clock.Kill();
        Driver.Wait(5);
        // 33 / 0.33 gives 100 ticks. Counting each period from the late frame that ran the last
        // tick would lose some, and the 5 seconds after Kill may add none.
        Assert.Equal(100, ticks);
    }
}
