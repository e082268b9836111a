using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Tolmex.App.Core;
using Tolmex.App.Shell.Lobby;
using Tolmex.Art;
using Tolmex.Backend;
using Tolmex.Desktop.Windowing;
using Tolmex.Engine;
using Tolmex.Engine.Audio;
using Tolmex.Engine.Widgets;
using Tolmex.Platform;
using Tolmex.Rules.Records;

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

    /// <summary>Sits at a table of the first city of a game, the way a click on the city in the lobby does.</summary>
    public bool EnterTable(Report report, Settings.GameType game)
    {
        using (_stage.Enter())
        {
            Session.Instance.settings.gameType = game;
            (_stage.Scenes.Current as MainController)?.OnCityButton(0);
        }
        var reached = RunUntil(() => Scene == AppScenes.TableOf(game));
        report.Check(reached, $"The table did not open: stopped in {Scene}.");
        return reached;
    }

    /// <summary>Quits the table through its tool menu and comes back to the lobby.</summary>
    public bool LeaveTable(Report report)
    {
        foreach (var step in (string[])["Tool menu", "Quit", "Yes"])
            report.Check(Click(step), $"There was no \"{step}\" to click at the table.");
        return WaitForLobby(report, "The player leaving the table");
    }

    /// <summary>What the game costs while nobody touches it for so long.</summary>
    public Cost Idle(TimeSpan duration)
    {
        var before = Cost.Now(_window);
        RunFor(duration);
        return Cost.Now(_window) - before;
    }

    /// <summary>Runs frames for so long without measuring them.</summary>
    public void Settle(TimeSpan duration) => RunFor(duration);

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

    // Presses the frontmost node on show with this name or text at its centre, as the pointer would.
    private bool Click(string nameOrText)
    {
        Node? target = null;
        RunUntil(() => (target = Shown().LastOrDefault(node => node.Name == nameOrText || (node is Label label && label.Text == nameOrText))) is not null);
        if (target is null)
            return false;
        RunFor(TimeSpan.FromSeconds(1));
        using (_stage.Enter())
        {
            var point = target.CanvasCenter * _stage.PixelScale;
            _stage.Input.PointerMove(point);
            _stage.Input.PointerDown(point);
            _stage.Input.PointerUp(point);
        }
        RunFor(TimeSpan.FromSeconds(0.5));
        return true;
    }

    private IEnumerable<Node> Shown() => _stage.Root.Descendants().Where(node => node.IsShown);

    private void RunFor(TimeSpan duration)
    {
        var started = Stopwatch.GetTimestamp();
        _window.Run(_stage, until: () => Stopwatch.GetElapsedTime(started) >= duration);
    }
}
