/*
 * Runs the game from first frame to exit code. Play starts the backend in the background, shows a
 * splash scene while it opens, then installs the app on the same stage and runs the window again.
 * Signals and both window loops share one cancellation source. Run turns the expected startup
 * failures into a message and exit code 1; other exceptions pass through.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Tolmex.App.Core;
using Tolmex.Art;
using Tolmex.Backend.Storage;
using Tolmex.Desktop.Windowing;
using Tolmex.Engine;
using Tolmex.Engine.Audio;

namespace Tolmex.Desktop;

/// <summary>Puts the window, the speakers, the backend and the app together, and runs them until the window closes.</summary>
internal static class DesktopGame
{
    /// <summary>Answers the process's exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        try
        {
            Play(options);
            return 0;
        }
        catch (Exception error) when (error is WindowException or StoreException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"Tolmex cannot run. {error.Message}");
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        // Declared before the signal registrations, so it is disposed after them and their
        // handlers do not outlive it.
        using var stop = new CancellationTokenSource();
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var termination = StopOn(PosixSignal.SIGTERM, stop);
        using var logging = LoggerFactory.Create(builder => builder
            .SetMinimumLevel(options.Verbose ? LogLevel.Debug : LogLevel.Warning)
            .AddSimpleConsole(console => console.SingleLine = options.Verbose));
        var log = logging.CreateLogger("Tolmex");
        var deployment = DeploymentSettings.Read(AppContext.BaseDirectory);

        // Locals are disposed in reverse order: speakers, stage and window go first, then the
        // backend, while logging still works.
        using var backend = new BackendAccess(options, logging);
        using var window = new GameWindow(options.Graphics);
        using var stage = new Stage(TimeProvider.System, new Random(), log, window.Host);
        stage.Scenes.Load(nameof(SplashScene), () => new SplashScene());
        // Draws the splash once before the audio device is opened, so that opening it does not
        // delay the first picture.
        window.RunFrame(stage);
        log.LogInformation("First frame after {Milliseconds:0} ms; graphics: {Graphics}.", Uptime(), window.Description);

        var mixer = new AudioMixer(Sounds.Open);
        using var speakers = new AudioDevice(mixer);
        window.Run(stage, until: () => backend.Client.IsCompleted || stop.IsCancellationRequested);

        // GetResult rethrows the backend's own exception, not an AggregateException, so the filter
        // in Run can recognise it. If a signal ended the splash early, this blocks until the
        // opening is done.
        var platform = new PlatformServices(backend.Client.GetAwaiter().GetResult(), mixer) { Links = new SystemLinks() };
        var app = new AppOptions { DataFolder = options.DataFolder, LocalDealer = options.LocalDealer, Deployment = deployment };
        TolmexApp.Install(stage, platform, app).Start();
        log.LogInformation("Game started after {Milliseconds:0} ms.", Uptime());
        window.Run(stage, until: () => stop.IsCancellationRequested);
    }

    // A signal quits the way the close button does, so that the game saves and leaves its table.
    private static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second Ctrl+C ends the process at once.
            context.Cancel = signal != PosixSignal.SIGINT || !stop.IsCancellationRequested;
            // Must follow the test above: the first Ctrl+C finds no stop requested and is held
            // back, while a second finds one and gets the default handling. SIGTERM is held back
            // each time.
            stop.Cancel();
        });

    private static double Uptime()
    {
        using var process = Process.GetCurrentProcess();
        // StartTime is local time; the subtraction converts it with its offset, so the UTC clock
        // can be compared with it.
        return (TimeProvider.System.GetUtcNow() - process.StartTime).TotalMilliseconds;
    }
}
