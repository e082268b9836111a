using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>A web socket to the server that sends headers of its choosing, as a proxy in front of it would, or a liar.</summary>
public sealed class HeaderClient : IAsyncDisposable
{
    private readonly HubConnection _hub;
    private readonly TaskCompletionSource<ServerFrame> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private HeaderClient(Uri server, IReadOnlyDictionary<string, string> headers)
    {
        _hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Wire.HubPath), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                foreach (var (name, value) in headers)
                    options.Headers[name] = value;
            })
            .AddJsonProtocol(options => options.PayloadSerializerOptions = new JsonSerializerOptions(Wire.Options))
            .Build();
        _hub.On<ServerFrame>(Wire.ReceiveMethod, frame => _answer.TrySetResult(frame));
    }

    /// <summary>Asks for a new guest on a connection of its own, and answers the error, if any.</summary>
    public static async Task<BackendError?> NewGuestAsync(Uri server, IReadOnlyDictionary<string, string> headers)
    {
        await using var client = new HeaderClient(server, headers);
        await client._hub.StartAsync().WaitAsync(BackendTest.Patience);
        await client._hub.SendAsync(Wire.SendMethod, new ClientFrame(1, Operation.SignInAnonymously));
        return (await client._answer.Task.WaitAsync(BackendTest.Patience)).Error;
    }

    public async ValueTask DisposeAsync() => await _hub.DisposeAsync();
}
