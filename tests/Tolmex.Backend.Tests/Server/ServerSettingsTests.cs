/*
 * Checks how settings given as text become the server's options: good values, defaults, refusals
 * and the table in the documentation. Each case goes through Read, which puts "name=value" pairs
 * into an in-memory configuration and hands it to ServerSettings. Two further checks compare the
 * rows and the documented table with ServerSettings.All, so a new setting needs a row in
 * GoodValues, unless it is excepted there, and a line in the document.
 */
using System.Net;
using Microsoft.Extensions.Configuration;
using Tolmex.Server;

namespace Tolmex.Backend.Tests.Server;

public sealed class ServerSettingsTests
{
    /// <summary>
    /// What no settings at all give. Expected options are made from these, so a row names only what
    /// it changes.
    /// </summary>
    private static readonly BackendOptions Defaults = Read().Backend;

    /// <summary>
    /// Pairs settings with the change they should make to the defaults. Zero often means no limit
    /// and becomes null, but hashing-line-per-address keeps it as 0. A search burst of 3 alone
    /// keeps the interval of 1000, while an interval of 0 removes the pace whatever the burst. The
    /// first row sets nothing and so pins four defaults.
    /// </summary>
    public static TheoryData<string[], Func<BackendOptions, BackendOptions>> GoodValues => new()
    {
        { [], options => options with { RequestsPerSecond = 50, GuestBurst = 5, SignUpBurst = 5, HashingSlotsPerAddress = 1 } },
        { ["requests-per-second=0", "guest-burst=0", "sign-up-burst=0", "hashing-slots-per-address=0"],
            options => options with { RequestsPerSecond = null, GuestBurst = null, SignUpBurst = null, HashingSlotsPerAddress = null } },
        { ["search-burst=3"], options => options with { SearchPace = (3, 1000) } },
        { ["search-burst=3", "search-interval-ms=0"], options => options with { SearchPace = null } },
        { ["guest-interval-seconds=30", "sign-up-interval-seconds=600"],
            options => options with { GuestInterval = TimeSpan.FromSeconds(30), SignUpInterval = TimeSpan.FromMinutes(10) } },
        { ["declined-friend-days=0", "friend-request-days=2"],
            options => options with { DeclinedFriendWait = null, FriendRequestLifetime = TimeSpan.FromDays(2) } },
        { ["password-hashing-slots=2", "known-devices-per-name=1", "required-version=12", "team-chat-writes=1"],
            options => options with { HashingSlots = 2, KnownDevicesPerName = 1, RequiredVersion = 12, TeamChatWrites = 1 } },
        { ["hashing-line-per-address=0", "log-ins-per-connection=1"], options => options with { HashingLinePerAddress = 0, LogInsPerConnection = 1 } },
        { ["friend-requests-a-day=0", "team-requests-per-team=3", "team-requests-per-player=1", "declined-team-days=0"],
            options => options with { FriendRequestsADay = null, TeamRequestsPerTeam = 3, TeamRequestsPerPlayer = 1, DeclinedTeamWait = null } },
        { ["friend-requests-a-day=4", "declined-team-days=30", "team-request-days=3"],
            options => options with { FriendRequestsADay = 4, DeclinedTeamWait = TimeSpan.FromDays(30), TeamRequestLifetime = TimeSpan.FromDays(3) } },
        { ["search-time-limit-ms=250", "hashing-slots-per-address=3", "guest-burst=2", "sign-up-burst=7"],
            options => options with { SearchTimeLimit = TimeSpan.FromMilliseconds(250), HashingSlotsPerAddress = 3, GuestBurst = 2, SignUpBurst = 7 } },
        { ["maintenance=true", "region=us-central1", "data-dir=/srv/tolmex"],
            options => options with { Maintenance = true, Region = ServerInfo.ServerLocation.US_CENTRAL_1, DataFolder = "/srv/tolmex" } },
    };

    [Theory]
    [MemberData(nameof(GoodValues))]
    public void GoodValuesReachTheOptionsAndAnUnsetOneTakesItsDefault(string[] settings, Func<BackendOptions, BackendOptions> expected) =>
        Assert.Equal(expected(Defaults), Read(settings).Backend);

