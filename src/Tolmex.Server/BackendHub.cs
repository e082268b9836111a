/*
 * Carries frames between SignalR and the backend: connecting opens a backend connection, each call
 * to Send hands it a frame, and disconnecting closes it, while Peer is the backend's way back to
 * the caller.
 */
using Microsoft.AspNetCore.SignalR;
using Tolmex.Backend;
using Tolmex.Backend.Connections;
using Tolmex.Platform.Protocol;

namespace Tolmex.Server;

/// <summary>Joins each web socket to a connection of the backend, which does all the rest.</summary>
internal sealed class BackendHub(GameBackend backend) : Hub
{
    /// <summary>
    /// SignalR makes a new hub for each call, so the connection is kept in the socket's
    /// Context.Items; a field would be lost.
    /// </summary>
    private Connection? Connection
    {
        get => Context.Items[nameof(Connection)] as Connection;
        set => Context.Items[nameof(Connection)] = value;
    }

    public override Task OnConnectedAsync()
    {
        Connection = backend.Connections.Open(new Peer(Context, Clients.Caller));
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Connection?.Close();
        return Task.CompletedTask;
    }

    [HubMethodName(Wire.SendMethod)]
    public void Send(ClientFrame? frame)
    {
        if (frame is not null)
            Connection?.Receive(frame);
    }

    private sealed class Peer(HubCallerContext context, IClientProxy client) : IPeer
    {
        public Task SendAsync(ServerFrame frame) => client.SendAsync(Wire.ReceiveMethod, frame);

        public void Abort() => context.Abort();

        /// <summary>
        /// Empty when no remote address is known.
        /// </summary>
        public string Address { get; } = context.GetHttpContext()?.Connection.RemoteIpAddress?.ToString() ?? "";
    }
}
