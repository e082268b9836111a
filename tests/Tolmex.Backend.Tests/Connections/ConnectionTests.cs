/*
 * Tests connections at their edges: calls made while disconnected, a client that stops reading,
 * and what it means for the backend to be idle. Time moves by the test clock, and the transport or
 * peer is made by hand so that a test decides when it fails.
 */
using Tolmex.Backend.Connections;
using Tolmex.Backend.Scheduling;
using Tolmex.Platform.Client;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Tests.Connections;

public sealed class ConnectionTests : BackendTest
{
    protected override Func<GameBackend, Feature>[] ExtraFeatures => [backend => new Probe(backend)];

    [Fact]
    public async Task ACallWaitsFifteenSecondsForAConnectionAndIsNeverSentLate()
    {
        var transport = new EmbeddedTransport(Backend);
        var device = new Device(new BackendClient(transport, Folder["device"], Clock), Folder["device"]);
        await device.Client.Authentication.SignInAnonymouslyAsync();
        transport.Disconnect();

        // The early call runs out at 15 seconds and the late one, made at 10, at 25. The
        // connection returns at 15, so only the late one is sent: 10,000 + 20. Had the early one
        // gone too, the balance would be 10,021.
        var early = device.Call("pay", new { amount = 1 });
        Clock.Advance(TimeSpan.FromSeconds(10));
        var late = device.Call("pay", new { amount = 20 });
        Clock.Advance(TimeSpan.FromSeconds(5));
        transport.Reconnect();

        await Fails(BackendError.TimedOut, early);
        Assert.True((await late).Success);
        Assert.Equal(10_020, Stored(device).balance);
    }

    [Fact]
    public async Task AClientThatDoesNotReadIsCutOff()
    {
        var peer = new StalledPeer();
        var connection = Backend.Connections.Open(peer);
        connection.Receive(new ClientFrame(1, Operation.SignInAnonymously));
        connection.Receive(new ClientFrame(2, Operation.ListenToValue, "probe/live/table"));

        var value = 0;
        // The block is run again until the peer is cut off. The value keeps counting up between
        // runs, so every write is a change to be sent.
        await Eventually(() =>
        {
            for (var write = 0; write < Connection.MaxBacklog; write++)
                Backend.Realtime.Set("probe/live/table", value++);

            return peer.Aborted.Task.IsCompleted;
        });
        await Settle();
    }

    [Fact]
    public async Task IdleMeansThatDueTimersHaveRunAndTheirPushesArrived()
    {
        var lines = (await Guest()).OnChildAdded("probe/lines");
        var mailbox = new Mailbox(Backend.Work);
        Backend.Work.WaitUntilIdle();

        for (var second = 1; second <= 200; second++)
        {
            // The timer is set before the clock moves, so that it is due exactly when the clock
            // has moved.
            mailbox.After(TimeSpan.FromSeconds(1), () =>
                Backend.Store.WriteAsync(tx => Backend.Realtime.Stored.Append(tx, "probe/lines", 0, keep: 3)));
            Clock.Advance(TimeSpan.FromSeconds(1));
            Backend.Work.WaitUntilIdle();
            // Checked with no further waiting, 200 times over, so a push that arrives after idle
            // was reported would show up as a missing line.
            Assert.Equal(second, lines.Texts.Count);
        }
    }

    /// <summary>
    /// Takes a frame but does not finish sending it until it is aborted, as a client that has
    /// stopped reading would. Aborting twice does no harm, as TrySetResult ignores the second call.
    /// </summary>
    private sealed class StalledPeer : IPeer
    {
        public TaskCompletionSource Aborted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task SendAsync(ServerFrame frame) => Aborted.Task;

        public void Abort() => Aborted.TrySetResult();
    }
}
