using Microsoft.Extensions.Logging;
using Tolmex.Engine.Drawing;
using Tolmex.Engine.Layout;

namespace Tolmex.Engine.Scenes;

/// <summary>Knows the scenes by name and changes them, always at the end of a frame. The latest request wins.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, (Func<Scene> Create, Picture[] Pictures)> _known = [];
    private readonly Stage _stage;
    private readonly Node _holder;
    private SceneLoad? _pending;

    internal SceneDirector(Stage stage) =>
        (_stage, _holder) = (stage, stage.Root.Add(new Node { Width = Length.Fill, Height = Length.Fill }));

    public Scene? Current { get; private set; }

    /// <summary>Names a scene, with the pictures worth painting ahead when it loads in the background.</summary>
    public void Register(string name, Func<Scene> create, params Picture[] pictures) => _known[name] = (create, pictures);

    public bool IsRegistered(string name) => _known.ContainsKey(name);

    public void Load(string name) => Load(name, _known[name].Create);

    /// <summary>Loads a scene that has not been registered.</summary>
    public void Load(string name, Func<Scene> create) => _pending = new(name, create, []);

    public SceneLoad LoadInBackground(string name, bool allowActivation = true) =>
        _pending = new(name, _known[name].Create, _known[name].Pictures) { AllowActivation = allowActivation };

    /// <summary>Answers whether the scene changed.</summary>
    internal bool Advance()
    {
        if (_pending is not { } load || !load.Advance(_stage))
            return false;
        _pending = null;
        Current?.Destroy();
        Current = null;
        _stage.Notify(load, Activate);
        return true;
    }

    private void Activate(SceneLoad load)
    {
        Current = load.Create();
        Current.Name = load.Name;
        load.Progress = 1;
        using var entered = _stage.Enter();
        _holder.Add(Current);
        _stage.Log.LogDebug("Scene {Name} shows.", load.Name);
    }
}
