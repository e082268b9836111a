using Microsoft.Extensions.Logging;
using Tolmex.Engine;
using Tolmex.Platform;

namespace Tolmex.App.Core;

/// <summary>The few writes that a client makes itself. Nobody waits for them, and a failure is only logged.</summary>
public static class DatabaseWrites
{
    public static void Set(string path, string json) => Follow(path, BackendManager.Client.Database.SetAsync(path, json));

    /// <inheritdoc cref="IRealtimeDatabase.SetOnDisconnectAsync"/>
    public static void SetOnDisconnect(string path, string json) =>
        Follow(path, BackendManager.Client.Database.SetOnDisconnectAsync(path, json));

    private static void Follow(string path, Task write) => Stage.Current.Scope.Run(async () =>
    {
        try
        {
            await write;
        }
        catch (BackendException failure)
        {
            Stage.Current.Log.LogInformation("The write to {Path} failed: {Error}.", path, failure.Error);
        }
    });
}
