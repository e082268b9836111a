using System.Text.Json;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Tolmex.Platform.Protocol;

namespace Tolmex.Platform.Client;

/// <summary>A web socket to a server, opened again whenever it is lost.</summary>
public sealed class RemoteTransport(Uri url) : ITransport
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(3);

    private readonly CancellationTokenSource _stop = new();
    private volatile Channel<ClientFrame>? _outgoing;
    private Task _running = Task.CompletedTask;

    public string Address { get; } = url.GetLeftPart(UriPartial.Path).TrimEnd('/');

    public void Start(ITransportListener listener) => _running = Task.Run(() => RunAsync(listener));

    public void Send(ClientFrame frame) => _outgoing?.Writer.TryWrite(frame);

    public async ValueTask DisposeAsync()
    {
        // Frames already sent, such as a sign-out just before quitting, get a moment to leave.
        if (_outgoing?.Writer.TryComplete() == true)
            await Task.WhenAny(_outgoing?.Reader.Completion ?? Task.CompletedTask, Pause(LongestPause)).ConfigureAwait(false);

        await _stop.CancelAsync().ConfigureAwait(false);
        await _running.ConfigureAwait(false);
    }

    private async Task RunAsync(ITransportListener listener)
    {
        var pause = FirstPause;
        while (!_stop.IsCancellationRequested)
        {
            var wasConnected = await ConnectAndSendAsync(listener);
            pause = wasConnected ? FirstPause : TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestPause.Ticks));
            await Pause(pause).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    // The network runs on real time, whatever clock the game is on.
    private Task Pause(TimeSpan length) => Task.Delay(length, TimeProvider.System, _stop.Token);

    private async Task<bool> ConnectAndSendAsync(ITransportListener listener)
    {
        var outgoing = Channel.CreateUnbounded<ClientFrame>();
        var hub = BuildHub();
        hub.On<ServerFrame>(Wire.ReceiveMethod, listener.Received);
        hub.Closed += _ => Task.FromResult(outgoing.Writer.TryComplete());

        var start = hub.StartAsync(_stop.Token);
        await start.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (start.IsCompletedSuccessfully)
        {
            _outgoing = outgoing;
            listener.Connected();

            // However sending ends, the remedy is a new connection.
            await SendAllAsync(hub, outgoing.Reader).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            _outgoing = null;
            listener.Disconnected();
        }

        await hub.DisposeAsync();
        return start.IsCompletedSuccessfully;
    }

    private async Task SendAllAsync(HubConnection hub, ChannelReader<ClientFrame> frames)
    {
        // A frame leaves the queue only once it is sent, so that the queue's completion means that all have gone.
        while (await frames.WaitToReadAsync(_stop.Token) && frames.TryPeek(out var frame))
        {
            await hub.SendAsync(Wire.SendMethod, frame, _stop.Token);
            frames.TryRead(out _);
        }
    }

    private HubConnection BuildHub() => new HubConnectionBuilder()
        .WithUrl(Address + Wire.HubPath, HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
        .AddJsonProtocol(options => options.PayloadSerializerOptions = new JsonSerializerOptions(Wire.Options))
        .Build();
}
