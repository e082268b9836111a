using System.Net;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Tests.Accounts;

/// <summary>
/// Connections that send log-ins faster than they can be hashed, while two owners at other addresses hold both hashing
/// slots: what waits, what is refused, and what is left of it once the connections close or the server stops.
/// </summary>
public sealed class WaitingLogInsOverServer : BackendTest, IOverServer
{
    private const string Password = "correct horse";
    private const int Waiting = 3;

    private static readonly IPAddress FloodsAddress = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress[] OwnersAddresses = [IPAddress.Parse("127.0.0.3"), IPAddress.Parse("127.0.0.4")];

    private readonly HeldHashes _hashes = new();
    private readonly List<FrameClient> _clients = [];

    protected override BackendOptions Configure(BackendOptions options) => options with
    {
        HashingSlots = 2,
        HashingSlotsPerAddress = 1,
        LogInsPerConnection = Waiting,
        HashPassword = _hashes.Hash,
    };

    public override async ValueTask DisposeAsync()
    {
        _hashes.Release();
        foreach (var client in _clients)
            await client.DisposeAsync();
        await base.DisposeAsync();
    }

    [Fact]
    public async Task AConnectionKeepsAFewLogInsWaitingRefusesTheRestAtOnceAndTakesThemWithItWhenItCloses()
    {
        var owners = await HoldBothSlots();
        var flood = await Connect(FloodsAddress);
        var signedIn = await await flood.SendAsync(Operation.SignInAnonymously);
        var player = Wire.Read<SignInTicket>(signedIn.Body!).User.UserID;
        var logIns = new List<Task<ServerFrame>>();
        for (var logIn = 0; logIn < Waiting + 3; logIn++)
            logIns.Add(await flood.LogInAsync("Mei", Password));

        // Refused while the slots are still held, so at once.
        var refused = await Task.WhenAll(logIns.Skip(Waiting)).WaitAsync(Patience);
        Assert.All(refused, answer => Assert.Equal(BackendError.TooManyAttempts, answer.Error));
        Assert.All(logIns.Take(Waiting), answer => Assert.False(answer.IsCompleted));

        // Its end comes behind its waiting log-ins, so it is seen before a slot is free only if they gave up.
        var hashed = Backend.Identities.PasswordsHashed;
        await flood.DisposeAsync();
        await Eventually(() => !Backend.Connections.IsConnected(player));
        _hashes.Release();
        await Task.WhenAll(owners).WaitAsync(Patience);
        await Settle();

        Assert.Equal(hashed, Backend.Identities.PasswordsHashed);
    }

    [Fact]
    public async Task AStopEndsWhatWaitsWithoutHashingIt()
    {
        await HoldBothSlots();
        var floods = new List<FrameClient>();
        for (var connection = 0; connection < 2; connection++)
        {
            floods.Add(await Connect(FloodsAddress));
            for (var logIn = 0; logIn < Waiting; logIn++)
                await floods[^1].LogInAsync("Mei", Password);
        }

        var hashed = Backend.Identities.PasswordsHashed;
        var stopping = Stop();
        await Task.WhenAll(floods.Select(flood => flood.Closed)).WaitAsync(Patience);
        _hashes.Release();
        await stopping.WaitAsync(Patience);

        Assert.Equal(hashed, _hashes.Begun.Count);
    }

    // The name is registered, and then each owner's log-in is held in a slot of its own.
    private async Task<List<Task<ServerFrame>>> HoldBothSlots()
    {
        var founder = await NewDevice();
        await founder.Client.IdentityProvider.RegisterAsync("Mei", Password).WaitAsync(Patience);
        var hashed = Backend.Identities.PasswordsHashed;
        _hashes.Hold();
        var owners = new List<Task<ServerFrame>>();
        foreach (var address in OwnersAddresses)
            owners.Add(await (await Connect(address)).LogInAsync("Mei", Password));
        await Eventually(() => Backend.Identities.PasswordsHashed == hashed + OwnersAddresses.Length);
        return owners;
    }

    private async Task<FrameClient> Connect(IPAddress from)
    {
        var client = await FrameClient.ConnectAsync(ServerUrl, from);
        _clients.Add(client);
        return client;
    }
}
