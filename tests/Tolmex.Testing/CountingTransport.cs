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
    private volatile TaskCompletionSource _offline = Told();

    public long Events => Interlocked.Read(ref _events);

    /// <summary>Whether no connection is being made: one is up, or the transport has been put away.</summary>
    public bool IsSteady => _isConnected || _isDisposed;

    /// <summary>Done while the app has been told that it has no connection, or once the transport has been put away. A
    /// server that stops closes its connections, but the app hears of it only when the network gets round to it, which
    /// on a loaded machine can be long after the frames of a fake clock have moved on.</summary>
    public Task Offline => _offline.Task;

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
        _offline.TrySetResult();
        return inner.DisposeAsync();
    }

    void ITransportListener.Connected()
    {
        Interlocked.Increment(ref _events);
        if (!_isDisposed)
            _offline = new(TaskCreationOptions.RunContinuationsAsynchronously);
        _isConnected = true;
        _listener?.Connected();
    }

    void ITransportListener.Received(ServerFrame frame) => _listener?.Received(frame);

    void ITransportListener.Disconnected()
    {
        Interlocked.Increment(ref _events);
        _isConnected = false;
        _listener?.Disconnected();
        _offline.TrySetResult();
    }

    private static TaskCompletionSource Told()
    {
        var told = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        told.SetResult();
        return told;
    }
}
