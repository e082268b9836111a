using Tolmex.Platform.Protocol;

namespace Tolmex.Platform.Client;

/// <summary>The backend client. It is the same for an embedded and a remote backend; only the transport differs.</summary>
public sealed class BackendClient : IBackendClient, IFunctions, IIdentityProvider
{
    private readonly ITransport _transport;
    private readonly Exchange _exchange;
    private readonly DeviceFile _device;

    /// <param name="deviceFolder">Where the signed-in user is remembered.</param>
    public BackendClient(ITransport transport, string deviceFolder, TimeProvider time)
    {
        _transport = transport;
        _exchange = new Exchange(transport, time);
        _device = new DeviceFile(deviceFolder, transport.Address);

        // In this order, so that a new connection has its user before its listeners are attached.
        Authentication = new AuthenticationClient(_exchange, new TicketFile(deviceFolder, transport.Address));
        Database = new DatabaseClient(_exchange);
        transport.Start(_exchange);
    }

    public IAuthentication Authentication { get; }

    public IRealtimeDatabase Database { get; }

    public IIdentityProvider IdentityProvider => this;

    public IFunctions Functions => this;

    /// <summary>A client of the server at <paramref name="url"/>, which connects and reconnects by itself.</summary>
    public static BackendClient Remote(Uri url, string deviceFolder, TimeProvider time) =>
        new(new RemoteTransport(url), deviceFolder, time);

    public Task CheckDependenciesAsync() => _exchange.Request(Operation.Ping);

    Task<string> IFunctions.CallAsync(string name, string request) => _exchange.Request(Operation.Call, name, request);

    Task<IdentityGrant> IIdentityProvider.RegisterAsync(string name, string password, string? hashedNonce) =>
        RequestGrant(Operation.Register, new PasswordLogin(name, password, hashedNonce, _device.Secret));

    Task<IdentityGrant> IIdentityProvider.LogInAsync(string name, string password, string? hashedNonce) =>
        RequestGrant(Operation.LogIn, new PasswordLogin(name, password, hashedNonce, _device.Secret));

    public async ValueTask DisposeAsync()
    {
        _exchange.Close();
        await _transport.DisposeAsync().ConfigureAwait(false);
    }

    private Task<IdentityGrant> RequestGrant(Operation operation, PasswordLogin login) =>
        _exchange.Request(operation, Wire.Write(login), Wire.Read<IdentityGrant>);
}
