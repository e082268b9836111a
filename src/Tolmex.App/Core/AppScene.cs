using Tolmex.Engine.Scenes;

namespace Tolmex.App.Core;

/// <summary>The base of the app's scenes. It places the managers that every scene may use once it is awake.</summary>
public class AppScene : Scene
{
    public AppScene()
    {
        Add(new RTDBManager());
        Add(new LevelManager());
        Add(new UIManager());
        AudioManager.Instance.EndMusicWith(Scope);
    }
}
