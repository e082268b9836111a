/*
 * Opens a window with an OpenGL context and lets Skia draw into it. TryOpen sets the context
 * attributes, creates window, context and Skia context in that order, and answers null if a step
 * fails or the driver is an unwanted emulator. Each frame then goes through BeginFrame, which
 * wraps the window's framebuffer in a Skia surface, and Present, which shows the result.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tolmex.Desktop.Windowing;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GlSurface : WindowSurface
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    /// <summary>Drivers that imitate a graphics card on the processor, where Skia's own rasteriser is faster.</summary>
    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private SKSizeI _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
        : base(window)
    {
        _context = context;
        _skia = skia;
        SDL_GL_SetSwapInterval(1);
    }

    public override string Description => $"OpenGL on {DriverName()}";

    public static WindowSurface? TryOpen(bool acceptEmulation)
    {
        // SDL reads these attributes when it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        var window = CreateWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var context = SDL_GL_CreateContext(window);
        if (context is not null)
        {
            // DriverName needs a current context, which SDL_GL_CreateContext has just provided. A
            // name like "llvmpipe (LLVM)" contains an entry of Emulators and is turned down unless
            // emulation is accepted.
            if ((acceptEmulation || !Emulators.Any(DriverName().Contains)) && CreateSkia() is { } skia)
                return new GlSurface(window, context, skia);
            SDL_GL_DestroyContext(context);
        }

        // The window goes too, because the caller may open another one for software drawing.
        SDL_DestroyWindow(window);
        return null;
    }

    public override SKCanvas BeginFrame()
    {
        // The Skia surface has a fixed size, so it is kept between frames and rebuilt only when
        // the window's pixel size changes.
        if (_surface is null || _size != PixelSize)
        {
            _size = PixelSize;
            _surface?.Dispose();
            using var target = new GRBackendRenderTarget(_size.Width, _size.Height, 0, StencilBits, new(0, GlRgba8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    public override void Present()
    {
        // Skia queues its drawing; without the flush the swap could show an incomplete picture.
        _skia.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public override void Dispose()
    {
        // Skia releases its OpenGL objects through the context, so both its surface and its own
        // context must go before the OpenGL context, and the window last.
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
        base.Dispose();
    }

    private static GRContext? CreateSkia()
    {
        // GLX answers every name with a stub, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }

    private static string DriverName()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
    }
}
