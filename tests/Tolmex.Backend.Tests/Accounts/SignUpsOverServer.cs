/*
 * Checks the bound on how many new account names one address may register: a burst at once, then
 * one more per interval. The server listens on two loopback hosts, so that devices can come from
 * two addresses, and the test clock is moved by half intervals to find the moment a further name
 * is allowed.
 */
namespace Tolmex.Backend.Tests.Accounts;

/// <summary>New account names from one address, beside another address: IPv4 loopback and IPv6 loopback.</summary>
public sealed class SignUpsOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";
    private const int Burst = 3;

    // Twice the default, so that the interval seen is the one set.
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(2);

    protected override string[] ServerHosts => ["127.0.0.1", "[::1]"];

    protected override BackendOptions Configure(BackendOptions options) =>
        options with { SignUpBurst = Burst, SignUpInterval = Interval };

    [Fact]
    public async Task AnAddressRegistersAFewNamesAtOnceAndThenOneAtEachIntervalWhileLogInsAreNeverCounted()
    {
        var device = await NewDevice();
        for (var name = 0; name < Burst; name++)
            await device.Client.IdentityProvider.RegisterAsync($"Mei{name}", Password).WaitAsync(Patience);
        // The fourth name is refused and so not registered, which lets the same "Mei9" succeed
        // later.
        await Fails(BackendError.TooManySignUps, device.Client.IdentityProvider.RegisterAsync("Mei9", Password));

        // Neither a new player of a registered name nor a log-in costs anything of the bound.
        var grant = await device.Client.IdentityProvider.LogInAsync("Mei0", Password).WaitAsync(Patience);
        await device.Client.Authentication.SignInAsync(Credential.SocialNetwork(grant.Token)).WaitAsync(Patience);
        // Six log-ins, twice the burst, going round the three registered names.
        for (var again = 0; again < 2 * Burst; again++)
            await device.Client.IdentityProvider.LogInAsync($"Mei{again % Burst}", Password).WaitAsync(Patience);

        var elsewhere = await NewDevice(server: ServerUrls.Single(url => url.Host == "[::1]"));
        await elsewhere.Client.IdentityProvider.RegisterAsync("Lin", Password).WaitAsync(Patience);

        // After one of the two minutes nothing is allowed yet. The refused try does not start the
        // interval anew, since the second minute is enough.
        Clock.Advance(Interval / 2);
        await Fails(BackendError.TooManySignUps, device.Client.IdentityProvider.RegisterAsync("Mei8", Password));
        Clock.Advance(Interval / 2);
        await device.Client.IdentityProvider.RegisterAsync("Mei9", Password).WaitAsync(Patience);
        // A whole interval gives back one name, not a burst of three.
        await Fails(BackendError.TooManySignUps, device.Client.IdentityProvider.RegisterAsync("Mei10", Password));
    }

    [Fact]
    public async Task ANameThatIsTakenCostsNothingOfTheBound()
    {
        // Registered from the other address, so that it takes nothing from the bound of the device
        // tested below.
        var elsewhere = await NewDevice(server: ServerUrls.Single(url => url.Host == "[::1]"));
        await elsewhere.Client.IdentityProvider.RegisterAsync("Lin", Password).WaitAsync(Patience);
        var hashed = Backend.Identities.PasswordsHashed;

        var device = await NewDevice();
        for (var again = 0; again < 2 * Burst; again++)
            await Fails(BackendError.NameTaken, device.Client.IdentityProvider.RegisterAsync(again % 2 == 0 ? "Lin" : "lin ", Password));

        // A taken name is turned down before its password is hashed. The full burst that follows
        // shows that the six refusals cost nothing.
        Assert.Equal(hashed, Backend.Identities.PasswordsHashed);
        for (var name = 0; name < Burst; name++)
            await device.Client.IdentityProvider.RegisterAsync($"Mei{name}", Password).WaitAsync(Patience);
    }
}
