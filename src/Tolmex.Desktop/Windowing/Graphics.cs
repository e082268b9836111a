namespace Tolmex.Desktop.Windowing;

/// <summary>What draws the window.</summary>
public enum Graphics
{
    /// <summary>OpenGL where a graphics card is behind it, otherwise software.</summary>
    Auto,
    OpenGL,
    Software,
}
