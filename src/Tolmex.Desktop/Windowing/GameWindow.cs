using System.Diagnostics;
using SDL;
using SkiaSharp;
using Tolmex.Art;
using Tolmex.Engine;
using static SDL.SDL3;

namespace Tolmex.Desktop.Windowing;

/// <summary>The native window and the loop that runs a stage in it. Use it on the process's first thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int IconSize = 128;

    private readonly WindowSurface _surface;
    private readonly WindowHost _host;
    private (Stage? Stage, SKSizeI Size) _fitted;
    private bool _isClosed;
    private long _lastInputAt;

    /// <exception cref="WindowException">There is no display, or no window to be had on it.</exception>
    public GameWindow(Graphics graphics)
    {
        SDL_SetAppMetadata("Tolmex", null, "tolmex");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // A press that brings the window to the front is a press like any other: players aim it at a button. Left alone, the
        // X11 driver drops a press that comes within moments of the window gaining focus, as it does where a window manager
        // focuses a window on a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With no display SDL may fall back on a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new WindowException("No display was found to open a window on");

        _surface = WindowSurface.Open(graphics);
        _host = new WindowHost(_surface);
        FitToDisplay();
        SetIcon();
        SDL_ShowWindow(_surface.Window);
    }

    public IStageHost Host => _host;

    /// <summary>How many frames have been drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>What does the drawing.</summary>
    public string Description => _surface.Description;

    private bool IsOutOfSight => (SDL_GetWindowFlags(_surface.Window)
        & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    private TimeSpan RefreshInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_surface.Window));
            return TimeSpan.FromSeconds(1 / (mode is not null && mode->refresh_rate >= 30 ? mode->refresh_rate : 60.0));
        }
    }

    /// <summary>Runs the stage until the user closes the window or the condition holds.</summary>
    public void Run(Stage stage, Func<bool> until)
    {
        while (!_isClosed && !until())
        {
            var started = Stopwatch.GetTimestamp();
            var drew = RunFrame(stage);
            var rest = FrameRest.After(drew, Stopwatch.GetElapsedTime(_lastInputAt), stage.IsBusy, IsOutOfSight, RefreshInterval,
                Stopwatch.GetElapsedTime(started));
            if (rest.Length <= TimeSpan.Zero)
                continue;
            if (rest.EndsOnEvent)
                SDL_WaitEventTimeout(null, (int)Math.Ceiling(rest.Length.TotalMilliseconds));
            else
                SDL_DelayNS((ulong)rest.Length.TotalNanoseconds);
        }
    }

    /// <summary>Feeds the stage its input, runs one frame and draws it if it changed. Answers whether it drew.</summary>
    public bool RunFrame(Stage stage)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.type == _host.WakeEvent)
                continue;
            _lastInputAt = Stopwatch.GetTimestamp();
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                _isClosed = true;
            else if (next.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
                stage.Invalidate();
            else
                InputEvents.Send(next, stage.Input, _surface.Density);
        }

        var size = _surface.PixelSize;
        if (_fitted != (stage, size))
            stage.Resize(size.Width, size.Height);
        _fitted = (stage, size);

        stage.RunFrame();
        if (!stage.NeedsDraw || IsOutOfSight)
            return false;

        stage.Draw(_surface.BeginFrame());
        _surface.Present();
        FramesDrawn++;
        return true;
    }

    public void Dispose()
    {
        _host.Dispose();
        _surface.Dispose();
        SDL_Quit();
    }

    private void FitToDisplay()
    {
        var display = SDL_GetDisplayForWindow(_surface.Window);
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min(room.w / Stage.CanvasSize.X, room.h / Stage.CanvasSize.Y));

        SDL_SetWindowMinimumSize(_surface.Window, 800, 450);
        SDL_SetWindowSize(_surface.Window, (int)(Stage.CanvasSize.X * scale), (int)(Stage.CanvasSize.Y * scale));
        SDL_SetWindowPosition(_surface.Window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    private void SetIcon()
    {
        using var pixels = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        Pictures.Find("logo-emblem")?.Paint(canvas, SKRect.Create(IconSize, IconSize));

        var icon = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_surface.Window, icon);
        SDL_DestroySurface(icon);
    }
}
