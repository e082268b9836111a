/*
 * Tries the backend's handling of function calls through the Probe feature: the shape of replies,
 * bad input, cancellation, competing payments, maintenance and rate limits. Each test signs in
 * guests, calls functions through their devices, and checks the replies against what the store
 * holds. The derived class at the end runs the same tests over a real server, so they may rely
 * only on what holds both there and with an embedded backend.
 */
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Tests.Functions;

public class FunctionTests : BackendTest
{
    protected override Func<GameBackend, Feature>[] ExtraFeatures => [backend => new Probe(backend)];

    [Fact]
    public async Task AnswersAndRefusalsCarryDataAndExtraMembers()
    {
        var guest = await Guest();

        var answer = await guest.Call("greet", new { name = "玩家" });
        var refusal = await guest.Call("greet", new { name = "" });

        Assert.Equal("""{"success":true,"data":"玩家","afterRound":true}""", answer.ToString());
        Assert.Equal("""{"success":false,"reason":"NoName","data":7,"afterRound":false}""", refusal.ToString());
    }

    [Fact]
    public async Task AReadThatCouldRunLongStopsOnceItsCallerHasGone()
    {
        var guest = await Guest();
        var probe = Backend.Get<Probe>();
        // Left unawaited, because the read cannot answer while it runs and its caller is about to
        // go.
        _ = guest.Call("crawl");
        await probe.Crawling.Task.WaitAsync(Patience);

        await Quit(guest);

        // Stopped by its caller's going, since its bound lies beyond the test's patience.
        Assert.True(await probe.Crawled.Task.WaitAsync(Patience));
    }

    [Fact]
    public async Task BadCallsFailCleanlyAndTheConnectionLivesOn()
    {
        var guest = await Guest();

        // The new device is connected but has not signed in.
        await Fails(BackendError.NotSignedIn, (await NewDevice()).Call("me"));
        await Fails(BackendError.UnknownFunction, guest.Call("nothing"));
        // The name alone fills the limit, so the JSON around it pushes the body over.
        await Fails(BackendError.BadRequest, guest.Call("greet", new { name = new string('x', Wire.MaxBodyLength) }));
        foreach (var request in new[] { "", "null", "{", "[]", """{"name":null}""", """{"name":5}""", new string('[', 5000) })
            await Fails(BackendError.BadRequest, guest.Call("greet", request));
        // The second amount is one more than a long can hold.
        foreach (var request in new[] { """{"amount":1.5}""", """{"amount":9223372036854775808}""" })
            await Fails(BackendError.BadRequest, guest.Call("pay", request));

        // The same connection still answers, and none of the bad payments touched the opening
        // 10,000 chips.
        Assert.Equal(10_000, (await guest.Ok<Player>("me")).balance);
    }

    [Fact]
    public async Task SimultaneousChargesNeverOverdrawAndARefusedOneLeavesNoTrace()
    {
        var guest = await Guest();
        // Listens before the first payment, so that each line is heard as it is added.
        var lines = guest.OnChildAdded("probe/lines");

        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => guest.Call("pay", new { amount = -3000 })));
        await Settle();

        // 10,000 chips cover three charges of 3,000 and leave 1,000, so 17 of the 20 are refused.
        // The level starts at 1 and rises just for the three that went through.
        Assert.Equal(17, replies.Count(reply => reply.Reason == "NotEnoughChips"));
        Assert.Equal((1000, 1 + 3), (Stored(guest).balance, Stored(guest).level));
        Assert.Equal(3, lines.Texts.Count);
    }

    [Fact]
    public async Task AKeyedPaymentAppliesOnceAndBalancesStopAtTheirLimit()
    {
        var guest = await Guest();

        // All twenty share one key, so one call answers true and the rest succeed with false,
        // adding 5 chips in total.
        var paid = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => guest.Ok<bool>("pay", new { amount = 5, key = "k" })));
        Assert.Single(paid, true);
        Assert.Equal(10_005, Stored(guest).balance);

        // A deposit beyond the limit succeeds and is cut to fit, while the largest possible
        // withdrawal is refused without overflowing.
        await guest.Ok("pay", new { amount = long.MaxValue });
        await guest.Refused("NotEnoughChips", "pay", new { amount = long.MinValue });
        Assert.Equal(Wallet.MaxBalance, Stored(guest).balance);
    }

    [Fact]
    public async Task MoneyCannotChangeWithoutTheWallet()
    {
        var guest = await Guest();

        await Fails(BackendError.Internal, guest.Call("mint"));

        Assert.Equal(10_000, Stored(guest).balance);
        // Takes out the error that the failed call logged, which would otherwise fail the test
        // when it is disposed.
        Assert.True(Log.Errors.TryDequeue(out _));
    }

    [Fact]
    public async Task MaintenanceClosesAllButTheFunctionsThatAnnounceIt()
    {
        // Restarts before any guest exists, since an embedded device would end with the old
        // backend.
        await Restart(configure: options => options with { Maintenance = true, RequiredVersion = 9, Region = ServerInfo.ServerLocation.US_CENTRAL_1 });
        var guest = await Guest();

        var info = await guest.Ok<ServerInfo>("m_getServerInfo_asia_southeast_1");
        Assert.Equal((false, ServerInfo.ServerLocation.US_CENTRAL_1), (info.isOn, info.serverLocation));
        Assert.Equal(9, await guest.Ok<long>("m_getRequiredVersion"));
        await Fails(BackendError.Maintenance, guest.Call("me"));
    }

    [Fact]
    public async Task EachConnectionHasItsOwnRateLimit()
    {
        await Restart(configure: options => options with { RequestsPerSecond = 5 });
        var (flooder, other) = (await Guest(), await Guest());

        // Connecting and signing in took two of the first twenty.
        for (var call = 0; call < 18; call++)
            await flooder.Ok("me");
        // The clock has stood still, so nothing was given back, and the 21st request is refused.
        await Fails(BackendError.TooManyRequests, flooder.Call("me"));
        await other.Ok("me");

        Clock.Advance(TimeSpan.FromSeconds(1));
        await flooder.Ok("me");
    }
}

public sealed class FunctionsOverServer : FunctionTests, IOverServer;
