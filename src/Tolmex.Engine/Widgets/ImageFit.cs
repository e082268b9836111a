namespace Tolmex.Engine.Widgets;

/// <summary>What a picture does in a rectangle of another shape.</summary>
public enum ImageFit
{
    Contain,
    Cover,
    Stretch,
}
