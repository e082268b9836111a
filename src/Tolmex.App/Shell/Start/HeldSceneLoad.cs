namespace Tolmex.App.Shell;

/// <summary>A scene loading in the background, let on stage once its load has come far enough to switch without a gap.</summary>
public sealed class HeldSceneLoad
{
    /// <summary>The progress at which the scene may come on (single precision, just under the engine's 0.9).</summary>
    public const float ActivationProgress = 0.89f;

    private readonly SceneLoad _load;

    private HeldSceneLoad(SceneLoad load) => _load = load;

    public float Progress => _load.Progress;

    public static HeldSceneLoad Start(string sceneName) =>
        new(Stage.Current.Scenes.LoadInBackground(sceneName, allowActivation: false));

    /// <summary>Call each frame.</summary>
    public void Update()
    {
        if (_load.Progress >= ActivationProgress)
            _load.AllowActivation = true;
    }
}
