using SkiaSharp;
using Tolmex.Engine.Input;

namespace Tolmex.Engine;

/// <summary>What a stage asks of the window that shows it.</summary>
public interface IStageHost
{
    string Clipboard { get; set; }

    void SetPointerShape(PointerShape shape);

    /// <summary>Starts text input, or moves it. The input method shows its candidates beside the area, given in pixels.</summary>
    void StartTextInput(SKRect area);

    void StopTextInput();

    /// <summary>Keeps the screen from dimming or locking while nobody touches it, or lets it again.</summary>
    void KeepScreenAwake(bool keepAwake);

    /// <summary>
    /// Work was posted for the next frame, perhaps from another thread, so a window that rests between frames should run
    /// one soon rather than at its next look.
    /// </summary>
    void Wake()
    {
    }

    /// <summary>
    /// The stage is about to take the work posted so far, at the start of its frame, so that work posted from then on must
    /// wake the window again. A host that lets one wake at a time through (<see cref="WakeLatch"/>) lets the next through.
    /// </summary>
    void TakeWake()
    {
    }
}
