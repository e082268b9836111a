using Tolmex.App.Core;
using Tolmex.Engine;
using Tolmex.Engine.Widgets;
using Tolmex.Testing;

namespace Tolmex.Benchmarks.Monkey;

/// <summary>Looks at the app after every input and writes down what is wrong: errors and warnings that it logged, a spinner that
/// stays up, a screen with nothing to press, and texts that show a key or a character that no font has.</summary>
internal sealed class Watchman(FaultBook faults, double spinnerLimit, double deadEndLimit)
{
    // A spinner over a sequence of calls, such as the search for a free table, may stay up as long as they take, within reason.
    private const double SpinnerLimitWhileCalling = 300;

    private double? _spinnerSince;
    private double? _spinnerWaitsSince;
    private double? _stuckSince;
    private bool _spinnerReported;
    private bool _stuckReported;

    public void Forget() => (_spinnerSince, _spinnerWaitsSince, _stuckSince, _spinnerReported, _stuckReported) = (null, null, null, false, false);

    public void ReadLog(AppDriver app, long step)
    {
        foreach (var problem in app.Log.Take())
        {
            var (kind, detail) = Classify(problem);
            faults.Add(kind, step, $"{detail} [in {app.Stage.Scenes.Current?.Name}]");
        }
    }

    public bool IsSpinnerUp => _spinnerSince is not null;

    /// <summary>Answers whether the app is stuck for good, as a player would see it who closes it then.</summary>
    /// <param name="working">Whether the app has called the backend since the last look: a screen or a spinner that
    /// waits for the answers is slow, not stuck.</param>
    public bool Look(AppDriver app, long step, bool working)
    {
        var now = app.Stage.Time;
        var scene = app.Stage.Scenes.Current?.Name;
        var spinner = app.Shown.Any(node => node.Name == "Spinner");
        _spinnerSince = spinner ? _spinnerSince ?? now : null;
        _spinnerWaitsSince = spinner && !working ? _spinnerWaitsSince ?? now : null;
        _spinnerReported &= spinner;
        if (spinner && !_spinnerReported && now - _spinnerWaitsSince > spinnerLimit)
        {
            _spinnerReported = true;
            faults.Add("spinner stuck", step, $"up {spinnerLimit} s without a call in {scene}: {Screen(app)}");
        }
        else if (spinner && !_spinnerReported && now - _spinnerSince > SpinnerLimitWhileCalling)
        {
            _spinnerReported = true;
            faults.Add("spinner up while calling on and on", step, $"up {SpinnerLimitWhileCalling} s in {scene}: {Screen(app)}");
        }

        var stuck = !spinner && !working && Hands.Pressable(app).Count == 0;
        _stuckSince = stuck ? _stuckSince ?? now : null;
        _stuckReported &= stuck;
        if (stuck && !_stuckReported && now - _stuckSince > deadEndLimit)
        {
            _stuckReported = true;
            faults.Add("dead end", step, $"nothing to press or called for {deadEndLimit} s in {scene}: {Screen(app)}");
        }
        return _spinnerReported || _stuckReported;
    }

    /// <summary>The texts on show, after a drawing has fitted them.</summary>
    /// <remarks>What lies behind an open window may wait until it closes to take on a new language.</remarks>
    public void Read(AppDriver app, long step)
    {
        var language = app.Do(() => Session.Instance.settings.GetLanguageIndex());
        var front = app.Shown.OfType<Overlay>().LastOrDefault();
        foreach (var label in app.Shown.OfType<Label>())
        {
            if (label.Fitted is { HasMissingGlyph: true })
                faults.Add("character without a font", step, $"\"{label.Text}\" in {app.Stage.Scenes.Current?.Name}");
            if (TextCheck.IsUntranslated(label.Text, language) && LayerOf(label) == front)
                faults.Add("text shown as its key", step, $"\"{label.Text}\" in language {language}, in {Path(label)}; on screen: {Screen(app)}");
        }
    }

    private static Overlay? LayerOf(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at is Overlay overlay)
                return overlay;
        }
        return null;
    }

    private static string Path(Node node)
    {
        var names = new List<string>();
        for (Node? at = node; at is not null; at = at.Parent)
            names.Add(at.Name ?? at.GetType().Name);
        return string.Join(" < ", names.Take(8));
    }

    public static string Screen(AppDriver app) => string.Join(" | ", app.Texts.Take(30));

    private static (string Kind, string Detail) Classify(string problem)
    {
        if (problem.StartsWith("There is no text", StringComparison.Ordinal))
            return ("missing text", problem);
        if (problem.StartsWith("There is no picture", StringComparison.Ordinal))
            return ("missing picture", problem);
        if (problem.StartsWith("There is no sound", StringComparison.Ordinal))
            return ("missing sound", problem);
        if (problem.StartsWith("A handler failed.", StringComparison.Ordinal) || problem.StartsWith("A tween or wait failed.", StringComparison.Ordinal))
            return ($"unhandled error, {Origin(problem)}", problem);
        return ($"logged warning, {problem.Split(' ', 6).Take(5).Aggregate((a, b) => a + " " + b)}", problem);
    }

    // The exception's type and the method that threw it, so that one fault is one kind however often it comes.
    public static string Origin(string text)
    {
        var lines = text.Split('\n');
        var type = lines[0].Split(':')[0].Split(' ').LastOrDefault(word => word.EndsWith("Exception", StringComparison.Ordinal)) ?? "an exception";
        var frames = lines.Select(line => line.Trim()).Where(line => line.StartsWith("at ", StringComparison.Ordinal)).ToList();
        var at = frames.FirstOrDefault(line => line.StartsWith("at Tolmex.", StringComparison.Ordinal)) ?? frames.FirstOrDefault() ?? "";
        var method = at.Split('(')[0].Replace("at ", "", StringComparison.Ordinal);
        return $"{type} in {method}";
    }
}
