using Tolmex.Engine.Scenes;

namespace Tolmex.App.Core;

/// <summary>Asks whether the server still accepts this client.</summary>
public sealed class VersionManager : Singleton<VersionManager>
{
    public const long VERSION = 8;

    /// <summary>False when the client must be upgraded.</summary>
    /// <exception cref="CloudException">The required version could not be had.</exception>
    public async Task<bool> CheckVersionAsync() =>
        await Cloud.GetAsync<long>("m_getRequiredVersion", refused: CloudException.ParseError) <= VERSION;
}
