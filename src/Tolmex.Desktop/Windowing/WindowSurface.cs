using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolmex.Desktop.Windowing;

/// <summary>A native window, hidden at first, and a way to put Skia's drawing into it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    public SDL_Window* Window { get; } = window;

    /// <summary>What does the drawing, for the log.</summary>
    public abstract string Description { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>How many pixels make one of the points in which the system reports the mouse.</summary>
    public float Density => SDL_GetWindowPixelDensity(Window);

    public static WindowSurface Open(Graphics graphics) => graphics switch
    {
        Graphics.Software => SoftwareSurface.Open(),
        Graphics.OpenGL => GlSurface.TryOpen(acceptEmulation: true) ?? throw new WindowException("OpenGL is not available"),
        _ => GlSurface.TryOpen(acceptEmulation: false) ?? SoftwareSurface.Open(),
    };

    /// <summary>The canvas for the next picture, at the window's present size.</summary>
    public abstract SKCanvas BeginFrame();

    public abstract void Present();

    public virtual void Dispose() => SDL_DestroyWindow(Window);

    protected static SDL_Window* CreateWindow(SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        return SDL_CreateWindow("Tolmex", 1280, 720, flags | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }
}
