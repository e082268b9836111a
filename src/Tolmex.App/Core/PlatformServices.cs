using Tolmex.Engine.Audio;
using Tolmex.Platform;
using Tolmex.Platform.Adverts;
using Tolmex.Platform.Links;

namespace Tolmex.App.Core;

/// <summary>Everything outside the app that it talks to.</summary>
public sealed record PlatformServices(IBackendClient Backend, AudioMixer Audio)
{
    public IAdNetwork Ads { get; init; } = new HouseAdNetwork();
    public ISystemLinks Links { get; init; } = ISystemLinks.None;
}
