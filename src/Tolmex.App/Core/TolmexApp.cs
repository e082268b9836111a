using Microsoft.Extensions.Logging;
using Tolmex.Engine;
using Tolmex.Engine.Scenes;

namespace Tolmex.App.Core;

/// <summary>The game on a stage: holds what the host supplied, for as long as the stage runs, and knows the scenes.</summary>
public sealed class TolmexApp : MonoSingleton<TolmexApp>
{
    private TolmexApp(PlatformServices platform, AppOptions options) => (Platform, Options) = (platform, options);

    public PlatformServices Platform { get; }
    public AppOptions Options { get; }

    /// <summary>Puts the game on a stage, without opening a scene. The services stay the caller's to dispose.</summary>
    public static TolmexApp Install(Stage stage, PlatformServices platform, AppOptions options)
    {
        using var entered = stage.Enter(stage.Scope);
        AppScenes.Register(stage.Scenes);
        return stage.Root.Add(new TolmexApp(platform, options));
    }

    /// <summary>Opens the first scene.</summary>
    public void Start() => Stage.Scenes.Load(AppScenes.Start);

    protected override void Init() => Platform.Audio.Missed += ReportMissingSound;

    protected override void OnDestroy() => Platform.Audio.Missed -= ReportMissingSound;

    private void ReportMissingSound(string name) => Stage.Log.LogWarning("There is no sound \"{Name}\".", name);
}
