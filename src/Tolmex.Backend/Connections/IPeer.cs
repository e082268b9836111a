using Tolmex.Platform.Protocol;

namespace Tolmex.Backend.Connections;

/// <summary>The far end of a <see cref="Connection"/>, as its host provides it.</summary>
public interface IPeer
{
    /// <summary>Completes when the peer can take another frame, or has been aborted.</summary>
    Task SendAsync(ServerFrame frame);

    /// <summary>Cuts the line. May be called more than once.</summary>
    void Abort();

    /// <summary>Where the peer connects from, as far as the host can tell.</summary>
    string Address => "";
}
