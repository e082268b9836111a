using Tolmex.Engine.Audio;
using Tolmex.Platform;

namespace Tolmex.App.Core;

/// <summary>Everything outside the app that it talks to.</summary>
public sealed record PlatformServices(IBackendClient Backend, AudioMixer Audio);
