using System.Net;
using Tolmex.Backend;

namespace Tolmex.Server;

/// <summary>What the settings give: the backend's options, and what the web host itself needs.</summary>
internal sealed record ServerOptions(BackendOptions Backend)
{
    /// <summary>The proxies whose forwarded client address is believed. Empty: forwarded headers are ignored.</summary>
    public IReadOnlyList<IPNetwork> TrustedProxies { get; init; } = [];

    /// <summary>Whether <c>/status</c> tells how busy the server is.</summary>
    public bool PublishesStatus { get; init; }
}
