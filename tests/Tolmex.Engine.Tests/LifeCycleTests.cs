/*
 * Checks the order in which nodes, managers and scenes come to life and end. Probe nodes write
 * each hook they receive into the shared _events list, and the tests compare that list after
 * stepping the stage by hand. Reads of a manager's instance go through Driver.Do, because the
 * answer depends on which stage is current.
 */
using Tolmex.Engine.Drawing;

namespace Tolmex.Engine.Tests;

public class LifeCycleTests : StageTest
{
    private readonly List<string> _events = [];

    [Fact]
    public void SceneManagersRegisterBeforeAnythingStartsAndGoWithTheirScene()
    {
        // The probe comes before the dealer among the children, so its start can report
        // LocalDealer only if managers register before any node starts.
        Driver.Stage.Scenes.Register("Table", () => new Scene { Children = { new Probe(_events), new LocalDealer() } });
        Driver.Stage.Scenes.Register("Lobby", () => new Scene());
        Driver.Stage.Scenes.Load("Table");
        Driver.Wait(0.1);
        var probe = Driver.Find<Probe>();
        probe.Visible = false;
        Driver.Step();
        probe.Visible = true;
        Driver.Stage.Scenes.Load("Lobby");
        Driver.Step();

        // The step taken while hidden adds no update. Showing the probe again repeats "shown", but
        // neither "wake" nor "start".
        Assert.Equal(["wake", "shown", "start with LocalDealer", "update", "shown", "update", "destroy"], _events);
        Assert.Null(Driver.Do(() => Dealer.InstanceOrNull));
    }

    [Fact]
    public void APersistentManagerBelongsToItsAppOutlivesScenesAndIsGoneAfterQuitting()
    {
        using var other = new StageDriver();
        // No Wallet has been added to a scene, so the first read of Instance has to create it;
        // later reads on the same stage return that one.
        var wallet = Driver.Do(() => Wallet.Instance);
        Driver.Show(() => new Probe(_events));

        Assert.Equal("Wallet (Singleton)", wallet.Name);
        Assert.Same(wallet, Driver.Do(() => Wallet.Instance));
        Assert.NotSame(wallet, other.Do(() => Wallet.Instance));

        Driver.Stage.Dispose();
        // Only the tail is compared, since the probe has already logged its waking and start.
        Assert.Equal(["quit", "destroy"], _events.TakeLast(2));
        Assert.Null(Driver.Do(() => Wallet.InstanceOrNull));
    }

    [Fact]
    public void ABackgroundLoadReportsProgressAndWaitsToBeActivated()
    {
        var picture = Picture.Drawn(10, 10, _ => { });
        Driver.Stage.Scenes.Register("Lobby", () => new Scene(), picture, picture);
        var load = Driver.Stage.Scenes.LoadInBackground("Lobby", allowActivation: false);
        Driver.Step();
        Assert.Equal(0.45f, load.Progress);
        Driver.Wait(1);
        // However long it waits, the load stops at Ready and leaves Current null until activation
        // is allowed.
        Assert.Equal((SceneLoad.Ready, null), (load.Progress, Driver.Stage.Scenes.Current));

        load.AllowActivation = true;
        Driver.Step();
        Assert.Equal("Lobby", Driver.Stage.Scenes.Current?.Name);
    }

    [Fact]
    public void AnErrorInAHandlerIsLoggedAndTheGameGoesOn()
    {
        Driver.FailsOnProblems = false;
        var button = Driver.Show(() =>
            new Button { Width = 99, Height = 99, Clicked = () => throw new InvalidOperationException() });
        Driver.Click(button);
        button.Run(async () =>
        {
            await button.Delay(0.1);
            throw new InvalidOperationException();
        });
        button.Animate().Callback(() => throw new InvalidOperationException()).Interval(0.2).Callback(() => _events.Add("later"));
        Driver.Wait(1);

        // One error each comes from the click, the awaited call after its delay, and the first
        // callback. That callback's sequence still runs on to "later".
        Assert.Equal(3, Driver.Log.Take().Count);
        Assert.Equal(["later"], _events);
    }

    [Fact]
    public void ANodeAddedToADestroyedParentNeverComesToLife()
    {
        var parent = Driver.Show(() => new Node());
        parent.Destroy();
        var late = Driver.Do(() => parent.Add(new Probe(_events)));
        // The timer is set on the late node's own scope, so an empty list shows that the scope is
        // dead too, not just that the hooks were skipped.
        late.Scope.After(0.1, () => _events.Add("timer"));
        Driver.Wait(1);

        Assert.Empty(_events);
    }

    private sealed class Wallet : Singleton<Wallet>;

    private abstract class Dealer : MonoSingleton<Dealer>;

    private sealed class LocalDealer : Dealer;

    private sealed class Probe(List<string> events) : Node
    {
        protected internal override void OnQuit() => events.Add("quit");

        protected override void OnWake() => events.Add("wake");

        protected override void OnStart() => events.Add($"start with {Dealer.InstanceOrNull?.GetType().Name}");

        protected override void OnShown() => events.Add("shown");

        protected override void Update() => events.Add("update");

        protected override void OnDestroy() => events.Add("destroy");
    }
}
