namespace Tolmex.Backend.Tests.Accounts;

/// <summary>Registrations that fill the password hashing, and a log-in sent after them.</summary>
public sealed class HashingSlotsOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";
    private const int Registrations = 6;

    // Registrations wait in their hashing slots once the crowd comes, until the test lets them go.
    private readonly TaskCompletionSource _crowdMayHash = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _holdsRegistrations;
    private int _registrationsHeld;

    protected override BackendOptions Configure(BackendOptions options) => options with
    {
        HashingSlots = 2,
        BeforeHashing = registering =>
        {
            if (!registering || !_holdsRegistrations)
                return Task.CompletedTask;
            Interlocked.Increment(ref _registrationsHeld);
            return _crowdMayHash.Task;
        },
    };

    [Fact]
    public async Task ALogInDoesNotWaitBehindTheRegistrationsBeforeIt()
    {
        var owner = await NewDevice();
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password).WaitAsync(Patience);
        var crowd = await Task.WhenAll(Enumerable.Range(0, Registrations).Select(_ => NewDevice()));

        _holdsRegistrations = true;
        var registering = crowd.Select((device, number) => device.Client.IdentityProvider.RegisterAsync($"Crowd{number}", Password)).ToList();
        await Eventually(() => Volatile.Read(ref _registrationsHeld) > 0);

        // The registrations hold one slot and wait for the other; the log-in takes the one kept for it. Were they to take
        // that one too, the log-in would wait for as long as they are held.
        try
        {
            var logIn = owner.Client.IdentityProvider.LogInAsync("Mei", Password);
            await Eventually(() => logIn.IsCompleted || Volatile.Read(ref _registrationsHeld) > 1);
            Assert.Equal((1, 0), (Volatile.Read(ref _registrationsHeld), registering.Count(registration => registration.IsCompleted)));
            await logIn.WaitAsync(Patience);
        }
        finally
        {
            _crowdMayHash.TrySetResult();
        }
        await Task.WhenAll(registering).WaitAsync(Patience);
    }
}
