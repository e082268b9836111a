using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Connections;

/// <summary>Joins a client to a backend in the same process. Frames still cross threads, as they would a network.</summary>
public sealed class EmbeddedTransport(GameBackend backend) : ITransport
{
    private ITransportListener? _listener;
    private volatile Line? _line;

    public string Address => "embedded";

    public void Start(ITransportListener listener)
    {
        _listener = listener;
        Reconnect();
    }

    public void Send(ClientFrame frame) => _line?.Connection.Receive(frame);

    /// <summary>Drops the connection, as a failing network would.</summary>
    public void Disconnect()
    {
        var line = _line;
        line?.Abort();
        line?.Connection.Close();
    }

    /// <summary>Opens a new connection in place of the present one, if any.</summary>
    public void Reconnect()
    {
        var listener = _listener ?? throw new InvalidOperationException("The transport has not been started.");
        Disconnect();
        _line = new Line(backend, listener);
        listener.Connected();
    }

    public ValueTask DisposeAsync()
    {
        Disconnect();
        return ValueTask.CompletedTask;
    }

    private sealed class Line : IPeer
    {
        private ITransportListener? _listener;

        public Line(GameBackend backend, ITransportListener listener)
        {
            _listener = listener;
            Connection = backend.Connections.Open(this);
        }

        public Connection Connection { get; }

        public Task SendAsync(ServerFrame frame)
        {
            Volatile.Read(ref _listener)?.Received(frame.WithTextBody());
            return Task.CompletedTask;
        }

        public void Abort() => Interlocked.Exchange(ref _listener, null)?.Disconnected();
    }
}
