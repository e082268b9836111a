using Tolmex.Backend.Scheduling;
using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Connections;

/// <summary>The frames that wait for a peer, sent one after another, in order.</summary>
/// <remarks>A connection sends one for every answer and every push, so a frame waits here as itself, with no message around it.</remarks>
internal sealed class Outbox(WorkTracker work, IPeer peer, Func<bool> isOpen)
{
    private readonly TurnQueue<ServerFrame> _frames = new(work, frame => isOpen() ? peer.SendAsync(frame) : Task.CompletedTask);

    /// <summary>How many frames wait for their turn.</summary>
    public int Backlog => _frames.Backlog;

    public void Post(ServerFrame frame) => _frames.Post(frame);
}
