using SDL;
using SkiaSharp;
using Tolmex.Engine;
using Tolmex.Engine.Input;
using static SDL.SDL3;

namespace Tolmex.Desktop.Windowing;

/// <summary>The clipboard, pointer, input method and screen saver of the real window.</summary>
internal sealed unsafe class WindowHost : IStageHost, IDisposable
{
    private readonly WindowSurface _surface;
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* _text = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    private readonly uint _wakeEvent = SDL_RegisterEvents(1);
    private readonly WakeLatch _wakes;

    public WindowHost(WindowSurface surface)
    {
        _surface = surface;
        _wakes = new(PushWake);
    }

    /// <summary>The event that <see cref="Wake"/> puts on the queue, which the window takes as a sign to run a frame.</summary>
    public uint WakeEvent => _wakeEvent;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void SetPointerShape(PointerShape shape) => SDL_SetCursor(shape switch
    {
        PointerShape.Hand => _hand,
        PointerShape.Text => _text,
        _ => SDL_GetDefaultCursor(),
    });

    public void StartTextInput(SKRect area)
    {
        var points = SKRectI.Round(SKMatrix.CreateScale(1 / _surface.Density, 1 / _surface.Density).MapRect(area));
        var rect = new SDL_Rect { x = points.Left, y = points.Top, w = points.Width, h = points.Height };
        SDL_SetTextInputArea(_surface.Window, &rect, 0);
        if (!SDL_TextInputActive(_surface.Window))
            SDL_StartTextInput(_surface.Window);
    }

    public void StopTextInput() => SDL_StopTextInput(_surface.Window);

    public void KeepScreenAwake(bool keepAwake)
    {
        if (keepAwake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    // One wake on the queue is enough: the frame that it brings takes all the work posted until then.
    public void Wake() => _wakes.Wake();

    public void TakeWake() => _wakes.Take();

    private void PushWake()
    {
        if (_wakeEvent == 0)
            return;
        var wake = new SDL_Event { type = _wakeEvent };
        SDL_PushEvent(&wake);
    }

    public void Dispose()
    {
        SDL_DestroyCursor(_hand);
        SDL_DestroyCursor(_text);
    }
}
