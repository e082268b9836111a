namespace Tolmex.Engine.Widgets;

/// <summary>The way in which a partly filled image is revealed.</summary>
public enum FillMethod
{
    FromLeft,
    FromBottom,
    Clockwise,
}
