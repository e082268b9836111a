using Microsoft.Extensions.Logging;
using Tolmex.Engine.Scenes;
using Tolmex.Platform;

namespace Tolmex.App.Core;

/// <summary>Checks at start-up that the backend answers. No function is called before it has.</summary>
public sealed class BackendManager : Singleton<BackendManager>
{
    private bool _isReady;

    internal static IBackendClient Client => TolmexApp.Instance.Platform.Backend;

    /// <summary>Whether the latest check failed, so that the start scene can offer another.</summary>
    public bool HasFailed { get; private set; }

    public bool IsReady() => _isReady;

    public void SetUp() => Run(async () =>
    {
        HasFailed = false;
        try
        {
            await Client.CheckDependenciesAsync().InLaterFrame();
            _isReady = true;
        }
        catch (BackendException failure)
        {
            Stage.Log.LogInformation("The backend is not available: {Error}.", failure.Error);
            HasFailed = true;
        }
    });
}
