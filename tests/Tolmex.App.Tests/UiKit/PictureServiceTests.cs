/*
 * Tests how pictures are chosen, shown on a portrait and downloaded. Built-in pictures are
 * compared by reference with what Pictures.Find returns for a key. The download test plays the web
 * server itself on a loopback socket: a request starts inside App.Do, Answer serves it, and
 * RunFramesUntil keeps the app's frames going until the result is in. PhotoSource has to be set
 * before GetTexture is called, because it decides which addresses may be fetched.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace Tolmex.App.Tests.UiKit;

public sealed class PictureServiceTests : WidgetTest
{
    /// <summary>
    /// The table number is not the level minus a fixed offset: 8 gives table 1 and 13 gives table
    /// 6, but 15 gives table 3. Level -1 falls back to the welcome screen.
    /// </summary>
    [Theory]
    [InlineData(0, "table-0")]
    [InlineData(8, "table-1")]
    [InlineData(13, "table-6")]
    [InlineData(15, "table-3")]
    [InlineData(-1, "welcome-screen")]
    public void AStakeLevelChoosesItsTable(int level, string key) => App.Do(() =>
    {
        Assert.True(BackgroundManager.Instance.ChooseTable(level));
        // An undefined background is refused and must leave the choice made just before in place,
        // which the next check confirms.
        Assert.False(BackgroundManager.Instance.Choose((BackgroundManager.BackgroundID)99));
        Assert.Same(Pictures.Find(key), BackgroundManager.Instance.GetSprite());
    });

    [Fact]
    public void EveryTableItemHasAPicture()
    {
        var items = App.Show(() => new GameItemSpriteManager());

        Assert.True(items.HasLoaded());
        Assert.NotNull(items.GetSprite("love5"));
    }

    [Fact]
    public void APortraitForgetsItsFormerPlayer()
    {
        var portrait = App.Show(() => new PlayerPortrait(80) { ShowsPin = true });

        App.Do(() => portrait.SetPlayer(new() { avatarID = "avatar3", backgroundID = "background5", pinID = "pin1" }));
        Assert.True(portrait.PinImage.Visible);
        // This player has no avatar, background or picture address, so whatever remained from the
        // former player would show up below. The background falls back to "background0" instead of
        // becoming empty.
        App.Do(() => portrait.SetPlayer(new() { avatarMode = Player.AvatarMode.URL, pinID = "pin50" }));

        Assert.Null(portrait.AvatarImage.Picture);
        Assert.False(portrait.PinImage.Visible);
        Assert.Same(Pictures.Find("background0"), portrait.BackgroundImage.Picture);
    }

    /// <summary>
    /// Each address departs from the photo source in its own way: another scheme, another folder, a
    /// path that climbs out of the folder, another port, a host hidden behind user info, and no
    /// host at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.0.0.1:9/private/a.png")]
    [InlineData("http://127.0.0.1:9/photos/../private/a.png")]
    [InlineData("http://127.0.0.1:10/photos/a.png")]
    [InlineData("http://127.0.0.1:9@127.0.0.2/photos/a.png")]
    [InlineData("photos/a.png")]
    public void AnAddressOutsideThePhotoSourceIsNotFetched(string url) => App.Do(() =>
    {
        TextureManager.Instance.PhotoSource = new("http://127.0.0.1:9/photos/");

        // The task must already be complete with null when it is returned; a pending task would
        // mean that a request had been started.
        Assert.True(TextureManager.Instance.GetTexture(url) is { IsCompletedSuccessfully: true, Result: null });
    });

    [Fact]
    public async Task APhotoIsRetriedAfterAFailureThenKeptAndNeverShownOnTheNextPlayer()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, so the address can be built only after the
        // start.
        server.Start();
        var url = $"http://{server.LocalEndpoint}/photos/a.png";
        var portrait = App.Show(() => new PlayerPortrait(80));
        App.Do(() => TextureManager.Instance.PhotoSource = new($"http://{server.LocalEndpoint}/photos/"));

        var missing = App.Do(() => TextureManager.Instance.GetTexture(url));
        await Answer(server, "404 Not Found", []);
        Assert.Null(await RunFramesUntil(missing));

        var photographed = new Player { avatarID = "avatar3", avatarMode = Player.AvatarMode.URL, pictureUrl = url };
        App.Do(() => portrait.SetPlayer(photographed));
        Assert.Same(Pictures.Find("avatar_empty"), portrait.AvatarImage.Picture);
        // The portrait moves on to another player while the photo is still on its way, so the late
        // photo must be dropped.
        App.Do(() => portrait.SetPlayer(Human("next")));
        var found = App.Do(() => TextureManager.Instance.GetTexture(url));
        using var bitmap = new SKBitmap(4, 4);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        await Answer(server, "200 OK", file.ToArray());
        // Two answers are needed because two requests are open: the portrait's own and the direct
        // GetTexture call. Neither was served from the earlier 404, so a failure is not kept.
        await Answer(server, "200 OK", file.ToArray());
        Assert.NotNull(await RunFramesUntil(found));
        App.Wait(1);
        Assert.Same(Pictures.Find("avatar3"), portrait.AvatarImage.Picture);

        App.Do(() => portrait.SetPlayer(photographed));
        // No server answer is prepared this time, so the 4-pixel-wide photo must come at once from
        // what was kept.
        Assert.Equal(4, portrait.AvatarImage.Picture?.Size.X);
    }

    private static async Task Answer(TcpListener server, string status, byte[] body)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var client = await server.AcceptTcpClientAsync(limit.Token);
        using var request = new StreamReader(client.GetStream());
        // Reads the request up to the blank line that ends its headers; a closed connection yields
        // null and ends the loop as well.
        while (await request.ReadLineAsync(limit.Token) is { Length: > 0 })
            continue;
        byte[] answer = [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n"), .. body];
        await client.GetStream().WriteAsync(answer, limit.Token);
    }

    // The socket answers in real time, which the fake clock knows nothing of.
    private Task<Picture?> RunFramesUntil(Task<Picture?> download)
    {
        // This wait has no time limit of its own: it runs frames until the download completes,
        // whatever its outcome, and the caller awaits the task to get the result.
        SpinWait.SpinUntil(() =>
        {
            App.RunFrame();
            return download.IsCompleted;
        });
        return download;
    }
}
