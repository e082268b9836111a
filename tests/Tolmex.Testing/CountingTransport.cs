using Tolmex.Platform.Protocol;

namespace Tolmex.Testing;

/// <summary>Counts the frames an app sends and the times its connection comes or goes, so that a test can tell when
/// nothing new can be on its way to the server.</summary>
internal sealed class CountingTransport(ITransport inner) : ITransport, ITransportListener
{
    private ITransportListener? _listener;
    private long _events;
    private volatile bool _isConnected;
    private volatile bool _isDisposed;

    public long Events => Interlocked.Read(ref _events);

    /// <summary>Whether no connection is being made: one is up, or the transport has been put away.</summary>
    public bool IsSteady => _isConnected || _isDisposed;

    public string Address => inner.Address;

    public void Start(ITransportListener listener)
    {
        _listener = listener;
        inner.Start(this);
    }

    public void Send(ClientFrame frame)
    {
        Interlocked.Increment(ref _events);
        inner.Send(frame);
    }

    public ValueTask DisposeAsync()
    {
        _isDisposed = true;
        return inner.DisposeAsync();
    }

    void ITransportListener.Connected()
    {
        Interlocked.Increment(ref _events);
        _isConnected = true;
        _listener?.Connected();
    }

    void ITransportListener.Received(ServerFrame frame) => _listener?.Received(frame);

    void ITransportListener.Disconnected()
    {
        Interlocked.Increment(ref _events);
        _isConnected = false;
        _listener?.Disconnected();
    }
}
