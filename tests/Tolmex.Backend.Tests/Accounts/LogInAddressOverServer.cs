/*
 * Shows whom a run of wrong passwords holds up, with a server listening on two loopback addresses.
 * Each test registers an owner, uses up five guesses from another device, and then checks who is
 * refused and who gets in. Refusals are mostly tested with the correct password, so that they can
 * only come from the attempts counted before.
 */
namespace Tolmex.Backend.Tests.Accounts;

/// <summary>Wrong passwords sent while the owner signs in: from another address (IPv6 loopback beside IPv4), or from its own.</summary>
public sealed class LogInAddressOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";

    protected override string[] ServerHosts => ["127.0.0.1", "[::1]"];

    [Fact]
    public async Task GuessesFromAnotherAddressDoNotHoldUpTheOwner()
    {
        var owner = await NewDevice();
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password);
        var guesser = await NewDevice(server: ServerUrls.Single(url => url.Host == "[::1]"));

        // Guesses 0 to 4 are each answered as wrong; the sixth attempt is turned away. "mei",
        // "MEI" and "Mei" are one name here, so changing case wins no further guesses.
        for (var guess = 0; guess < 5; guess++)
            await Fails(BackendError.WrongPassword, guesser.Client.IdentityProvider.LogInAsync("mei", $"guess {guess}"));
        await Fails(BackendError.TooManyAttempts, guesser.Client.IdentityProvider.LogInAsync("MEI", Password));

        // The clock is not advanced, so the owner gets in while the other address is still
        // refused.
        var grant = await owner.Client.IdentityProvider.LogInAsync("Mei", Password);
        await owner.Client.Authentication.SignInAsync(Credential.SocialNetwork(grant.Token));
        Assert.NotNull(owner.Client.Authentication.CurrentUser);
    }

    [Fact]
    public async Task ADeviceThatLoggedInBeforeGetsThroughTheWaitThatGuessesAtItsAddressCaused()
    {
        var owner = await NewDevice();
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password);
        var laptop = await NewDevice();
        // This successful log-in makes the laptop known to the name; the owner's device became
        // known by registering.
        await laptop.Client.IdentityProvider.LogInAsync("Mei", Password);

        // Behind one router, a poller guesses without end.
        var poller = await NewDevice();
        for (var guess = 0; guess < 5; guess++)
            await Fails(BackendError.WrongPassword, poller.Client.IdentityProvider.LogInAsync("Mei", $"guess {guess}"));
        await Fails(BackendError.TooManyAttempts, poller.Client.IdentityProvider.LogInAsync("Mei", "guess 5"));

        // Has never logged in to this name, so the wait caused by the poller holds it up despite
        // the right password.
        var stranger = await NewDevice();
        await Fails(BackendError.TooManyAttempts, stranger.Client.IdentityProvider.LogInAsync("Mei", Password));
        foreach (var known in new[] { owner, laptop })
        {
            var grant = await known.Client.IdentityProvider.LogInAsync("MEI", Password).WaitAsync(Patience);
            await known.Client.Authentication.SignInAsync(Credential.SocialNetwork(grant.Token)).WaitAsync(Patience);
        }

        // A known device's own wrong passwords count as anybody's.
        for (var guess = 0; guess < 5; guess++)
            await Fails(BackendError.WrongPassword, laptop.Client.IdentityProvider.LogInAsync("Mei", $"guess {guess}"));
        await Fails(BackendError.TooManyAttempts, laptop.Client.IdentityProvider.LogInAsync("Mei", Password));
        // The laptop's five failures hold up the laptop alone: the owner's device, also known,
        // still gets through.
        await owner.Client.IdentityProvider.LogInAsync("Mei", Password).WaitAsync(Patience);
    }
}
