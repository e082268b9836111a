using Tolmex.Engine.Drawing;

namespace Tolmex.Engine.Scenes;

/// <summary>A scene on its way. Its large pictures are painted one a frame, and it then waits to be allowed on stage.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that lacks only its activation.</summary>
    public const float Ready = 0.9f;

    private readonly IReadOnlyList<Picture> _pictures;
    private int _prepared;

    internal SceneLoad(string name, Func<Scene> create, IReadOnlyList<Picture> pictures) =>
        (Name, Create, _pictures) = (name, create, pictures);

    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;

    internal string Name { get; }
    internal Func<Scene> Create { get; }

    /// <summary>Does one frame's share, and answers whether the scene may now be activated.</summary>
    internal bool Advance(Stage stage)
    {
        if (_prepared < _pictures.Count)
            stage.Notify(_pictures[_prepared++], stage.Prepare);
        Progress = _prepared == _pictures.Count ? Ready : Ready * _prepared / _pictures.Count;
        return Progress == Ready && AllowActivation;
    }
}
