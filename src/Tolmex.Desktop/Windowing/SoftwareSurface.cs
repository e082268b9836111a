/*
 * Lets Skia draw in main memory and hands the pixels to the window system. BeginFrame points a
 * Skia surface either at the window's own pixels or, if their format does not suit, at a converted
 * copy. Present blits that copy back when there is one, then updates the window.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolmex.Desktop.Windowing;

/// <summary>Draws on the processor, straight into the window's own pixels where their format allows.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : WindowSurface(window)
{
    private SKSurface? _surface;
    private SDL_Surface* _converted;
    private (nint Pixels, int Width, int Height) _target;

    public override string Description => "software";

    public static WindowSurface Open()
    {
        // X11 takes pixels through shared memory; left alone, SDL would send them through the OpenGL just turned down.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var window = CreateWindow(0);
        return window is null ? throw new WindowException("No window could be opened") : new SoftwareSurface(window);
    }

    public override SKCanvas BeginFrame()
    {
        var target = SDL_GetWindowSurface(Window);
        if (target is null)
            throw new WindowException("The window cannot be drawn on");

        // A resize can give the window a new pixel buffer, and drawing through the old pointer
        // would write to freed memory.
        if (_surface is null || _target != (target->pixels, target->w, target->h))
        {
            Release();
            // Taken before target may switch to the copy, since the next frame compares it with
            // the window's own buffer.
            _target = (target->pixels, target->w, target->h);
            if (target->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
                target = _converted = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);

            var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(info, target->pixels, target->pitch);
        }

        return _surface.Canvas;
    }

    public override void Present()
    {
        if (_converted is not null)
            SDL_BlitSurface(_converted, null, SDL_GetWindowSurface(Window), null);
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }

    /// <summary>
    /// The Skia surface goes first because it may point into the copy. Clearing _converted keeps
    /// Present from blitting a freed copy once the window's format needs none.
    /// </summary>
    private void Release()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_converted);
        _converted = null;
    }
}
