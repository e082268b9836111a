using Tolmex.Engine.Scenes;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>Asks whether the server is open and which region serves the player.</summary>
public sealed class ServerInfoManager : Singleton<ServerInfoManager>
{
    /// <exception cref="ServerDownException">On any failure.</exception>
    public async Task<ServerInfo> GetServerInfoAsync() =>
        await Cloud.TryGetAsync<ServerInfo>("m_getServerInfo_asia_southeast_1") ?? throw new ServerDownException();
}
