using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.HttpOverrides;
using Tolmex.Backend;
using Tolmex.Platform.Protocol;

namespace Tolmex.Server;

/// <summary>A backend that listens on the network.</summary>
public sealed class GameServer : IAsyncDisposable
{
    // JSON may spend six bytes on a character.
    private const int MaxMessageBytes = 6 * (Wire.MaxTargetLength + Wire.MaxBodyLength) + 1024;

    private readonly WebApplication _app;

    private GameServer(WebApplication app, GameBackend backend)
    {
        _app = app;
        Backend = backend;
    }

    public GameBackend Backend { get; }

    /// <summary>The first address listened on, with the port that was given when 0 was asked for.</summary>
    public Uri Url => new(_app.Urls.First());

    /// <summary>Every address listened on.</summary>
    public IReadOnlyList<Uri> Urls => [.. _app.Urls.Select(url => new Uri(url))];

    /// <param name="startBackend">Starts the backend from the options that the settings give; a test changes them here.</param>
    public static async Task<GameServer> StartAsync(string[] args, Func<BackendOptions, Task<GameBackend>>? startBackend = null)
    {
        startBackend ??= options => GameBackend.StartAsync(options);
        var backend = new TaskCompletionSource<GameBackend>();
        var (app, options) = Build(args, () => backend.Task.Result);
        try
        {
            var logging = app.Services.GetRequiredService<ILoggerFactory>();
            backend.SetResult(await startBackend(options.Backend with { Logging = logging }));
            await app.StartAsync();
            return new GameServer(app, await backend.Task);
        }
        catch
        {
            if (backend.Task.IsCompleted)
                await backend.Task.Result.DisposeAsync();

            await app.DisposeAsync();
            throw;
        }
    }

    /// <summary>Completes after a stop signal.</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await Backend.DisposeAsync();
        await _app.DisposeAsync();
    }

    private static (WebApplication, ServerOptions) Build(string[] args, Func<GameBackend> backend)
    {
        // A setting changed under a running server would reach only part of it, so the files are not watched.
        var builder = WebApplication.CreateBuilder(["--hostBuilder:reloadConfigOnChange=false", .. args]);
        var options = ServerSettings.Read(builder.Configuration);
        if (builder.Configuration["urls"] is null && !builder.Configuration.GetSection("Kestrel:Endpoints").Exists())
            builder.WebHost.UseUrls(ServerSettings.DefaultUrl);

        // Below this level the framework logs the arguments of hub calls, and those hold tokens and passwords.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.AddTransient(_ => new BackendHub(backend()));
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.FromSeconds(5));
        builder.Services
            .AddSignalR(options => options.MaximumReceiveMessageSize = MaxMessageBytes)
            .AddJsonProtocol(options => options.PayloadSerializerOptions = FrameWriter.PayloadOptions());

        var app = builder.Build();
        if (options.TrustedProxies.Count > 0)
            app.UseForwardedHeaders(ForwardedHeaders(options.TrustedProxies));
        app.MapGet("/health", () => backend().Store.Read(db => db.Any("SELECT 1 FROM migrations")) ? "ok" : "empty");
        if (options.PublishesStatus)
            app.MapGet("/status", () => StatusFigures.Now(backend()));
        app.MapHub<BackendHub>(Wire.HubPath, options => options.Transports = HttpTransportType.WebSockets);
        return (app, options);
    }

    // Only the proxies named are believed, however many stand in a row; the framework would trust loopback by itself.
    private static ForwardedHeadersOptions ForwardedHeaders(IReadOnlyList<System.Net.IPNetwork> proxies)
    {
        var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = Microsoft.AspNetCore.HttpOverrides.ForwardedHeaders.XForwardedFor, ForwardLimit = null };
        forwarded.KnownProxies.Clear();
        forwarded.KnownIPNetworks.Clear();
        foreach (var proxy in proxies)
            forwarded.KnownIPNetworks.Add(proxy);
        return forwarded;
    }
}
