using System.Collections.Concurrent;
using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Input;
using Tolmex.Engine.Layout;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Text;
using Tolmex.Engine.Timing;

namespace Tolmex.Engine;

/// <summary>One running app: its clock, its tree of nodes and the frames that drive them. A host feeds and shows it.</summary>
public sealed class Stage : IDisposable
{
    /// <summary>The canvas that always fits the window. A window of another shape widens or heightens it.</summary>
    public static readonly Vector2 CanvasSize = new(1280, 720);

    /// <summary>Keeps rounding from making a wait one frame late.</summary>
    public const double TimeTolerance = 1e-6;

    [ThreadStatic]
    private static Stage? _current;

    private readonly ConcurrentQueue<(Scope Scope, Action Action)> _inbox = new();
    private readonly Queue<(Scope Scope, Action Action)> _resumed = new();
    private readonly List<ITicker> _tickers = [];
    private readonly List<Node> _shown = [];
    private readonly Renderer _renderer = new();
    private readonly long _startedAt;

    public Stage(TimeProvider clock, Random random, ILogger log, IStageHost host)
    {
        (Clock, Random, Log, Host) = (clock, random, log, host);
        _startedAt = clock.GetTimestamp();
        Scope = new(this);
        using var entered = Enter(Scope);
        Root = new() { Width = Length.Fill, Height = Length.Fill };
        Root.BecomeRoot();
        Scenes = new(this);
        Input = new(this);
    }

    /// <summary>The stage whose frame is running on this thread.</summary>
    public static Stage Current => _current ?? throw new InvalidOperationException("No stage is running on this thread.");

    public TimeProvider Clock { get; }
    public Random Random { get; }
    public ILogger Log { get; }
    public IStageHost Host { get; }
    public SceneDirector Scenes { get; }
    public InputRouter Input { get; }

    /// <summary>Holds the scene and, in front of it, whatever outlives scenes.</summary>
    public Node Root { get; }

    /// <summary>Lives as long as the app.</summary>
    public Scope Scope { get; }

    /// <summary>Seconds since the stage was made, as of this frame.</summary>
    public double Time { get; private set; }

    public double DeltaTime { get; private set; }
    public HanScript HanScript { get; set; }
    public bool NeedsDraw { get; private set; } = true;

    /// <summary>Whether a wait, a tween or posted work will want a frame soon, even though nothing else changes.</summary>
    public bool IsBusy => _tickers.Count > 0 || !_inbox.IsEmpty;
    public bool IsQuitting { get; private set; }

    /// <summary>The window in canvas units.</summary>
    public Vector2 Size { get; private set; } = CanvasSize;

    /// <summary>Pixels per canvas unit.</summary>
    public float PixelScale => _renderer.Pictures.Scale;

    internal Dictionary<Type, Node> Singletons { get; } = [];

    public void Resize(int pixelWidth, int pixelHeight)
    {
        var pixels = Vector2.Max(Vector2.One, new(pixelWidth, pixelHeight));
        _renderer.Pictures.Scale = Math.Min(pixels.X / CanvasSize.X, pixels.Y / CanvasSize.Y);
        Size = pixels / PixelScale;
        Invalidate();
    }

    public void Invalidate() => NeedsDraw = true;

    /// <summary>Takes the time, runs posted work, advances waits and tweens, and updates the nodes on show.</summary>
    public void RunFrame()
    {
        var now = Clock.GetElapsedTime(_startedAt).TotalSeconds;
        (DeltaTime, Time) = (now - Time, now);
        using var entered = Enter();

        // Before the posted work is taken, so that work posted from now on wakes a resting window again.
        Host.TakeWake();
        var tickerCount = _tickers.Count;
        for (var waiting = _inbox.Count; waiting > 0 && _inbox.TryDequeue(out var work); waiting--)
        {
            work.Scope.Invoke(work.Action);
            Resume();
        }
        Tick(tickerCount);
        NotifyShown(static node => node.StartOnce());
        NotifyShown(static node =>
        {
            node.StartOnce();
            node.UpdateFrame();
        });
        if (Scenes.Advance())
            NotifyShown(static node => node.StartOnce());
        Input.Refresh();
    }

    public void Draw(SKCanvas canvas)
    {
        using var entered = Enter();
        UpdateLayout();
        NeedsDraw = false;
        var saved = canvas.Save();
        canvas.Clear(SKColors.Black);
        Notify(canvas, static canvas =>
            Current.Root.DrawTree(new(canvas, Current._renderer, Matrix3x2.CreateScale(Current.PixelScale))));
        canvas.RestoreToCount(saved);
        _renderer.Pictures.EndFrame();
    }

    public void UpdateLayout()
    {
        using var entered = Enter();
        Notify(Root, static root => root.LayOut(root.Stage.Size));
    }

    /// <summary>
    /// Makes this the running stage until the result is disposed. What is awaited meanwhile belongs to the given scope,
    /// or else to the scene.
    /// </summary>
    public Entry Enter(Scope? scope = null)
    {
        var entry = new Entry(_current, SynchronizationContext.Current);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(scope ?? Scenes.Current?.Scope ?? Scope);
        return entry;
    }

    /// <summary>Runs a handler. An error in it is logged and does not end the game.</summary>
    public void Guard(Action handler) => Notify(handler, static handler => handler());

    /// <summary>Quits: tells every node, then destroys the scene and the persistent managers.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;
        using var entered = Enter();
        foreach (var node in Root.Descendants().ToArray())
            Guard(node.OnQuit);
        Scenes.Current?.Destroy();
        IsQuitting = true;
        Root.Destroy();
        Scope.Dispose();
        _renderer.Dispose();
    }

    internal void Notify<T>(T target, Action<T> handler)
    {
        try
        {
            handler(target);
        }
        catch (Exception error)
        {
            Log.LogError(error, "A handler failed.");
        }
    }

    internal void Add(ITicker ticker) => _tickers.Add(ticker);

    internal void Post(Scope scope, Action action, bool mayRunThisFrame)
    {
        if (mayRunThisFrame && _current == this)
            _resumed.Enqueue((scope, action));
        else
        {
            _inbox.Enqueue((scope, action));
            Host.Wake();
        }
    }

    internal void Prepare(Picture picture) => _renderer.Pictures.Get(picture, picture.Size, out _);

    internal void Resume()
    {
        while (_resumed.TryDequeue(out var work))
            work.Scope.Invoke(work.Action);
    }

    private void Tick(int count)
    {
        var kept = 0;
        for (var i = 0; i < _tickers.Count; i++)
        {
            var ticker = _tickers[i];
            if (ticker.Scope.IsAlive && (i >= count || TickOne(ticker)))
                _tickers[kept++] = ticker;
            Resume();
        }
        _tickers.RemoveRange(kept, _tickers.Count - kept);
    }

    private bool TickOne(ITicker ticker)
    {
        using var entered = Enter(ticker.Scope);
        try
        {
            return ticker.Tick();
        }
        catch (Exception error)
        {
            Log.LogError(error, "A tween or wait failed.");
            return false;
        }
    }

    // Over a copy of the tree, which handlers are free to change.
    private void NotifyShown(Action<Node> handler)
    {
        using var entered = Enter();
        Root.CollectShown(_shown);
        foreach (var node in _shown)
        {
            if (node.IsShown)
                Notify(node, handler);
        }
        _shown.Clear();
        Resume();
    }

    /// <summary>Puts back the stage and context that were current before <see cref="Enter"/>.</summary>
    public readonly struct Entry(Stage? stage, SynchronizationContext? context) : IDisposable
    {
        public void Dispose()
        {
            _current = stage;
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }
}
