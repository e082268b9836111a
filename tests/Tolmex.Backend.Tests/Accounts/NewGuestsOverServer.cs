namespace Tolmex.Backend.Tests.Accounts;

/// <summary>New guests from one address, beside another address: IPv4 loopback and IPv6 loopback.</summary>
public sealed class NewGuestsOverServer : BackendTest, IOverServer
{
    private const int Burst = 3;

    // Twice the default, so that the interval seen is the one set.
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(2);

    protected override string[] ServerHosts => ["127.0.0.1", "[::1]"];

    protected override BackendOptions Configure(BackendOptions options) =>
        options with { GuestBurst = Burst, GuestInterval = Interval };

    [Fact]
    public async Task AnAddressMakesAFewGuestsAtOnceAndThenOneAtEachInterval()
    {
        var family = await Task.WhenAll(Enumerable.Range(0, Burst).Select(_ => Guest()));
        await Fails(BackendError.TooManyGuests, (await NewDevice()).Client.Authentication.SignInAnonymouslyAsync());

        var elsewhere = await NewDevice(server: ServerUrls.Single(url => url.Host == "[::1]"));
        await elsewhere.Client.Authentication.SignInAnonymouslyAsync().WaitAsync(Patience);

        // A guest that comes back on its own device is no new guest.
        var returning = family[0].ID;
        await Quit(family[0]);
        var again = await NewDevice(family[0].Folder);
        await Eventually(() => Backend.Connections.IsConnected(returning));
        Assert.Equal(returning, again.ID);

        Clock.Advance(Interval / 2);
        await Fails(BackendError.TooManyGuests, (await NewDevice()).Client.Authentication.SignInAnonymouslyAsync());
        Clock.Advance(Interval / 2);
        await Guest();
        await Fails(BackendError.TooManyGuests, (await NewDevice()).Client.Authentication.SignInAnonymouslyAsync());
    }
}
