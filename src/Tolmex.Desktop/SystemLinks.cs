using Tolmex.Platform.Links;
using static SDL.SDL3;

namespace Tolmex.Desktop;

/// <summary>Opens addresses in the user's browser or mail program.</summary>
internal sealed class SystemLinks : ISystemLinks
{
    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
