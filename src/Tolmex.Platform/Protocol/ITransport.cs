namespace Tolmex.Platform.Protocol;

/// <summary>Carries frames, in order, between a client and a backend, over one connection after another.</summary>
public interface ITransport : IAsyncDisposable
{
    /// <summary>Tells this backend from others, so that a token is never shown to the wrong one.</summary>
    string Address { get; }

    void Start(ITransportListener listener);

    /// <summary>Never blocks. A frame sent without a connection is lost.</summary>
    void Send(ClientFrame frame);
}
