namespace Tolmex.Engine.Timing;

/// <summary>Work that the stage advances once a frame for as long as its scope lives.</summary>
internal interface ITicker
{
    Scope Scope { get; }

    /// <summary>Answers whether there is more to do.</summary>
    bool Tick();
}
