using Tolmex.Backend.Scheduling;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Connections;

/// <summary>The frames that wait for a peer, sent one after another, in order.</summary>
/// <remarks>A connection sends one for every answer and every push, so a frame waits here as itself, with no message around it.</remarks>
internal sealed class Outbox(WorkTracker work, IPeer peer, Func<bool> isOpen)
{
    private readonly Queue<ServerFrame> _frames = new();
    private bool _running;
    private Func<Task>? _drain;

    /// <summary>How many frames wait for their turn.</summary>
    public int Backlog
    {
        get
        {
            lock (_frames)
                return _frames.Count;
        }
    }

    public void Post(ServerFrame frame)
    {
        lock (_frames)
        {
            _frames.Enqueue(frame);
            if (_running)
                return;

            _running = true;
            work.Run(_drain ??= DrainAsync);
        }
    }

    private async Task DrainAsync()
    {
        while (TakeNext() is { } frame)
        {
            if (isOpen())
                await work.GuardAsync(static state => state.Peer.SendAsync(state.Frame), (Peer: peer, Frame: frame));
        }
    }

    private ServerFrame? TakeNext()
    {
        lock (_frames)
        {
            _running = _frames.TryDequeue(out var frame);
            return frame;
        }
    }
}
