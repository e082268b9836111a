using Tolmex.Engine.Layout;

namespace Tolmex.Engine.Scenes;

/// <summary>The root of one screen. It covers the window, which is at least <see cref="Stage.CanvasSize"/> either way.</summary>
public class Scene : Node
{
    public Scene() => Width = Height = Length.Fill;
}
