using Microsoft.Extensions.Time.Testing;
using Tolmex.Platform.Client;
using Tolmex.Server;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>Gives each test a backend on a fake clock. A logged error, or a wallet off its ledger, fails the test.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    /// <summary>The real time after which a test counts as hung.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<Device> _devices = [];
    private GameBackend? _backend;
    private GameServer? _server;
    private Uri? _url;
    private IReadOnlyList<Uri> _urls = [];

    /// <summary>Starts at noon UTC on a Monday.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero));

    protected TempFolder Folder { get; } = new();

    protected RecordingLog Log { get; } = new();

    protected GameBackend Backend => _backend ?? throw new InvalidOperationException("The backend is not running.");

    protected Uri ServerUrl => _url ?? throw new InvalidOperationException("This test has no server.");

    /// <summary>Every address of the server: one for each of <see cref="ServerHosts"/>.</summary>
    protected IReadOnlyList<Uri> ServerUrls => _urls;

    /// <summary>The loopback addresses that the server listens on, each with a port of its own. Devices use the first.</summary>
    protected virtual string[] ServerHosts => ["127.0.0.1"];

    /// <summary>Settings of the server's own, beyond the backend's options, as on its command line.</summary>
    protected virtual string[] ServerArguments => [];

    protected virtual Func<GameBackend, Feature>[] ExtraFeatures => [];

    /// <summary>Whether the hourly tournaments run, with robots playing their tables; only tests of tournaments want them.</summary>
    protected virtual bool HostsTournaments => false;

    /// <summary>The options of every start of this test's backend, as a server's settings would give them.</summary>
    protected virtual BackendOptions Configure(BackendOptions options) => options;

    public virtual async ValueTask InitializeAsync() => await StartAsync(options => options);

    public virtual async ValueTask DisposeAsync()
    {
        foreach (var device in _devices)
            await device.Client.DisposeAsync();

        var mismatches = _backend?.Store.Read(Wallet.Audit) ?? [];
        await StopAsync();
        Folder.Dispose();
        Assert.Empty(mismatches);
        if (!Log.Errors.IsEmpty)
            Assert.Fail(string.Join('\n', Log.Errors));
    }

    /// <summary>Awaits a request that must fail outright, as opposed to being refused.</summary>
    protected static async Task Fails(BackendError expected, Task request) =>
        Assert.Equal(expected, (await Assert.ThrowsAsync<BackendException>(() => request.WaitAsync(Patience))).Error);

    /// <summary>Waits for something that the network brings about in its own time.</summary>
    protected static async Task Eventually(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!condition())
            await Task.Delay(5, patience.Token);
    }

    /// <summary>A connected client: a new one, or the app started again on the folder of an earlier one.</summary>
    /// <param name="server">One of <see cref="ServerUrls"/>, for a client that connects from another address.</param>
    protected async Task<Device> NewDevice(string? folder = null, Uri? server = null)
    {
        folder ??= Folder[Guid.NewGuid().ToString("N")];
        var client = this is IOverServer ? BackendClient.Remote(server ?? ServerUrl, folder, Clock) : Backend.CreateClient(folder);
        var device = new Device(client, folder);
        lock (_devices)
            _devices.Add(device);

        await client.CheckDependenciesAsync().WaitAsync(Patience);
        return device;
    }

    /// <summary>A new player, signed in.</summary>
    protected async Task<Device> Guest()
    {
        var device = await NewDevice();
        await device.Client.Authentication.SignInAnonymouslyAsync().WaitAsync(Patience);
        return device;
    }

    /// <summary>Closes a player's only device and waits until the backend has seen the player go.</summary>
    protected async Task Quit(Device device)
    {
        _devices.Remove(device);
        await device.Client.DisposeAsync();
        await Eventually(() => device.Client.Authentication.CurrentUser is null || !Backend.Connections.IsConnected(device.ID));
        await Settle();
    }

    /// <summary>Founds an open team with a plain banner, led by <paramref name="founder"/>.</summary>
    protected static Task<Team> FoundTeam(Device founder, string name) => founder.Ok<Team>("m_createTeam", PlainBanner(name));

    /// <summary>The request for an open team with a plain banner.</summary>
    protected static object PlainBanner(string name) => new
    {
        name,
        shapeID = "shield0",
        frameID = "shield-frame-gold-0",
        backgroundID = "background0",
        iconID = "pin0",
        description = "",
        type = 0,
    };

    /// <summary>The player as the store holds it.</summary>
    protected Player Stored(Device device) => Backend.Store.Read(db => db.Players.Get(device.ID));

    /// <summary>Changes a stored player, money apart.</summary>
    protected Task Edit(Device device, Action<Player> edit) => Backend.Store.WriteAsync(tx => edit(tx.Players.Get(device.ID)));

    protected Task SetBalance(Device device, Currency currency, long amount) => Backend.Store.WriteAsync(tx =>
        tx.Wallet.Post(device.ID, currency, amount - tx.Players.GetRow(device.ID).Balance(currency), "test"));

    /// <summary>Waits until the backend has done all that it can without the clock moving, and every push has arrived.</summary>
    protected async Task Settle()
    {
        await RoundTrip();
        await Backend.Work.WhenIdleAsync().WaitAsync(Patience);
        await RoundTrip();

        // Frames keep their order, so an answered ping has flushed a socket in both directions.
        Task RoundTrip() => this is IOverServer
            ? Task.WhenAll(_devices.Select(device => device.Client.CheckDependenciesAsync())).WaitAsync(Patience)
            : Task.CompletedTask;
    }

    /// <summary>Moves the clock and settles: in one jump, or in steps when timers start further timers.</summary>
    protected async Task Advance(TimeSpan span, TimeSpan? step = null)
    {
        await Settle();
        for (var left = span; left > TimeSpan.Zero; left -= step ?? span)
        {
            Clock.Advance(step < left ? step.Value : left);
            await Settle();
        }
    }

    /// <summary>Stops the backend and starts it again on the same data.</summary>
    /// <remarks>Over the server the devices reconnect. Embedded ones end with their backend.</remarks>
    protected async Task Restart(TimeSpan downtime = default, Func<BackendOptions, BackendOptions>? configure = null)
    {
        await StopAsync();
        foreach (var device in _devices)
            await Eventually(() => !IsConnected(device));

        Clock.Advance(downtime);
        await StartAsync(configure ?? (options => options));
        await Settle();
    }

    /// <summary>Stops the server, or the backend, as a stop signal would, for good.</summary>
    protected Task Stop() => StopAsync();

    private static bool IsConnected(Device device)
    {
        using var connection = device.OnValue(IRealtimeDatabase.ConnectedPath);
        return connection.Last<bool>();
    }

    private async Task StartAsync(Func<BackendOptions, BackendOptions> configure)
    {
        var options = configure(Configure(BackendOptions.ForTests(Folder["backend"], Clock) with { Logging = Log, TournamentGames = HostsTournaments ? Rules.GameCodes.All : [] }));
        _backend = await GameBackend.StartAsync(options, ExtraFeatures);
        if (this is not IOverServer)
            return;

        var urls = ServerHosts.Select((host, index) => $"http://{host}:{(index == 0 ? _url?.Port ?? 0 : 0)}");
        string[] args = [$"--urls={string.Join(';', urls)}", "--Logging:LogLevel:Default=Warning", .. ServerArguments];
        _server = await GameServer.StartAsync(args, _ => Task.FromResult(Backend));
        (_url, _urls) = (_server.Url, _server.Urls);
    }

    private async Task StopAsync()
    {
        if (((IAsyncDisposable?)_server ?? _backend) is { } host)
            await host.DisposeAsync().AsTask().WaitAsync(Patience);

        (_server, _backend) = (null, null);
    }
}
