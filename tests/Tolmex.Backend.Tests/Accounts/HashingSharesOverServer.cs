namespace Tolmex.Backend.Tests.Accounts;

/// <summary>
/// Log-ins of names that do not exist, all from one address, and an owner's log-in from another address, or from the
/// owner's own device at the crowd's address.
/// </summary>
public sealed class HashingSharesOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";
    private const int Guesses = 6;

    protected override string[] ServerHosts => ["127.0.0.1", "[::1]"];

    // Slow enough that every guess is waiting before the first is hashed.
    protected override BackendOptions Configure(BackendOptions options) =>
        options with { HashingSlots = 2, HashingSlotsPerAddress = 1, PasswordIterations = 1_000_000 };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task NewNamesFromOneAddressLeaveASlotForTheOwner(bool atTheCrowdsAddress)
    {
        // The device that registered the name is known to it from then on.
        var owner = await NewDevice(server: atTheCrowdsAddress ? null : ServerUrls.Single(url => url.Host == "[::1]"));
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password).WaitAsync(Patience);
        var crowd = await Task.WhenAll(Enumerable.Range(0, Guesses).Select(_ => NewDevice()));
        var hashed = Backend.Identities.PasswordsHashed;

        // A new name each time is never slowed by the count of wrong passwords.
        var answered = 0;
        var guessing = crowd.Select(async (device, number) =>
        {
            await Fails(BackendError.WrongPassword, device.Client.IdentityProvider.LogInAsync($"Nobody{number}", Password));
            Interlocked.Increment(ref answered);
        }).ToList();
        await Eventually(() => Backend.Identities.PasswordsHashed > hashed);

        await owner.Client.IdentityProvider.LogInAsync("Mei", Password).WaitAsync(Patience);
        var beforeTheLogIn = Volatile.Read(ref answered);
        await Task.WhenAll(guessing).WaitAsync(Patience);

        Assert.InRange(beforeTheLogIn, 0, 1);
    }
}
