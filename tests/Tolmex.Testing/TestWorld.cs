using Microsoft.Extensions.Time.Testing;
using Tolmex.Backend;
using Tolmex.Platform;
using Tolmex.Platform.Client;
using Tolmex.Server;

namespace Tolmex.Testing;

/// <summary>A backend, a fake clock and a temporary folder, shared by the apps of one test.</summary>
/// <remarks>The backend is embedded, or over a server it is the real server on loopback, which the apps reach by web socket.</remarks>
public sealed class TestWorld : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tolmex-");
    private readonly bool _overServer;
    private GameServer? _server;
    private int _port;
    private int _devices;

    public TestWorld(Func<BackendOptions, BackendOptions>? configure = null, bool overServer = false)
    {
        _overServer = overServer;
        Backend = Start(configure);
    }

    public FakeTimeProvider Clock { get; } = new(StageDriver.StartTime);
    public GameBackend Backend { get; private set; }

    internal List<AppDriver> Apps { get; } = [];

    /// <summary>Stops the backend and starts it again on the same data. Close the apps first.</summary>
    public void RestartBackend(Func<BackendOptions, BackendOptions>? configure = null)
    {
        StopBackend();
        Backend = Start(configure);
    }

    public void Dispose()
    {
        foreach (var app in Apps.ToArray())
            app.Dispose();
        StopBackend();
        _folder.Delete(recursive: true);
    }

    internal static void Stop(IAsyncDisposable service) => service.DisposeAsync().AsTask().GetAwaiter().GetResult();

    internal string NewDeviceFolder() => _folder.CreateSubdirectory($"device-{++_devices}").FullName;

    internal IBackendClient CreateClient(string deviceFolder) => _server is { } server
        ? BackendClient.Remote(server.Url, deviceFolder, Clock)
        : Backend.CreateClient(deviceFolder);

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
    }

    /// <summary>Waits until the backend is at rest and all that it has sent has arrived.</summary>
    private void Settle()
    {
        Backend.Work.WaitUntilIdle();
        if (_server is null)
            return;

        // Frames keep their order, so an answered ping has brought in whatever was sent before its answer. The first
        // lets the backend see every request already sent, the second brings in what it has sent back.
        RoundTrip();
        Backend.Work.WaitUntilIdle();
        RoundTrip();
    }

    private void RoundTrip()
    {
        if (!Task.WhenAll(Apps.Select(app => app.Network.CheckDependenciesAsync())).Wait(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("The server did not answer a ping.");
    }

    private GameBackend Start(Func<BackendOptions, BackendOptions>? configure)
    {
        var options = BackendOptions.ForTests(Path.Combine(_folder.FullName, "backend"), Clock);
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
        Stop((IAsyncDisposable?)_server ?? Backend);
        _server = null;
    }
}
