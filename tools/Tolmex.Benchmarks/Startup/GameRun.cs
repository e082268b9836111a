using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Tolmex.App.Core;
using Tolmex.Art;
using Tolmex.Backend;
using Tolmex.Desktop.Windowing;
using Tolmex.Engine;
using Tolmex.Engine.Audio;
using Tolmex.Engine.Widgets;
using Tolmex.Platform;

namespace Tolmex.Benchmarks.Startup;

/// <summary>The whole game in the real window with its backend inside, as the desktop runs it, on one device folder.</summary>
internal sealed class GameRun : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly GameWindow _window;
    private readonly GameBackend _backend;
    private readonly IBackendClient _client;
    private readonly Stage _stage;

    private GameRun(GameWindow window, GameBackend backend, IBackendClient client)
    {
        (_window, _backend, _client) = (window, backend, client);
        _stage = new(TimeProvider.System, new Random(1), NullLogger.Instance, window.Host);
        var options = new AppOptions { DataFolder = backend.Options.DataFolder, Deployment = new() { AppOpenAdsEnabled = false } };
        TolmexApp.Install(_stage, new(client, new AudioMixer(Sounds.Open)), options).Start();
    }

    private string? Scene => _stage.Scenes.Current?.Name;

    public static async Task<GameRun> StartAsync(GameWindow window, string folder)
    {
        var backend = await GameBackend.StartAsync(new BackendOptions { DataFolder = folder });
        return new(window, backend, backend.CreateClient(folder));
    }

    /// <summary>From the first scene through the language and a guest's sign-in to the lobby.</summary>
    public TimeSpan SignInAsGuest(Report report)
    {
        var started = Stopwatch.GetTimestamp();
        report.Check(RunUntil(() => Scene == AppScenes.Login), "The login did not open.");
        using (_stage.Enter())
        {
            Session.Instance.settings.language = Tolmex.Rules.Records.Settings.Language.ENGLISH;
            _stage.Root.Descendants().OfType<Button>().First(button => button.Name == "Guest").Clicked?.Invoke();
        }
        WaitForLobby(report, "The new player");
        return Stopwatch.GetElapsedTime(started);
    }

    /// <summary>The loading that every return from a table passes through.</summary>
    public TimeSpan ReturnFromGame(Report report)
    {
        using (_stage.Enter())
        {
            Session.Instance.showGameImage = true;
            _stage.Scenes.Load(AppScenes.LoadUser);
        }
        var started = Stopwatch.GetTimestamp();
        report.Check(RunUntil(() => Scene == AppScenes.LoadUser), "The loading did not open.");
        WaitForLobby(report, "The return from a game");
        return Stopwatch.GetElapsedTime(started);
    }

    public bool WaitForLobby(Report report, string who)
    {
        var reached = RunUntil(() => Scene == AppScenes.Main);
        report.Check(reached, $"{who} did not reach the lobby: stopped in {Scene}.");
        return reached;
    }

    /// <summary>The share of a core and the megabytes that the lobby takes while nobody touches it.</summary>
    public (double Core, double Megabytes) Idle(TimeSpan duration)
    {
        RunFor(TimeSpan.FromSeconds(3));
        var (started, before) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        RunFor(duration);
        var core = (Environment.CpuUsage.TotalTime - before) / Stopwatch.GetElapsedTime(started);
        using var process = Process.GetCurrentProcess();
        return (core, process.WorkingSet64 / 1e6);
    }

    public async ValueTask DisposeAsync()
    {
        _stage.Dispose();
        await _client.DisposeAsync();
        await _backend.DisposeAsync();
    }

    private bool RunUntil(Func<bool> condition)
    {
        var started = Stopwatch.GetTimestamp();
        _window.Run(_stage, until: () => condition() || Stopwatch.GetElapsedTime(started) > Patience);
        return condition();
    }

    private void RunFor(TimeSpan duration)
    {
        var started = Stopwatch.GetTimestamp();
        _window.Run(_stage, until: () => Stopwatch.GetElapsedTime(started) >= duration);
    }
}
