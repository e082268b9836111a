namespace Tolmex.App.UiKit;

public static partial class UIUtils
{
    private const int MaxPhotoBytes = 4 * 1024 * 1024;
    private const int MaxPhotoSide = 4096;

    /// <summary>Downloads a picture. None when the network or the server fails, or the answer is no picture of a sane size.</summary>
    public static async Task<Picture?> GetRemoteTexture(Uri url)
    {
        // A redirect could lead away from the address that the caller has checked.
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false });
        client.Timeout = TimeSpan.FromSeconds(15);
        client.MaxResponseContentBufferSize = MaxPhotoBytes;
        try
        {
            var picture = Picture.Decode(await client.GetByteArrayAsync(url));
            return picture is { Size: { X: <= MaxPhotoSide, Y: <= MaxPhotoSide } } ? picture : null;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}
