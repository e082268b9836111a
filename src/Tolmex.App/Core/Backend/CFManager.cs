using Microsoft.Extensions.Logging;
using Tolmex.Engine.Scenes;
using Tolmex.Platform;

namespace Tolmex.App.Core;

/// <summary>Calls the backend's functions, text in and text out. Services go through <see cref="Cloud"/>.</summary>
public sealed class CFManager : Singleton<CFManager>
{
    public enum Location { US_CENTRAL_1, ASIA_SOUTHEAST_1 }

    /// <summary>The region that calls are meant for. One backend serves both, so it does not change their route.</summary>
    public Location Region { get; private set; }

    public void SetLocation(Location location)
    {
        if (Enum.IsDefined(location))
            Region = location;
    }

    /// <summary>Never fails, and never completes within the calling frame.</summary>
    public async Task<CFResult> CallAsync(string name, string requestString)
    {
        try
        {
            return new(true, await BackendManager.Client.Functions.CallAsync(name, requestString).InLaterFrame());
        }
        catch (BackendException failure)
        {
            Stage.Log.LogInformation("The call of {Function} failed: {Error}.", name, failure.Error);
            return new(false, "");
        }
    }
}
