namespace Tolmex.Platform.Protocol;

/// <summary>Hears what happens on an <see cref="ITransport"/>.</summary>
public interface ITransportListener
{
    void Connected();

    void Received(ServerFrame frame);

    void Disconnected();
}
