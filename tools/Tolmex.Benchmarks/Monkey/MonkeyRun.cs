/*
 * Drives the app one random input at a time and records what goes wrong. Play lets the hands act,
 * then Inspect has the watchman read the log and judge spinners and dead ends, and takes a memory
 * sample and a drawing when the scene changes. A crash, a stuck screen or a quit leads to
 * Relaunch, which replaces the app but keeps the world, the data folder and all the counters. The
 * hooks set in Launch make calls fail or come late, and the trail of recent inputs goes into the
 * fault book with each new kind of fault.
 */
using SkiaSharp;
using Tolmex.App.Core;
using Tolmex.Engine.Scenes;
using Tolmex.Testing;

namespace Tolmex.Benchmarks.Monkey;

/// <summary>
/// The whole app on a fake clock with its backend inside, or on the real server over loopback, under random input, with calls failing and answers and pushed
/// values arriving late at random. The app starts again on its own device when it quits or crashes.
/// </summary>
internal sealed class MonkeyRun : IDisposable
{
    private const int TrailLength = 80;

    private readonly Queue<string> _trail = new();
    private readonly List<string> _late = [];
    private readonly MonkeySettings _settings;
    private readonly Random _random;
    /// <summary>
    /// A stream of its own, so that the number of calls the app makes does not shift the draws that
    /// choose the inputs.
    /// </summary>
    private readonly Random _network;
    private readonly Hands _hands;
    private readonly Watchman _watchman;
    private readonly TestWorld _world;
    private readonly SKBitmap _canvas = new(640, 360);
    private AppDriver _app;
    /// <summary>
    /// Null only for the first launch; later ones get the folder of the app before.
    /// </summary>
    private string? _dataFolder;
    private Scene? _scene;
    /// <summary>
    /// Starts at no valid index, so the first inspection notes the language in the trail.
    /// </summary>
    private int _language = -1;
    private int _underSpinner;

    public MonkeyRun(MonkeySettings settings)
    {
        _settings = settings;
        _world = new(TestWorld.WithTournaments, overServer: settings.OverServer);
        _random = new(settings.Seed);
        _network = new(settings.Seed + 1);
        _hands = new(_random);
        _watchman = new(Faults, settings.SpinnerLimit, settings.DeadEndLimit);
        Faults.Trail = () => string.Join(Environment.NewLine, _trail);
        // Comes last because Launch uses the world, the settings, the network's random stream and
        // the watchman.
        _app = Launch();
    }

    public FaultBook Faults { get; } = new();
    public MemoryTrend Memory { get; } = new();
    public long Step { get; private set; }
    public int SceneChanges { get; private set; }
    public int Launches { get; private set; }
    public long Calls { get; private set; }
    public long FailedCalls { get; private set; }
    public long DelayedCalls { get; private set; }
    public long DelayedPushes { get; private set; }
    public double GameSeconds { get; private set; }
    public HashSet<string> ScenesSeen { get; } = [];

    /// <summary>English, simplified and traditional Chinese.</summary>
    public long[] InputsByLanguage { get; } = new long[3];

    public void Play(CancellationToken stop)
    {
        for (Step = 1; Step <= _settings.Inputs && !stop.IsCancellationRequested; Step++)
        {
            try
            {
                // Read before acting, as the last inspection left it. Inputs made under a spinner
                // are only counted, or a long wait would push the telling ones out of the trail.
                var underSpinner = _watchman.IsSpinnerUp;
                var input = _hands.Act(_app);
                if (underSpinner)
                    _underSpinner++;
                else
                    Remember(input);
            }
            catch (Exception error)
            {
                Faults.Add($"crash, {Watchman.Origin(error.ToString())}", Step, $"{error} [in {_scene?.Name}]");
                Relaunch();
                continue;
            }
            if (Inspect() || _app.Stage.IsQuitting)
                Relaunch();
        }
        // Adds the last app's clock; Relaunch has already added those of the apps before it.
        GameSeconds += _app.Stage.Time;
    }

    public void Dispose()
    {
        _app.Dispose();
        _world.Dispose();
        _canvas.Dispose();
    }

