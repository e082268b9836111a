using Microsoft.Extensions.Time.Testing;
using Tolmex.Backend;
using Tolmex.Platform;

namespace Tolmex.Testing;

/// <summary>An embedded backend, a fake clock and a temporary folder, shared by the apps of one test.</summary>
public sealed class TestWorld : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tolmex-");
    private int _devices;

    public TestWorld(Func<BackendOptions, BackendOptions>? configure = null) => Backend = Start(configure);

    public FakeTimeProvider Clock { get; } = new(StageDriver.StartTime);
    public GameBackend Backend { get; private set; }

    internal List<AppDriver> Apps { get; } = [];

    /// <summary>Stops the backend and starts it again on the same data. Close the apps first.</summary>
    public void RestartBackend(Func<BackendOptions, BackendOptions>? configure = null)
    {
        Stop(Backend);
        Backend = Start(configure);
    }

    public void Dispose()
    {
        foreach (var app in Apps.ToArray())
            app.Dispose();
        Stop(Backend);
        _folder.Delete(recursive: true);
    }

    internal static void Stop(IAsyncDisposable service) => service.DisposeAsync().AsTask().GetAwaiter().GetResult();

    internal string NewDeviceFolder() => _folder.CreateSubdirectory($"device-{++_devices}").FullName;

    internal IBackendClient CreateClient(string deviceFolder) => Backend.CreateClient(deviceFolder);

    /// <summary>Runs one frame of every app, with the backend at rest before each, so that a run repeats exactly.</summary>
    internal void Step()
    {
        Backend.Work.WaitUntilIdle();
        Clock.Advance(TimeSpan.FromSeconds(StageDriver.FrameSeconds));
        foreach (var app in Apps)
        {
            Backend.Work.WaitUntilIdle();
            app.RunFrame();
        }
    }

    private GameBackend Start(Func<BackendOptions, BackendOptions>? configure)
    {
        var options = BackendOptions.ForTests(Path.Combine(_folder.FullName, "backend"), Clock);
        return GameBackend.StartAsync(configure?.Invoke(options) ?? options).GetAwaiter().GetResult();
    }
}
