/*
 * Opens a client to a remote server or to a backend started in this process. The constructor only
 * starts the work; callers await Client, which also carries a failure to open. Dispose waits for
 * the opening to end, then closes the client before the backend it uses.
 */
using Microsoft.Extensions.Logging;
using Tolmex.Backend;
using Tolmex.Platform;
using Tolmex.Platform.Client;

namespace Tolmex.Desktop;

/// <summary>The game's backend, embedded or remote. It starts on another thread, while the window opens.</summary>
internal sealed class BackendAccess : IDisposable
{
    private GameBackend? _embedded;

    public BackendAccess(LaunchOptions options, ILoggerFactory logging) => Client = Task.Run(() => OpenAsync(options, logging));

    /// <summary>Fails when the data folder cannot be used.</summary>
    public Task<IBackendClient> Client { get; }

    /// <summary>
    /// Run on the thread pool, so that blocking here cannot deadlock with continuations that want
    /// the caller's thread.
    /// </summary>
    public void Dispose() => Task.Run(CloseAsync).GetAwaiter().GetResult();

    private async Task<IBackendClient> OpenAsync(LaunchOptions options, ILoggerFactory logging)
    {
        if (options.Server is { } url)
        {
            Directory.CreateDirectory(options.DataFolder);
            return BackendClient.Remote(url, options.DataFolder, TimeProvider.System);
        }

        // Stored before CreateClient, so CloseAsync can still dispose the backend if that call
        // throws.
        _embedded = await GameBackend.StartAsync(new BackendOptions { DataFolder = options.DataFolder, Logging = logging });
        return _embedded.CreateClient(options.DataFolder);
    }

    private async Task CloseAsync()
    {
        // WhenAny waits without rethrowing a failed opening.
        await Task.WhenAny(Client);
        if (Client.IsCompletedSuccessfully)
            await Client.Result.DisposeAsync();
        if (_embedded is not null)
            await _embedded.DisposeAsync();
    }
}
