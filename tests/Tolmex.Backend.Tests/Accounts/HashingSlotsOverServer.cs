namespace Tolmex.Backend.Tests.Accounts;

/// <summary>Registrations that fill the password hashing, and a log-in sent after them.</summary>
public sealed class HashingSlotsOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";
    private const int Registrations = 6;

    // Slow enough that every registration is waiting before the first is hashed.
    protected override BackendOptions Configure(BackendOptions options) =>
        options with { HashingSlots = 2, PasswordIterations = 1_000_000 };

    [Fact]
    public async Task ALogInDoesNotWaitBehindTheRegistrationsBeforeIt()
    {
        var owner = await NewDevice();
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password).WaitAsync(Patience);
        var crowd = await Task.WhenAll(Enumerable.Range(0, Registrations).Select(_ => NewDevice()));
        var hashed = Backend.Identities.PasswordsHashed;

        var answered = 0;
        var registering = crowd.Select(async (device, number) =>
        {
            await device.Client.IdentityProvider.RegisterAsync($"Crowd{number}", Password);
            Interlocked.Increment(ref answered);
        }).ToList();
        await Eventually(() => Backend.Identities.PasswordsHashed > hashed);

        await owner.Client.IdentityProvider.LogInAsync("Mei", Password).WaitAsync(Patience);
        var beforeTheLogIn = Volatile.Read(ref answered);
        await Task.WhenAll(registering).WaitAsync(Patience);

        Assert.InRange(beforeTheLogIn, 0, 1);
    }
}
