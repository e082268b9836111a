using Tolmex.Engine.Audio;
using Tolmex.Platform;
using Tolmex.Platform.Adverts;
using Tolmex.Platform.Links;
using Tolmex.Platform.Store;

namespace Tolmex.App.Core;

/// <summary>Everything outside the app that it talks to.</summary>
public sealed record PlatformServices(IBackendClient Backend, AudioMixer Audio)
{
    public IAdNetwork Ads { get; init; } = new HouseAdNetwork();
    public ISystemLinks Links { get; init; } = ISystemLinks.None;

    /// <summary>The in-app store; without one the stand-in store, which takes no money, sells through the backend.</summary>
    public IStore? Store { get; init; }
}
