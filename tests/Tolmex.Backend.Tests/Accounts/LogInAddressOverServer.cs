namespace Tolmex.Backend.Tests.Accounts;

/// <summary>Wrong passwords sent from one address, while the owner signs in from another: IPv6 loopback beside IPv4.</summary>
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

        for (var guess = 0; guess < 5; guess++)
            await Fails(BackendError.WrongPassword, guesser.Client.IdentityProvider.LogInAsync("mei", $"guess {guess}"));
        await Fails(BackendError.TooManyAttempts, guesser.Client.IdentityProvider.LogInAsync("MEI", Password));

        var grant = await owner.Client.IdentityProvider.LogInAsync("Mei", Password);
        await owner.Client.Authentication.SignInAsync(Credential.SocialNetwork(grant.Token));
        Assert.NotNull(owner.Client.Authentication.CurrentUser);
    }
}
