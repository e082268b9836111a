using Microsoft.Extensions.Logging;
using Tolmex.Backend.Connections;
using Tolmex.Backend.Realtime;
using Tolmex.Backend.Scheduling;
using Tolmex.Platform.Client;

namespace Tolmex.Backend;

/// <summary>A running backend on one data folder, hosted by the desktop app or by the server.</summary>
public sealed class GameBackend : IAsyncDisposable
{
    private readonly Feature[] _features;
    private int _disposed;

    private GameBackend(BackendOptions options, DatabaseFile file, Func<GameBackend, Feature>[] extraFeatures)
    {
        Options = options;
        Log = options.Logging.CreateLogger<GameBackend>();
        Random = options.Seed is { } seed ? new SeededRandom(seed) : new SecureRandom();
        Work = new WorkTracker(options.Time, Log);
        Store = new Store(this, file);
        Realtime = new RealtimeTree(Store);
        Functions = new FunctionRegistry(this);
        Users = new Users(this);
        Identities = new IdentityProvider(this);
        Connections = new ConnectionRegistry(this);
        _features = [.. Features.Create(this), .. extraFeatures.Select(create => create(this))];
    }

    public BackendOptions Options { get; }

    /// <summary>The limits and amounts that the backend enforces and the screens show.</summary>
    public Configuration Configuration { get; } = ContentFile.Load<Configuration>("configuration");

    /// <summary>The time in Unix milliseconds.</summary>
    public long Now => Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Safe on any thread, and cryptographic unless the options give a seed.</summary>
    public Random Random { get; }

    public WorkTracker Work { get; }

    public Store Store { get; }

    public RealtimeTree Realtime { get; }

    public FunctionRegistry Functions { get; }

    public Users Users { get; }

    public ConnectionRegistry Connections { get; }

    internal IdentityProvider Identities { get; }

    internal ILogger Log { get; }

    internal IReadOnlyList<Feature> AllFeatures => _features;

    /// <exception cref="StoreException">The data folder is in use, or its database is damaged or newer.</exception>
    public static async Task<GameBackend> StartAsync(BackendOptions options, params Func<GameBackend, Feature>[] extraFeatures)
    {
        var file = DatabaseFile.Open(options.DataFolder, options.FlushToDisk);
        try
        {
            var backend = new GameBackend(options, file, extraFeatures);

            // On the pool, so that a host may block its own thread on the start.
            await Task.Run(backend.StartFeaturesAsync).ConfigureAwait(false);
            return backend;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Another feature. Ask when it is needed, not in a constructor.</summary>
    public T Get<T>() where T : class
    {
        foreach (var feature in _features)
        {
            if (feature is T match)
                return match;
        }

        throw new InvalidOperationException($"{typeof(T).Name} is not listed in {nameof(Features)}.");
    }

    /// <summary>A client in this process. Each device folder remembers its own user.</summary>
    public BackendClient CreateClient(string deviceFolder) => new(new EmbeddedTransport(this), deviceFolder, Options.Time);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 0)
            await Task.Run(StopAsync).ConfigureAwait(false);
    }

    private async Task StartFeaturesAsync()
    {
        foreach (var feature in _features)
            feature.Register(Functions);

        Store.Start();
        foreach (var feature in _features)
            await feature.StartAsync();
    }

    private async Task StopAsync()
    {
        Work.StopTimers();
        Connections.CloseAll();
        await Work.WhenIdleAsync();
        foreach (var feature in _features.Reverse())
            await feature.StopAsync();

        await Work.WhenIdleAsync();
        await Store.CloseAsync();
    }
}
