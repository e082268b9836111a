using System.Numerics;
using SDL;
using Tolmex.Engine.Input;

namespace Tolmex.Desktop.Windowing;

/// <summary>Translates the window system's mouse and keyboard events for the stage.</summary>
internal static class InputEvents
{
    private static readonly SDL_Keymod Command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <param name="density">Pixels per point; the system reports the mouse in points.</param>
    public static void Send(in SDL_Event e, InputRouter input, float density)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(new Vector2(e.motion.x, e.motion.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(new Vector2(e.button.x, e.button.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(new Vector2(e.button.x, e.button.y) * density);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A list runs one way only, so a sideways swipe counts as a turn of the wheel.
                input.Wheel(Math.Abs(e.wheel.y) >= Math.Abs(e.wheel.x) ? e.wheel.y : -e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                input.KeyDown(key, shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TextInput(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Composition(e.edit.GetText() ?? "");
                break;
        }
    }

    private static Key? KeyOf(SDL_KeyboardEvent press)
    {
        // Windows reports AltGr, which types letters, as Ctrl with Alt.
        var isCommand = (press.mod & Command) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return press.key switch
        {
            // Held down, these two would go on to answer whatever window comes next.
            SDL_Keycode.SDLK_ESCAPE when !press.repeat => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !press.repeat => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when isCommand => Key.SelectAll,
            SDL_Keycode.SDLK_C when isCommand => Key.Copy,
            SDL_Keycode.SDLK_X when isCommand => Key.Cut,
            SDL_Keycode.SDLK_V when isCommand => Key.Paste,
            _ => null,
        };
    }
}
