namespace Tolmex.Backend.Tests.Accounts;

/// <summary>A name remembers only as many devices as set, and the one used least recently is forgotten first.</summary>
public sealed class KnownDevicesOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";

    protected override BackendOptions Configure(BackendOptions options) => options with { KnownDevicesPerName = 1 };

    [Fact]
    public async Task A_device_that_another_has_pushed_out_waits_with_strangers()
    {
        Assert.NotEqual(1, new BackendOptions { DataFolder = "" }.KnownDevicesPerName);
        var owner = await NewDevice();
        await owner.Client.IdentityProvider.RegisterAsync("Mei", Password);
        // The laptop is used later, so that it is the one remembered.
        Clock.Advance(TimeSpan.FromSeconds(1));
        var laptop = await NewDevice();
        await laptop.Client.IdentityProvider.LogInAsync("Mei", Password);

        var poller = await NewDevice();
        for (var guess = 0; guess < 5; guess++)
            await Fails(BackendError.WrongPassword, poller.Client.IdentityProvider.LogInAsync("Mei", $"guess {guess}"));
        await Fails(BackendError.TooManyAttempts, poller.Client.IdentityProvider.LogInAsync("Mei", "guess 5"));

        await Fails(BackendError.TooManyAttempts, owner.Client.IdentityProvider.LogInAsync("Mei", Password));
        await laptop.Client.IdentityProvider.LogInAsync("Mei", Password).WaitAsync(Patience);
    }
}
