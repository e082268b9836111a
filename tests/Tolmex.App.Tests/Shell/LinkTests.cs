using Tolmex.Platform.Links;

namespace Tolmex.App.Tests.Shell;

public sealed class LinkTests : ShellTest
{
    private readonly RecordingLinks _links = new();

    [Theory]
    [InlineData(null, false, "This link is not available yet.")]
    [InlineData("  ", false, "This link is not available yet.")]
    [InlineData("file:///etc/passwd", false, "The link could not be opened.")]
    [InlineData("javascript:alert(1)", false, "The link could not be opened.")]
    [InlineData("https://tolmex.example/privacy", false, "The link could not be opened.")]
    [InlineData("https://tolmex.example/privacy", true, null)]
    [InlineData("mailto:help@tolmex.example", true, null)]
    public void Only_web_and_mail_addresses_reach_the_system_and_each_failure_says_so(string? address, bool opens, string? message)
    {
        _links.Opens = opens;
        using var app = SignedIn();
        Assert.Equal(message is null, app.Do(() => LinkManager.Instance.Open(address)));
        app.Wait(0.6);
        if (message is null)
            Assert.Empty(app.Texts);
        else
            Assert.True(app.Sees(message));
        var reached = address is not null && (address.StartsWith("https", StringComparison.Ordinal) || address.StartsWith("mailto", StringComparison.Ordinal));
        Assert.Equal(reached ? [address!] : [], _links.Opened);
    }

    [Fact]
    public void Sharing_copies_the_text_and_says_so_and_mail_without_an_address_is_not_sent()
    {
        using var app = SignedIn();
        app.Do(() => LinkManager.Instance.Share("Tolmex", "Come and play"));
        app.WaitFor("Copied to the clipboard. Paste it wherever you like to share it.");
        Assert.Equal("Come and play", app.Host.Clipboard);

        app.Click("OK");
        Assert.False(app.Do(() => LinkManager.Instance.Email("Tolmex (1.0.0)", "My suggestion is")));
        app.WaitFor("This link is not available yet.");
        Assert.Empty(_links.Opened);
    }

    private AppDriver SignedIn()
    {
        var app = new AppDriver(World, platform: platform => platform with { Links = _links });
        app.SignIn();
        return app;
    }

    private sealed class RecordingLinks : ISystemLinks
    {
        public bool Opens { get; set; } = true;
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.OriginalString);
            return Opens;
        }
    }
}
