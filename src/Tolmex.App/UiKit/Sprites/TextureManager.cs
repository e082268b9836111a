namespace Tolmex.App.UiKit;

/// <summary>Players' own photos: downloaded once per address and kept for the rest of the run.</summary>
public sealed class TextureManager : Singleton<TextureManager>
{
    private readonly Dictionary<string, Picture> _urlToTextures = [];

    /// <summary>The web folder that holds the photos. While there is none, no photo is fetched.</summary>
    public Uri? PhotoSource { get; set; } = TolmexApp.InstanceOrNull?.Options.Deployment.PhotoSource;

    /// <summary>None for an address outside the photo source, and when the download fails; the next call then tries again.</summary>
    public Task<Picture?> GetTexture(string url) => Scope.Start(async () =>
    {
        if (_urlToTextures.TryGetValue(url, out var known))
            return known;

        // Players store these addresses themselves, and must not be able to send everyone's game to a place of their choice.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsInPhotoSource(address))
            return null;

        var texture = await UIUtils.GetRemoteTexture(address);
        if (texture is not null)
            _urlToTextures.TryAdd(url, texture);
        return texture;
    });

    private bool IsInPhotoSource(Uri address) => address.Scheme is "https" or "http" && PhotoSource?.IsBaseOf(address) == true;
}
