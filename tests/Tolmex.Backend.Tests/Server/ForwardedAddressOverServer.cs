using System.Net;

namespace Tolmex.Backend.Tests.Server;

/// <summary>
/// A proxy at 127.0.0.1 whose forwarded client addresses are believed, and senders at 127.0.0.2 and on IPv6 loopback whose
/// are not, seen through the bound of new guests that each address has.
/// </summary>
public sealed class ForwardedAddressOverServer : BackendTest, IOverServer
{
    protected override string[] ServerHosts => ["127.0.0.1", "[::1]"];

    protected override string[] ServerArguments => ["--trusted-proxies=127.0.0.1"];

    protected override BackendOptions Configure(BackendOptions options) => options with { GuestBurst = 1 };

    [Fact]
    public async Task OnlyATrustedProxyNamesTheAddressThatTheBoundsCount()
    {
        var proxy = ServerUrls.Single(url => url.Host == "127.0.0.1");
        var stranger = ServerUrls.Single(url => url.Host == "[::1]");

        Assert.Null(await GuestFrom(proxy, "198.51.100.1"));
        Assert.Null(await GuestFrom(proxy, "198.51.100.2"));
        Assert.Equal(BackendError.TooManyGuests, await GuestFrom(proxy, "198.51.100.1"));

        // A client that writes an address of its own before the proxy's entry is counted at the address that the proxy saw.
        Assert.Equal(BackendError.TooManyGuests, await GuestFrom(proxy, "203.0.113.9, 198.51.100.2"));

        // The proxy's own requests, without the header, count at its address.
        Assert.Null(await GuestFrom(proxy, null));
        Assert.Equal(BackendError.TooManyGuests, await GuestFrom(proxy, null));

        Assert.Null(await GuestFrom(stranger, "198.51.100.3"));
        Assert.Equal(BackendError.TooManyGuests, await GuestFrom(stranger, "198.51.100.4"));
        var nextDoor = IPAddress.Parse("127.0.0.2");
        Assert.Null(await GuestFrom(proxy, "198.51.100.5", nextDoor));
        Assert.Equal(BackendError.TooManyGuests, await GuestFrom(proxy, "198.51.100.6", nextDoor));
    }

    private static Task<BackendError?> GuestFrom(Uri server, string? forwardedFor, IPAddress? from = null) => HeaderClient.NewGuestAsync(
        server, forwardedFor is null ? new Dictionary<string, string>() : new() { ["X-Forwarded-For"] = forwardedFor }, from);
}
