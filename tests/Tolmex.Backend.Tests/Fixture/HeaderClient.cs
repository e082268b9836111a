using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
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

    private HeaderClient(Uri server, IReadOnlyDictionary<string, string> headers, IPAddress? from)
    {
        _hub = Hub(server, headers, from);
        _hub.On<ServerFrame>(Wire.ReceiveMethod, frame => _answer.TrySetResult(frame));
    }

    /// <summary>A hub connection, not yet started, that sends the headers and connects from the address given.</summary>
    public static HubConnection Hub(Uri server, IReadOnlyDictionary<string, string> headers, IPAddress? from) =>
        new HubConnectionBuilder()
            .WithUrl(new Uri(server, Wire.HubPath), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                foreach (var (name, value) in headers)
                    options.Headers[name] = value;
                if (from is not null)
                    options.WebSocketFactory = (context, stop) => ConnectFromAsync(from, context.Uri, headers, stop);
            })
            .AddJsonProtocol(options => options.PayloadSerializerOptions = new JsonSerializerOptions(Wire.Options))
            .Build();

    /// <summary>Asks for a new guest on a connection of its own, and answers the error, if any.</summary>
    /// <param name="from">The local address to connect from, such as another loopback address; any when null.</param>
    public static async Task<BackendError?> NewGuestAsync(Uri server, IReadOnlyDictionary<string, string> headers, IPAddress? from = null)
    {
        await using var client = new HeaderClient(server, headers, from);
        await client._hub.StartAsync().WaitAsync(BackendTest.Patience);
        await client._hub.SendAsync(Wire.SendMethod, new ClientFrame(1, Operation.SignInAnonymously));
        return (await client._answer.Task.WaitAsync(BackendTest.Patience)).Error;
    }

    public async ValueTask DisposeAsync() => await _hub.DisposeAsync();

    internal static async ValueTask<WebSocket> ConnectFromAsync(
        IPAddress from, Uri url, IReadOnlyDictionary<string, string> headers, CancellationToken stop)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        var webSocket = new ClientWebSocket();
        foreach (var (name, value) in headers)
            webSocket.Options.SetRequestHeader(name, value);
        await webSocket.ConnectAsync(url, new HttpMessageInvoker(handler), stop);
        return webSocket;
    }
}
