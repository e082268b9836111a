/*
 * Checks how links leave the game: which addresses reach the system, what the player is told on
 * failure, and which links the deployment settings offer. RecordingLinks takes the place of the
 * system's links, notes each address it is given and answers as the test decides. SignedIn puts it
 * into the platform, along with the deployment under test. The last test reads the settings from a
 * real file in a temporary folder.
 */
using Tolmex.App.Shell.SettingsScreens;
using Tolmex.App.Tests.Shell.Lobby;
using Tolmex.Platform.Links;

namespace Tolmex.App.Tests.Shell;

public sealed class LinkTests : ShellTest
{
    private readonly RecordingLinks _links = new();

    [Theory]
    [InlineData(null, false, "Link not set")]
    [InlineData("  ", false, "Link not set")]
    [InlineData("file:///etc/passwd", false, "Link failure")]
    [InlineData("javascript:alert(1)", false, "Link failure")]
    [InlineData("https://tolmex.example/privacy", false, "Link failure")]
    [InlineData("https://tolmex.example/privacy", true, null)]
    [InlineData("mailto:help@tolmex.example", true, null)]
    public void Only_web_and_mail_addresses_reach_the_system_and_each_failure_says_so(string? address, bool opens, string? messageKey)
    {
        // This is the system's own answer. It matters only for addresses that get that far: with
        // false, a proper web address is passed on and still ends in a failure message.
        _links.Opens = opens;
        using var app = SignedIn();
        Assert.Equal(messageKey is null, app.Do(() => LinkManager.Instance.Open(address)));
        // Gives a message time to appear, so that the check for no text at all means something.
        app.Wait(0.6);
        if (messageKey is null)
            Assert.Empty(app.Texts);
        else
            Assert.True(app.Sees(Words.Of(messageKey)));
        // The schemes are told apart here as the rows use them: blank, file and script addresses
        // must be stopped before the system sees them.
        var reached = address is not null && (address.StartsWith("https", StringComparison.Ordinal) || address.StartsWith("mailto", StringComparison.Ordinal));
        Assert.Equal(reached ? [address!] : [], _links.Opened);
    }

    [Fact]
    public void Sharing_copies_the_text_and_says_so_and_mail_without_an_address_is_not_sent()
    {
        using var app = SignedIn();
        app.Do(() => LinkManager.Instance.Share("Tolmex", "Come and play"));
        app.WaitFor(Words.Of("Copied to the clipboard"));
        Assert.Equal("Come and play", app.Host.Clipboard);

        // Closes the first message, so that the next one is not looked for beneath it.
        app.Click("OK");
        // The default deployment sets no contact address, so the mail is turned down before the
        // system is asked.
        Assert.False(app.Do(() => LinkManager.Instance.Email("Tolmex (1.0.0)", "My suggestion is")));
        app.WaitFor(Words.Of("Link not set"));
        Assert.Empty(_links.Opened);
    }

    /// <summary>
    /// A deployment that sets nothing still shows Privacy, because the game has a policy page of
    /// its own. Share, Contact Us and More Games appear when their settings are filled in.
    /// </summary>
    public static TheoryData<DeploymentSettings, string[]> Deployments => new()
    {
        { new(), ["System", "Game", "Privacy"] },
        {
            new() { StoreUrl = "https://store.example.org/tolmex", ContactAddress = "help@example.org", MoreGameUrl = "https://example.org/games" },
            ["System", "Game", "Share", "Contact Us", "Privacy", "More Games"]
        },
    };

    [Theory]
    [MemberData(nameof(Deployments))]
    public void The_settings_offer_only_the_links_the_deployment_sets(DeploymentSettings deployment, string[] tabs)
    {
        using var app = SignedIn(deployment);
        app.Do(() => UIUtils.PopPanel(new SettingsPanelController()));
        app.Wait(0.6);
        // Buttons that are not shown are still found among the descendants, so they are filtered
        // out here.
        var offered = app.Do(() => app.Find<SettingsPanelController>().Descendants().OfType<TextButton>().Where(button => button.IsShown).Select(button => button.Label.Text).ToList());
        // Intersect keeps the order of the panel's buttons and drops other labels, so this checks
        // the order as well as the choice.
        Assert.Equal(tabs, offered.Intersect(["System", "Game", "Share", "Contact Us", "Privacy", "More Games"]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("https://example.org/privacy")]
    public void Privacy_opens_the_deployments_page_or_else_the_games_own(string? page)
    {
        using var app = SignedIn(new() { PrivacyUrl = page });
        app.OpenLobby(Settings.GameType.BC);
        app.Wait(1);
        app.Do(() => app.Find<Tolmex.App.Shell.Lobby.MainController>().OnSettingsType(SettingsPanelController.Type.Privacy));
        // The player is asked to confirm before the policy opens, whichever page it is.
        app.Click("Yes");
        app.Wait(1);
        Assert.Equal(page is null, app.Sees("Privacy policy"));
        // With a page set, the system gets exactly that address. Without one nothing leaves the
        // game and its own text is shown.
        Assert.Equal(page is null ? [] : [page], _links.Opened);
    }

    [Fact]
    public void The_deployment_file_beside_the_game_sets_the_links_and_a_wrong_one_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("tolmex-");
        try
        {
            ReadFrom(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void ReadFrom(string folder)
    {
        // No file has been written yet, and a folder without one gives the defaults.
        Assert.Equal(new DeploymentSettings(), DeploymentSettings.Read(folder));

        // The text holds a comment line and a trailing comma on purpose: a file edited by hand may
        // have both. The store link is left out and must stay null.
        File.WriteAllText(Path.Combine(folder, DeploymentSettings.FileName), """
            // Where this copy of the game sends its players.
            { "privacyUrl": "https://example.org/privacy", "contactAddress": "help@example.org", "adsEnabled": false, }
            """);
        var read = DeploymentSettings.Read(folder);
        Assert.Equal(("https://example.org/privacy", "help@example.org", false, null), (read.PrivacyUrl, read.ContactAddress, read.AdsEnabled, read.StoreUrl));

        // The name differs from the right one only in the case of its last letters. It is refused
        // with the file named, not silently ignored.
        File.WriteAllText(Path.Combine(folder, DeploymentSettings.FileName), """{ "privacyURL": "https://example.org/privacy" }""");
        Assert.Contains(DeploymentSettings.FileName, Assert.Throws<InvalidDataException>(() => DeploymentSettings.Read(folder)).Message, StringComparison.Ordinal);
    }

    private AppDriver SignedIn(DeploymentSettings? deployment = null)
    {
        var app = new AppDriver(World, platform: platform => platform with { Links = _links }, deployment: deployment);
        app.SignIn();
        return app;
    }

    private sealed class RecordingLinks : ISystemLinks
    {
        public bool Opens { get; set; } = true;
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            // The original string is kept so that it can be compared with what the test passed in,
            // without the changes Uri makes when it normalizes.
            Opened.Add(address.OriginalString);
            return Opens;
        }
    }
}
