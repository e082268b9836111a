using static SDL.SDL3;

namespace Tolmex.Desktop.Windowing;

/// <summary>The window system refused something that the game cannot do without.</summary>
public sealed class WindowException(string problem)
    : Exception(SDL_GetError() is { Length: > 0 } reason ? $"{problem} ({reason})." : $"{problem}.");