    // Answers whether the app is stuck for good.
    private bool Inspect()
    {
        _watchman.ReadLog(_app, Step);
        var spinner = _watchman.IsSpinnerUp;
        // The list holds the calls since the previous inspection, so it must be read here before
        // it is cleared below.
        var stuck = _watchman.Look(_app, Step, working: _app.Network.Calls.Count > 0);
        if (spinner != _watchman.IsSpinnerUp)
        {
            Remember(spinner ? $"the spinner is gone after {_underSpinner} inputs" : "the spinner shows");
            _underSpinner = 0;
        }
        if (_app.Network.Calls.Count > 0)
            Remember($"called {string.Join(", ", _app.Network.Calls)}{(_late.Count > 0 ? $"; late: {string.Join(", ", _late)}" : "")}");
        _late.Clear();
        Calls += _app.Network.Calls.Count;
        _app.Network.Calls.Clear();
        _app.Played.Clear();
        // Compared by reference, so a new scene of the same name counts as a change, and so does
        // the first scene after a relaunch.
        if (_app.Stage.Scenes.Current is { } scene && scene != _scene)
        {
            _scene = scene;
            SceneChanges++;
            ScenesSeen.Add(scene.Name ?? "?");
            Memory.Sample();
            Look();
        }
        else if (Step % 500 == 0)
        {
            Look();
        }
        var language = _app.Do(() => Session.Instance.settings.GetLanguageIndex());
        if (language != _language)
            Remember($"the language is now {_language = language}");
        InputsByLanguage[language]++;
        return stuck;
    }

    private void Remember(string input)
    {
        _trail.Enqueue($"{Step}: {input} [{_app.Stage.Scenes.Current?.Name}]");
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
    }

    // Draws the screen, which fits every text, and reads what it shows.
    private void Look()
    {
        try
        {
            using (var canvas = new SKCanvas(_canvas))
                _app.Stage.Draw(canvas);
            // Drawing may log problems too, and reading them now books them under this step.
            _watchman.ReadLog(_app, Step);
            _watchman.Read(_app, Step);
        }
        catch (Exception error)
        {
            Faults.Add($"drawing failed, {Watchman.Origin(error.ToString())}", Step, error.ToString());
        }
    }

    private AppDriver Launch()
    {
        var app = new AppDriver(_world, _dataFolder) { FailsOnProblems = false };
        _dataFolder = app.DataFolder;
        app.Stage.Resize(_canvas.Width, _canvas.Height);
        // The increment runs only when the draw falls under the share, and its comparison always
        // holds, so it counts the failure without changing the answer.
        app.Network.Fails = _ => _network.NextDouble() < _settings.FailShare && ++FailedCalls > 0;
        app.Network.Delay = name =>
        {
            if (_network.NextDouble() >= _settings.DelayShare)
                return 0;
            DelayedCalls++;
            var seconds = LateBy();
            _late.Add($"{name} by {seconds:0.0} s");
            return seconds;
        };
        // Pushes are late a third as often as answers: a share of 0.15 gives 0.05, each by less
        // than 3 s.
        app.Network.PushDelay = _ => _network.NextDouble() < _settings.DelayShare / 3 && ++DelayedPushes > 0 ? _network.NextDouble() * 3 : 0;
        app.Start();
        Launches++;
        _scene = null;
        // Spinner and dead-end times belong to the app before and must not be held against this
        // one.
        _watchman.Forget();
        return app;
    }

    private void Relaunch()
    {
        GameSeconds += _app.Stage.Time;
        try
        {
            _app.Dispose();
        }
        catch (Exception error)
        {
            // A failure to close is booked as a fault, and the run goes on with a new app.
            Faults.Add($"closing failed, {Watchman.Origin(error.ToString())}", Step, error.ToString());
        }
        _app = Launch();
    }

    // Mostly a moment; now and then nearly as long as a call may take before it counts as lost.
    private double LateBy() => _network.Next(5) == 0 ? 2 + _network.NextDouble() * 10 : 0.1 + _network.NextDouble() * 1.9;
}
