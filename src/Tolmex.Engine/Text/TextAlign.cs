namespace Tolmex.Engine.Text;

/// <summary>Where each line stands across its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
