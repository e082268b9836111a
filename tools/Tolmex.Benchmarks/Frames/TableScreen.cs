using Tolmex.App.Core;
using Tolmex.App.Games.Baccarat;
using Tolmex.Art;
using Tolmex.Backend;
using Tolmex.Desktop.Windowing;
using Tolmex.Engine;
using Tolmex.Engine.Audio;
using Tolmex.Platform;
using Tolmex.Rules.Records;

namespace Tolmex.Benchmarks.Frames;

/// <summary>
/// The whole game on a table against the local dealer, played by its robot mode, in real time. It is ready once the
/// first cards of a compare are on the felt.
/// </summary>
internal sealed class TableScreen : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("tolmex-frames-").FullName;
    private readonly GameWindow _window;
    private readonly Stage _stage;
    private readonly GameBackend _backend;
    private readonly IBackendClient _client;
    private readonly Settings.GameType _game;

    public TableScreen(GameWindow window, Stage stage, Settings.GameType game)
    {
        (_window, _stage, _game) = (window, stage, game);
        _backend = GameBackend.StartAsync(new BackendOptions { DataFolder = _folder }).GetAwaiter().GetResult();
        _client = _backend.CreateClient(_folder);
        var platform = new PlatformServices(_client, new AudioMixer(Sounds.Open));
        TolmexApp.Install(stage, platform, new AppOptions { DataFolder = _folder, LocalDealer = true });
    }

    /// <summary>Signs in a guest, sits at a table and lets robot mode bet until the cards are dealt.</summary>
    public void Open()
    {
        Do(() => BackendManager.Instance.SetUp());
        RunUntil(() => BackendManager.Instance.IsReady(), "the backend");
        Do(() => AuthenticationManager.Instance.SetUp());
        RunUntil(() => AuthenticationManager.Instance.IsReady(), "sign-in");
        Await(() => AuthenticationManager.Instance.SignInByAnonymous());
        var player = Await(() => PlayerManager.Instance.GetPlayerAsync());
        Do(() =>
        {
            var session = Session.Instance;
            session.player = player;
            session.settings.gameType = _game;
            (session.tableSchemeID, session.enterMode) = (0, Session.EnterMode.RANDOM);
        });
        _stage.Scenes.Load(AppScenes.TableOf(_game));

        RunUntil(() => Shown("Robot mode") is not null, "the table");
        Press(Shown("Robot mode")!);
        RunUntil(IsComparing, "a compare");
    }

    /// <summary>Baccarat's first card is out, or the first row of an arranged hand is open.</summary>
    private bool IsComparing() => _game == Settings.GameType.BC
        ? _stage.Root.Descendants().OfType<BCCardController>().Any(card => card.IsShown)
        : Shown("Row score") is not null;

    public void Dispose()
    {
        _client.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    private Node? Shown(string name) => _stage.Root.Descendants().LastOrDefault(node => node.IsShown && node.Name == name);

    private void Press(Node node)
    {
        var point = node.CanvasCenter * _stage.PixelScale;
        _stage.Input.PointerMove(point);
        _stage.Input.PointerDown(point);
        _stage.Input.PointerUp(point);
    }

    private void Do(Action code)
    {
        using var entered = _stage.Enter();
        code();
    }

    private T Await<T>(Func<Task<T>> work)
    {
        Task<T> task;
        using (_stage.Enter())
            task = work();
        RunUntil(() => task.IsCompleted, "an answer");
        return task.GetAwaiter().GetResult();
    }

    private void RunUntil(Func<bool> condition, string what)
    {
        var end = TimeProvider.System.GetUtcNow() + Patience;
        bool Holds()
        {
            using var entered = _stage.Enter();
            return condition();
        }

        _window.Run(_stage, until: () => Holds() || TimeProvider.System.GetUtcNow() > end);
        if (!Holds())
            throw new TimeoutException($"The table benchmark waited {Patience.TotalSeconds} s for {what}.");
    }
}
