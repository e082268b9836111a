using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Tolmex.Backend;
using Tolmex.Backend.Accounts;
using Tolmex.Platform;
using Tolmex.Platform.Client;
using Tolmex.Platform.Protocol;
using Tolmex.Server;

namespace Tolmex.Testing;

/// <summary>A backend, a fake clock and a temporary folder, shared by the apps of one test.</summary>
/// <remarks>The backend is embedded, or over a server it is the real server on loopback, which the apps reach by web socket.
/// An error that the backend logs fails the frame in which it happened, and a wallet off its ledger fails the test.</remarks>
public sealed class TestWorld : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tolmex-");
    private readonly bool _overServer;
    private GameServer? _server;
    private int _port;
    private int _devices;
    private int _dataFolders;
    private readonly List<CountingTransport> _transports = [];

    // What had been sent either way when the world last came to rest: while neither count moves and no app is still
    // connecting, nothing is in flight.
    private (long Sent, long Begun) _atRest = (-1, -1);

    public TestWorld(Func<BackendOptions, BackendOptions>? configure = null, bool overServer = false)
    {
        _overServer = overServer;
        Backend = Start(configure);
    }

    /// <summary>Runs the hourly tournaments, which test backends leave out: at the tests' noon two of them are mid-round, and
    /// their robots would play thousands of hands that no test asked for.</summary>
    public static BackendOptions WithTournaments(BackendOptions options) => options with { TournamentGames = Rules.GameCodes.All };

    public FakeTimeProvider Clock { get; } = new(StageDriver.StartTime);
    public GameBackend Backend { get; private set; }

    /// <summary>Every error the backend has logged that no frame has failed on yet.</summary>
    public RecordingLog BackendLog { get; } = new(LogLevel.Error);

    /// <summary>Turn off in a test that provokes a backend error, and read <see cref="BackendLog"/> instead.</summary>
    public bool FailsOnBackendErrors { get; set; } = true;

    internal List<AppDriver> Apps { get; } = [];

    /// <summary>Stops the backend and starts it again on the same data. Close the apps first, or let them see it go.</summary>
    /// <param name="whileAway">Runs while the backend is stopped, as the apps would live through a server that is down a while.</param>
    /// <param name="onEmptyData">Starts it on a new data folder instead, as a server put back to an older back-up knows
    /// nobody who signed in since.</param>
    public void RestartBackend(Func<BackendOptions, BackendOptions>? configure = null, Action? whileAway = null, bool onEmptyData = false)
    {
        StopBackend();
        whileAway?.Invoke();
        if (onEmptyData)
            _dataFolders++;
        Backend = Start(configure);
    }

    public void Dispose()
    {
        foreach (var app in Apps.ToArray())
            app.Dispose();
        var mismatches = Backend.Store.Read(Wallet.Audit);
        StopBackend();
        _folder.Delete(recursive: true);
        if (mismatches.Count > 0)
            throw new InvalidOperationException($"Wallets are off their ledgers: {string.Join(Environment.NewLine, mismatches)}");
        CheckBackendLog();
    }

    internal static void Stop(IAsyncDisposable service) => service.DisposeAsync().AsTask().GetAwaiter().GetResult();

    internal string NewDeviceFolder() => _folder.CreateSubdirectory($"device-{++_devices}").FullName;

    internal IBackendClient CreateClient(string deviceFolder)
    {
        if (_server is not { } server)
            return Backend.CreateClient(deviceFolder);

        var transport = new CountingTransport(new RemoteTransport(server.Url));
        lock (_transports)
            _transports.Add(transport);
        return new BackendClient(transport, deviceFolder, Clock);
    }

    /// <summary>Runs one frame of every app, with the backend at rest before each, so that a run repeats exactly.</summary>
    internal void Step()
    {
        Settle();
        Clock.Advance(TimeSpan.FromSeconds(StageDriver.FrameSeconds));
        foreach (var app in Apps)
        {
            Settle();
            app.RunFrame();
        }
        CheckBackendLog();
    }

    private void CheckBackendLog()
    {
        if (FailsOnBackendErrors && BackendLog.HasProblems)
            throw new InvalidOperationException($"The backend logged: {string.Join(Environment.NewLine, BackendLog.Take())}");
    }

    /// <summary>Waits until the backend is at rest and all that it has sent has arrived.</summary>
    private void Settle()
    {
        Backend.Work.WaitUntilIdle();
        if (_server is null || (Counts() is { Sent: >= 0 } counts && counts == _atRest))
            return;

        // Frames keep their order, so an answered ping has brought in whatever was sent before its answer. The first
        // lets the backend see every request already sent, the second brings in what it has sent back.
        RoundTrip();
        Backend.Work.WaitUntilIdle();
        RoundTrip();
        Backend.Work.WaitUntilIdle();
        _atRest = Counts();
    }

    private (long Sent, long Begun) Counts()
    {
        lock (_transports)
        {
            // A connection on its way is waited for by the pings, so it counts as something in flight.
            return _transports.All(transport => transport.IsSteady)
                ? (_transports.Sum(transport => transport.Events), Backend.Work.Begun)
                : (-2, -2);
        }
    }

    private void RoundTrip()
    {
        if (!Task.WhenAll(Apps.Select(app => app.Network.CheckDependenciesAsync())).Wait(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("The server did not answer a ping.");
    }

    private GameBackend Start(Func<BackendOptions, BackendOptions>? configure)
    {
        var options = BackendOptions.ForTests(Path.Combine(_folder.FullName, _dataFolders == 0 ? "backend" : $"backend-{_dataFolders}"), Clock) with { Logging = BackendLog };
        var backend = GameBackend.StartAsync(configure?.Invoke(options) ?? options).GetAwaiter().GetResult();
        if (!_overServer)
            return backend;

        // A restarted server keeps its port, so that the apps can reconnect.
        string[] args = [$"--urls=http://127.0.0.1:{_port}", "--Logging:LogLevel:Default=Warning"];
        _server = GameServer.StartAsync(args, _ => Task.FromResult(backend)).GetAwaiter().GetResult();
        _port = _server.Url.Port;
        return backend;
    }

    private void StopBackend()
    {
        _atRest = (-1, -1);
        Stop((IAsyncDisposable?)_server ?? Backend);
        _server = null;

        // Frames run on the fake clock while the server is away, so each app is to know that it is gone before they do.
        Task[] offline;
        lock (_transports)
            offline = [.. _transports.Select(transport => transport.Offline)];
        Task.WaitAll(offline);
    }
}