    // A setting that no row above gives a value of its own could be read and dropped, and nothing would tell. The address to
    // listen on is the host's, and the proxies and the status are not the backend's, which tests of their own read.
    [Fact]
    public void EverySettingIsGivenAValueOfItsOwnAbove()
    {
        var given = GoodValues.SelectMany(row => row.Data.Item1).Select(setting => setting.Split('=')[0]).ToHashSet();
        // The excepted names are those that never reach BackendOptions.
        var missing = ServerSettings.All.Select(setting => setting.Name).Except(["urls", "trusted-proxies", "publish-status"]).Where(name => !given.Contains(name));
        Assert.Empty(missing);
        // The first row is skipped because it describes the defaults themselves; any other that
        // equalled them would prove nothing.
        Assert.All(GoodValues.Skip(1), row => Assert.NotEqual(Defaults, row.Data.Item2(Defaults)));
    }

    /// <summary>
    /// Several values lie just past a limit: 86401 seconds is one more than a day, one hashing slot
    /// is refused where two are accepted, and /33 is longer than an IPv4 address. A /0 network
    /// would cover every address, and is refused even as the second entry of a list.
    /// </summary>
    [Theory]
    [InlineData("requests-per-second=-1")]
    [InlineData("requests-per-second=1.5")]
    [InlineData("guest-burst=many")]
    [InlineData("search-burst=0")]
    [InlineData("guest-interval-seconds=0")]
    [InlineData("password-hashing-slots=1")]
    [InlineData("known-devices-per-name=0")]
    [InlineData("team-chat-writes=0")]
    [InlineData("log-ins-per-connection=0")]
    [InlineData("hashing-line-per-address=-1")]
    [InlineData("friend-request-days=0")]
    [InlineData("friend-request-days=100000")]
    [InlineData("sign-up-interval-seconds=86401")]
    [InlineData("requests-per-second=99999999999")]
    [InlineData("maintenance=yes")]
    [InlineData("region=mars")]
    [InlineData("trusted-proxies=proxy.local")]
    [InlineData("trusted-proxies=10.0.0.0/33")]
    [InlineData("trusted-proxies=0.0.0.0/0")]
    [InlineData("trusted-proxies=10.0.0.1, ::/0")]
    public void BadValuesStopTheServerWithTheSettingsName(string setting)
    {
        var error = Assert.Throws<SettingsException>(() => Read(setting));
        // The message has to name the setting, so that whoever starts the server knows which one
        // to correct.
        Assert.Contains(setting.Split('=')[0], error.Message);
    }

    [Fact]
    public void TrustedProxiesAreAddressesAndNetworks()
    {
        Assert.Empty(Read().TrustedProxies);
        // A lone address becomes a network of just itself, /32 for IPv4 and /128 for IPv6, and
        // spaces after commas do not matter.
        Assert.Equal(
            [IPNetwork.Parse("10.0.0.1/32"), IPNetwork.Parse("192.168.0.0/16"), IPNetwork.Parse("::1/128")],
            Read("trusted-proxies=10.0.0.1, 192.168.0.0/16,::1").TrustedProxies);
    }

    [Fact]
    public void TheDocumentedTableIsTheSettingsOwn()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build folder to the one that holds the solution; at the root of the disk
        // there is no parent, and the search ends with an error.
        while (!File.Exists(Path.Combine(folder.FullName, "Tolmex.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The repository was not found.");
        var lines = File.ReadAllLines(Path.Combine(folder.FullName, "docs", "server.md"));
        // Skips the heading and the rule beneath it, then takes rows up to the first line that
        // does not start with a bar. The heading must match exactly, or no rows are found. Rows
        // must also stand in the order of ServerSettings.All.
        var table = lines.SkipWhile(line => line != "| Setting | Default | Meaning |").Skip(2).TakeWhile(line => line.StartsWith('|'));

        Assert.Equal(ServerSettings.All.Select(setting => setting.Row), table);
    }

    /// <summary>
    /// Splits at the first equals sign only, so a value may contain others. A name given twice
    /// throws in ToDictionary, before any setting is read.
    /// </summary>
    private static ServerOptions Read(params string[] settings) => ServerSettings.Read(new ConfigurationBuilder()
        .AddInMemoryCollection(settings.Select(setting => setting.Split('=', 2)).ToDictionary(pair => pair[0], pair => (string?)pair[1]))
        .Build());
}
