namespace Tolmex.Engine.Input;

/// <summary>The keys and chords that mean something. The host maps the platform's own chords to the editing commands.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
