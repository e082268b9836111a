using System.Numerics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Tolmex.Engine;
using Tolmex.Engine.Input;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Widgets;

namespace Tolmex.Testing;

/// <summary>
/// Runs a stage without a window on a fake clock, and uses it as a person would: through the real hit test. Anything
/// that the stage logs as a warning or error fails the frame in which it happened.
/// </summary>
public class StageDriver : IDisposable
{
    public const double FrameSeconds = 0.05;

    public static readonly DateTimeOffset StartTime = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    public StageDriver(FakeTimeProvider? clock = null, int seed = 1)
    {
        Clock = clock ?? new(StartTime);
        Stage = new(Clock, new Random(seed), Log, Host);
    }

    public FakeTimeProvider Clock { get; }
    public RecordingLog Log { get; } = new();
    public HeadlessHost Host { get; } = new();
    public Stage Stage { get; }

    /// <summary>Turn off in a test that provokes an error, and read <see cref="Log"/> instead.</summary>
    public bool FailsOnProblems { get; set; } = true;

    public IEnumerable<Node> Shown => Stage.Root.Descendants().Where(node => node.IsShown);
    public IEnumerable<string> Texts => Shown.OfType<Label>().Select(label => label.Text).Where(text => text != "");

    /// <summary>Lets one frame's time pass and runs the frame.</summary>
    public virtual void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        RunFrame();
    }

    /// <summary>Runs a frame without moving the clock.</summary>
    public void RunFrame()
    {
        Stage.RunFrame();
        CheckLog();
    }

    public void Wait(double seconds)
    {
        for (var frames = Math.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    public void WaitUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Stage.Time + seconds; !Do(condition); Step())
        {
            if (Stage.Time > end)
                throw new TimeoutException($"Waited {seconds} s for {what}. On screen: {string.Join(" | ", Texts)}");
        }
    }

    public void WaitFor(string nameOrText, double seconds = 30) => WaitUntil(() => Sees(nameOrText), seconds, $"\"{nameOrText}\"");

    /// <summary>Runs code as the app's own, where nodes can be made and singletons resolve.</summary>
    public T Do<T>(Func<T> code)
    {
        using var entered = Stage.Enter();
        return code();
    }

    public void Do(Action code)
    {
        using var entered = Stage.Enter();
        code();
    }

    /// <summary>Runs frames until the work is done, and answers its result.</summary>
    public T Await<T>(Func<Task<T>> work)
    {
        var task = Do(work);
        WaitUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Adds a node to the scene; to an empty one when there is none yet.</summary>
    public T Show<T>(Func<T> create)
        where T : Node
    {
        if (Stage.Scenes.Current is null)
        {
            Stage.Scenes.Load("Empty", () => new Scene());
            RunFrame();
        }
        var node = Do(() => Stage.Scenes.Current!.Add(create()));
        RunFrame();
        return node;
    }

    public bool Sees(string nameOrText) => Matching(nameOrText).Any();

    /// <summary>The frontmost node on show with this name or text.</summary>
    public Node Find(string nameOrText) => Matching(nameOrText).LastOrDefault()
        ?? throw new InvalidOperationException($"No \"{nameOrText}\". On screen: {string.Join(" | ", Texts)}");

    public T Find<T>()
        where T : Node => Shown.OfType<T>().Last();

    /// <summary>Waits until something of this name or text can be pressed and has come to rest, and clicks it.</summary>
    public void Click(string nameOrText, double seconds = 30) =>
        ClickWhenReady(() => Matching(nameOrText).LastOrDefault(CanClick), seconds, $"\"{nameOrText}\" to be pressable");

    public void Click(Node node) => ClickWhenReady(() => CanClick(node) ? node : null, 30, $"{node.Name ?? node.GetType().Name} to be pressable");

    public void ClickAt(Vector2 point) => Drag(point, point);

    public void Drag(Vector2 from, Vector2 to)
    {
        Stage.Input.PointerMove(from * Stage.PixelScale);
        Stage.Input.PointerDown(from * Stage.PixelScale);
        Stage.Input.PointerMove(to * Stage.PixelScale);
        Stage.Input.PointerUp(to * Stage.PixelScale);
        Step();
    }

    public void Wheel(Node over, float notches)
    {
        Stage.Input.PointerMove(over.CanvasCenter * Stage.PixelScale);
        Stage.Input.Wheel(notches);
        Wait(0.5);
    }

    public void Type(string text)
    {
        Stage.Input.TextInput(text);
        Step();
    }

    public void Press(Key key, bool shift = false)
    {
        Stage.Input.KeyDown(key, shift);
        Step();
    }

    public SKBitmap Screenshot()
    {
        var pixels = Vector2.Round(Stage.Size * Stage.PixelScale);
        var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas);
        CheckLog();
        return bitmap;
    }

    public void SaveScreenshot(string path)
    {
        using var bitmap = Screenshot();
        using var pixels = bitmap.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    private IEnumerable<Node> Matching(string nameOrText) =>
        Shown.Where(node => node.Name == nameOrText || (node is Label label && label.Text == nameOrText));

    // A label is pressed through the button that holds it, and a composite through the part at its centre. Where a window
    // has only just gone, a press would be taken as meant for it.
    private bool CanClick(Node node) =>
        node.IsShown && !Stage.Input.IsJustUncovered(node.CanvasCenter)
        && Stage.Input.NodeAt(node.CanvasCenter) is { } hit and not Button { Enabled: false }
        && (hit == node || node.Descendants().Contains(hit) || (hit is Button && hit.Descendants().Contains(node)));

    private void ClickWhenReady(Func<Node?> find, double seconds, string what)
    {
        Vector2? before = null;
        WaitUntil(() => before == (before = find()?.CanvasCenter) && before is not null, seconds, what);
        ClickAt(before.GetValueOrDefault());
    }

    private void CheckLog()
    {
        if (FailsOnProblems && Log.HasProblems)
            throw new InvalidOperationException($"The app logged: {string.Join(Environment.NewLine, Log.Take())}");
    }
}
