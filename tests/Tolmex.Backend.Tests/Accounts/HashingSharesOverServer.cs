namespace Tolmex.Backend.Tests.Accounts;

/// <summary>
/// Log-ins of names that exist, with wrong passwords, all from one address, and an owner's log-in from another address, or
/// from the owner's own device at the crowd's address.
/// </summary>
public sealed class HashingSharesOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";
    private const string Guess = "a guess";
    private const int Line = 2;

    // Apart from the default share of one, so that a share of one used in its place would be seen.
    private const int Share = 2;

    private readonly HeldHashes _hashes = new();

    protected override string[] ServerHosts => ["127.0.0.1", "[::1]"];

    protected override BackendOptions Configure(BackendOptions options) =>
        options with { HashingSlots = Share + 1, HashingSlotsPerAddress = Share, HashingLinePerAddress = Line, HashPassword = _hashes.Hash };

    public override async ValueTask DisposeAsync()
    {
        _hashes.Release();
        await base.DisposeAsync();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task GuessesFromOneAddressLeaveASlotForTheOwnerAndTheirLineIsShort(bool atTheCrowdsAddress)
    {
        // The device that registered the name is known to it from then on.
        var owner = await NewDevice(server: atTheCrowdsAddress ? null : ServerUrls.Single(url => url.Host == "[::1]"));
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password).WaitAsync(Patience);
        var crowd = await Task.WhenAll(Enumerable.Range(0, Share + Line + 1).Select(_ => NewDevice()));

        // Registered elsewhere, so that the crowd's devices are new to the names they guess.
        var registrar = await NewDevice(server: ServerUrls.Single(url => url.Host == "[::1]"));
        for (var number = 0; number < crowd.Length; number++)
            await registrar.Client.IdentityProvider.RegisterAsync($"Crowd{number}", Password).WaitAsync(Patience);
        var hashed = Backend.Identities.PasswordsHashed;

        // The address's share of guesses is hashed, held at the gate, and the line behind takes so many more; the next is
        // refused at once.
        _hashes.Hold();
        var guessing = crowd.Take(Share + Line).Select((device, number) => device.Client.IdentityProvider.LogInAsync($"Crowd{number}", Guess)).ToList();
        await Eventually(() => Backend.Identities.PasswordsHashed == hashed + Share && Backend.Identities.PasswordsInLines == Share + Line);
        await Fails(BackendError.TooManyAttempts, crowd[^1].Client.IdentityProvider.LogInAsync($"Crowd{crowd.Length - 1}", Guess));

        var loggingIn = owner.Client.IdentityProvider.LogInAsync("Mei", Password);
        await Eventually(() => Backend.Identities.PasswordsHashed == hashed + Share + 1);
        _hashes.Release();
        await loggingIn.WaitAsync(Patience);
        foreach (var guess in guessing)
            await Fails(BackendError.WrongPassword, guess);

        Assert.Equal([Guess, Guess, Password, Guess, Guess], _hashes.Begun.Skip(_hashes.Begun.Count - 5));
    }
}
