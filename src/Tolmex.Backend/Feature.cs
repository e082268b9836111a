using Microsoft.Extensions.Logging;
using Tolmex.Backend.Realtime;
using Tolmex.Backend.Scheduling;

namespace Tolmex.Backend;

/// <summary>One area of the game's backend: its functions, its realtime paths and its background work.</summary>
public abstract class Feature(GameBackend backend)
{
    protected GameBackend Backend => backend;

    protected Store Store => backend.Store;

    protected RealtimeTree Realtime => backend.Realtime;

    protected WorkTracker Work => backend.Work;

    protected Random Random => backend.Random;

    protected ILogger Log => field ??= backend.Options.Logging.CreateLogger(GetType());

    /// <summary>Declares the feature's functions and paths. Every feature exists by now.</summary>
    public virtual void Register(FunctionRegistry functions)
    {
    }

    /// <summary>Runs before the first client connects.</summary>
    public virtual Task StartAsync() => Task.CompletedTask;

    /// <summary>Runs after the last client has gone, while the store is still open. A crash skips it.</summary>
    public virtual Task StopAsync() => Task.CompletedTask;

    /// <summary>Lets go of a player who is being erased. Rows declared ON DELETE CASCADE go by themselves afterwards.</summary>
    public virtual void OnPlayerDeleting(Transaction tx, Player player)
    {
    }
}
