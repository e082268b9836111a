namespace Tolmex.Backend.Tests.Accounts;

/// <summary>Registrations that fill the password hashing, and a log-in sent after them.</summary>
public sealed class HashingSlotsOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";
    private const string CrowdsPassword = "a crowd's password";
    private const int Registrations = 6;

    private readonly HeldHashes _hashes = new();

    protected override BackendOptions Configure(BackendOptions options) =>
        options with { HashingSlots = 2, HashPassword = _hashes.Hash };

    public override async ValueTask DisposeAsync()
    {
        _hashes.Release();
        await base.DisposeAsync();
    }

    [Fact]
    public async Task ALogInDoesNotWaitBehindTheRegistrationsBeforeIt()
    {
        var owner = await NewDevice();
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password).WaitAsync(Patience);
        var crowd = await Task.WhenAll(Enumerable.Range(0, Registrations).Select(_ => NewDevice()));
        var hashed = Backend.Identities.PasswordsHashed;

        // The first registration holds its slot until the end, so the others wait for it.
        _hashes.Hold();
        var registering = crowd.Select((device, number) => device.Client.IdentityProvider.RegisterAsync($"Crowd{number}", CrowdsPassword)).ToList();
        await Eventually(() => Backend.Identities.PasswordsHashed == hashed + 1);

        var loggingIn = owner.Client.IdentityProvider.LogInAsync("Mei", Password);
        await Eventually(() => Backend.Identities.PasswordsHashed == hashed + 2);
        _hashes.Release();
        await loggingIn.WaitAsync(Patience);
        await Task.WhenAll(registering).WaitAsync(Patience);

        Assert.Equal([Password, CrowdsPassword, Password], _hashes.Begun.Take(3));
    }
}
