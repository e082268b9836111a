/*
 * Launches the app with one start-up service stalled and checks that the start screen gives up on
 * it at the expected moment. UnreliableClient wraps the backend to break the check or the
 * authentication, and the fake ad network stays uninitialized in the Adverts case alone. Missing
 * adverts let the app go on to the login, while a backend fault needs an OK first.
 */
using Tolmex.App.Shell.Start;
using Tolmex.Platform;

namespace Tolmex.App.Tests.Shell;

public sealed class StartWaitTests : ShellTest
{
    public enum Stall { Adverts, FailedCheck, HangingCheck, SilentAuthentication }

    [Theory]
    [InlineData(Stall.Adverts, StartController.AdvertWaitSeconds)]
    [InlineData(Stall.FailedCheck, 0)]
    [InlineData(Stall.HangingCheck, StartController.ServiceWaitSeconds)]
    [InlineData(Stall.SilentAuthentication, StartController.ServiceWaitSeconds)]
    public void A_start_up_service_that_never_gets_ready_holds_the_start_screen_only_so_long(Stall stall, double seconds)
    {
        var adverts = new FakeAdNetwork();
        if (stall != Stall.Adverts)
            adverts.Initialized.SetResult();
        UnreliableClient? client = null;
        using var app = Launch(platform: services => UnreliableClient.Around(unreliable =>
        {
            client = unreliable;
            unreliable.IsSilent = stall == Stall.SilentAuthentication;
            unreliable.Check = stall switch
            {
                Stall.FailedCheck => () => Task.FromException(new BackendException(BackendError.Disconnected)),
                Stall.HangingCheck => () => new TaskCompletionSource().Task,
                _ => null,
            };
        })(FakeAdNetwork.Use(adverts)(services)));

        // A failed check answers at once, so with 0 seconds there is no hold to look at.
        if (seconds > 0)
        {
            // Half a second before the limit nothing may have moved; the one second waited below
            // then ends half a second past it.
            app.Wait(seconds - 0.5);
            Assert.Equal(AppScenes.Start, SceneOf(app));
            Assert.False(app.Sees("Close") || app.Sees("OK"));
        }
        app.Wait(1);
        if (stall == Stall.Adverts)
        {
            WaitForScene(app, AppScenes.Login, seconds: 1);
            return;
        }

        // The client is mended before the click, because OK has to lead to a start-up that now
        // succeeds.
        app.WaitFor("OK", seconds: 1);
        (client!.Check, client.IsSilent) = (null, false);
        app.Click("OK");
        WaitForScene(app, AppScenes.Login);
    }
}
