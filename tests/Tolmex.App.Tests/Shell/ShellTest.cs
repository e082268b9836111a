using Tolmex.App.Shell.Ads;
using Tolmex.App.Shell.Loading;
using Tolmex.Backend;

namespace Tolmex.App.Tests.Shell;

/// <summary>Apps that start as the desktop does, on one backend, with an empty lobby at the end of loading.</summary>
public abstract class ShellTest : IDisposable
{
    private TestWorld? _world;

    protected TestWorld World => _world ??= new(Configure);

    public virtual void Dispose()
    {
        _world?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string? SceneOf(AppDriver app) => app.Stage.Scenes.Current?.Name;

    protected virtual BackendOptions Configure(BackendOptions options) => options;

    /// <summary>A new device, or an earlier one again, with its first scene opened.</summary>
    protected AppDriver Launch(
        string? dataFolder = null, Func<PlatformServices, PlatformServices>? platform = null, DeploymentSettings? deployment = null)
    {
        var app = new AppDriver(World, dataFolder, platform: platform, deployment: deployment);
        app.Stage.Scenes.Register(AppScenes.Main, () => new AppScene());
        app.Start();
        return app;
    }

    protected static void WaitForScene(AppDriver app, string scene, double seconds = 30) =>
        app.WaitUntil(() => SceneOf(app) == scene, seconds, scene);

    protected static LoadUserController Loading(AppDriver app) => app.Find<LoadUserController>();

    /// <summary>Closes the app-open advert that a cold start shows, and waits for the lobby.</summary>
    protected static void FinishLoading(AppDriver app)
    {
        app.WaitUntil(() => app.Sees("Advert") || SceneOf(app) == AppScenes.Main);
        if (app.Sees("Advert"))
            app.Click("Close advert");
        WaitForScene(app, AppScenes.Main);
    }

    /// <summary>From the login screen, as a guest, to the lobby.</summary>
    protected static void SignInAsGuest(AppDriver app)
    {
        WaitForScene(app, AppScenes.Login);
        if (app.Sees("English"))
            app.Click("English");
        app.Click("Guest");
        FinishLoading(app);
    }

    protected static AdManager Ads(AppDriver app) => app.Do(() => AdManager.Instance);
}
