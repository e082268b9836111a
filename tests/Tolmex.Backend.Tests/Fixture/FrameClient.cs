using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.SignalR.Client;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>A web socket to the server that sends frames as they are, as many at once as it likes, as an attacker would.</summary>
public sealed class FrameClient : IAsyncDisposable
{
    private readonly HubConnection _hub;
    private readonly ConcurrentDictionary<long, TaskCompletionSource<ServerFrame>> _answers = new();
    private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long _lastID;

    private FrameClient(Uri server, IPAddress? from)
    {
        _hub = HeaderClient.Hub(server, new Dictionary<string, string>(), from);
        _hub.On<ServerFrame>(Wire.ReceiveMethod, frame => Answer(frame.ID).TrySetResult(frame));
        _hub.Closed += _ =>
        {
            _closed.TrySetResult();
            return Task.CompletedTask;
        };
    }

    /// <summary>Completes when the server has closed the connection.</summary>
    public Task Closed => _closed.Task;

    /// <param name="from">The local address to connect from, such as another loopback address; any when null.</param>
    public static async Task<FrameClient> ConnectAsync(Uri server, IPAddress? from = null)
    {
        var client = new FrameClient(server, from);
        await client._hub.StartAsync().WaitAsync(BackendTest.Patience);
        return client;
    }

    /// <summary>Sends a frame, and answers the task of its answer, which may never come.</summary>
    public async Task<Task<ServerFrame>> SendAsync(Operation operation, string body = "")
    {
        var id = Interlocked.Increment(ref _lastID);
        var answer = Answer(id).Task;
        await _hub.SendAsync(Wire.SendMethod, new ClientFrame(id, operation, Body: body)).WaitAsync(BackendTest.Patience);
        return answer;
    }

    public Task<Task<ServerFrame>> LogInAsync(string name, string password) =>
        SendAsync(Operation.LogIn, Wire.Write(new PasswordLogin(name, password)));

    public async ValueTask DisposeAsync() => await _hub.DisposeAsync();

    private TaskCompletionSource<ServerFrame> Answer(long id) =>
        _answers.GetOrAdd(id, _ => new TaskCompletionSource<ServerFrame>(TaskCreationOptions.RunContinuationsAsynchronously));
}
