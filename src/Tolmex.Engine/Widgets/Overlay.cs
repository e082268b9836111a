using Tolmex.Engine.Layout;

namespace Tolmex.Engine.Widgets;

/// <summary>Covers its parent and keeps the pointer and shortcuts from everything behind it.</summary>
public class Overlay : Node
{
    public Overlay()
    {
        Width = Height = Length.Fill;
        BlocksInput = true;
    }
}
