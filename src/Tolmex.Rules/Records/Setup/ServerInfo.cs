namespace Tolmex.Rules.Records;

/// <summary>Whether the server is open, and the region that serves the player.</summary>
public sealed class ServerInfo
{
    public enum ServerLocation { US_CENTRAL_1, ASIA_SOUTHEAST_1 }

    public bool isOn;
    public ServerLocation serverLocation;
}
