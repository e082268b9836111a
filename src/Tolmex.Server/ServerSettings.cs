/*
 * Turns configuration text into one ServerOptions. Read starts from fresh options and walks the
 * table All from top to bottom; for each row it takes the configured text, or else the row's
 * default, and the row's Apply checks it and returns changed options for the next row. Rows for
 * the backend go through the Backend helper, since what they set lies in the nested
 * BackendOptions, while trusted-proxies and publish-status change ServerOptions itself. GameServer
 * calls Read while building the host, before the backend starts, so a bad value stops the
 * start-up.
 */
using System.Net;
using Tolmex.Backend;
using Tolmex.Rules.Records;

namespace Tolmex.Server;

/// <summary>Reads the server's options from the command line, the environment and appsettings.json.</summary>
/// <remarks>The options' own defaults are those of the game's own process; a server takes the defaults given here.</remarks>
internal static class ServerSettings
{
    /// <summary>
    /// Used in two places that must agree: the urls row shows it as the default, and GameServer
    /// hands it to UseUrls when neither urls nor Kestrel:Endpoints is configured. The row itself
    /// changes no option, because the host reads urls from the same configuration. Being a loopback
    /// address, it admits clients on the same machine only.
    /// </summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    // The longest waits that make sense, which keep every time that they add up to within range.
    private const int Day = 86_400, Decade = 3_650;

    /// <summary>Every setting, in the order of the table in docs/server.md.</summary>
    public static readonly IReadOnlyList<ServerSetting> All =
    [
        ServerSetting.Text("urls", DefaultUrl, "Where to listen.", (options, _) => options),
        ServerSetting.Text("data-dir", "data", "The folder of the database. Only one process can use it at a time.",
            (options, folder) => Backend(options, backend => backend with { DataFolder = folder })),
        ServerSetting.Flag("maintenance", false, "Starting clients show the maintenance message, and all other calls fail.",
            (options, on) => Backend(options, backend => backend with { Maintenance = on })),
        new("region", "asia-southeast1", "`asia-southeast1`", "The region reported to clients; the other is `us-central1`. Both lead to this server.",
            (options, text) => Backend(options, backend => backend with
            {
                Region = text switch
                {
                    "asia-southeast1" => ServerInfo.ServerLocation.ASIA_SOUTHEAST_1,
                    "us-central1" => ServerInfo.ServerLocation.US_CENTRAL_1,
                    _ => throw new SettingsException("The setting region must be asia-southeast1 or us-central1."),
                },
            })),
        ServerSetting.Number("required-version", "8", "Older clients are asked to upgrade.", 0, null,
            (options, version) => Backend(options, backend => backend with { RequiredVersion = version!.Value })),
        ServerSetting.Number("requests-per-second", "50", "For each connection, after a burst of four times as many.", 1, "lifts the limit",
            (options, rate) => Backend(options, backend => backend with { RequestsPerSecond = rate })),
        ServerSetting.Number("search-burst", "5", "Searches of players and teams that one player may make at once.", 1, null,
            (options, burst) => Backend(options, backend => backend with { SearchPace = backend.SearchPace is { } pace ? pace with { Burst = burst!.Value } : null })),
        ServerSetting.Number("search-interval-ms", "1000", "After those, one more search each so many milliseconds.", 1, "lifts the pace",
            (options, interval) => Backend(options, backend => backend with
            {
                SearchPace = interval is { } ms ? ((backend.SearchPace ?? (5, 0)).Burst, ms) : null,
            })),
        ServerSetting.Number("search-time-limit-ms", "500", "A search of players or teams that has read the database this long is given up and refused with `SearchTooLong`.", 1, null,
            (options, ms) => Backend(options, backend => backend with { SearchTimeLimit = TimeSpan.FromMilliseconds(ms!.Value) }), most: Day * 1000),
        ServerSetting.Number("guest-burst", "5", "New guests that one address may make at once.", 1, "lifts the bound",
            (options, burst) => Backend(options, backend => backend with { GuestBurst = burst })),
        ServerSetting.Number("guest-interval-seconds", "60", "After its burst, an address may make one more guest each time this passes.", 1, null,
            (options, seconds) => Backend(options, backend => backend with { GuestInterval = TimeSpan.FromSeconds(seconds!.Value) }), most: Day),
        ServerSetting.Number("sign-up-burst", "5", "New account names that one address may register at once.", 1, "lifts the bound",
            (options, burst) => Backend(options, backend => backend with { SignUpBurst = burst })),
        ServerSetting.Number("sign-up-interval-seconds", "60", "After its burst, an address may register one more name each time this passes.", 1, null,
            (options, seconds) => Backend(options, backend => backend with { SignUpInterval = TimeSpan.FromSeconds(seconds!.Value) }), most: Day),
        ServerSetting.Number("password-hashing-slots", null, "Passwords hashed at once; registrations may use all but one, which is kept for log-ins.", 2, null,
            (options, slots) => Backend(options, backend => backend with { HashingSlots = slots!.Value }),
            shownDefault: "a quarter of the processors, at least 2"),
        ServerSetting.Number("hashing-slots-per-address", "1", "Of those, how many one address may use at once, whatever names it tries; its known devices have as many of their own.", 1, "lifts the share",
            (options, slots) => Backend(options, backend => backend with { HashingSlotsPerAddress = slots })),
        ServerSetting.Number("hashing-line-per-address", "4", "Passwords that may wait behind those, in the line of one address or of its known devices; more are refused at once with `TooManyAttempts`.", 0, null,
            (options, waiting) => Backend(options, backend => backend with { HashingLinePerAddress = waiting!.Value })),
        ServerSetting.Number("log-ins-per-connection", "2", "Log-ins and registrations that one connection may have waiting; more are refused at once with `TooManyAttempts`, and those not yet hashed are dropped when it closes.", 1, null,
            (options, waiting) => Backend(options, backend => backend with { LogInsPerConnection = waiting!.Value })),
        ServerSetting.Number("known-devices-per-name", "10", "Devices remembered for each name, which get through a wait that wrong passwords caused; the least recently used goes first.", 1, null,
            (options, devices) => Backend(options, backend => backend with { KnownDevicesPerName = devices!.Value })),
        ServerSetting.Number("friend-request-days", "30", "A friend request that nobody answers is dropped after this many days.", 1, null,
            (options, days) => Backend(options, backend => backend with { FriendRequestLifetime = TimeSpan.FromDays(days!.Value) }), most: Decade),
        ServerSetting.Number("declined-friend-days", "7", "A player whose friend request was declined may not ask the same player again for this many days.", 1, "lifts the wait",
            (options, days) => Backend(options, backend => backend with { DeclinedFriendWait = days is { } d ? TimeSpan.FromDays(d) : null }), most: Decade),
        ServerSetting.Number("friend-requests-a-day", "15", "New friend requests that one player may receive in a day, at once or spread out; so a crowd of strangers that was declined cannot fill the list again at once. More are refused with `TooManyReceived`.", 1, "lifts the bound",
            (options, requests) => Backend(options, backend => backend with { FriendRequestsADay = requests })),
        ServerSetting.Number("team-requests-per-team", "20", "Join requests that one invite-only team may have waiting; more are refused with `TooManyReceived`.", 1, null,
            (options, requests) => Backend(options, backend => backend with { TeamRequestsPerTeam = requests!.Value })),
        ServerSetting.Number("team-requests-per-player", "5", "Teams that one player may have asked to join and not been answered by; more are refused with `TooManySent`.", 1, null,
            (options, requests) => Backend(options, backend => backend with { TeamRequestsPerPlayer = requests!.Value })),
        ServerSetting.Number("team-request-days", "30", "A join request that nobody answers lapses after this many days, and no longer counts against either bound.", 1, null,
            (options, days) => Backend(options, backend => backend with { TeamRequestLifetime = TimeSpan.FromDays(days!.Value) }), most: Decade),
        ServerSetting.Number("declined-team-days", "7", "A player whose join request a team declined may not ask that team again for this many days, and is refused with `Declined`.", 1, "lifts the wait",
            (options, days) => Backend(options, backend => backend with { DeclinedTeamWait = days is { } d ? TimeSpan.FromDays(d) : null }), most: Decade),
        ServerSetting.Number("team-chat-writes", "4", "Team lines, of all teams together, that may wait for the writer at once; each team's go one after another.", 1, null,
            (options, lines) => Backend(options, backend => backend with { TeamChatWrites = lines!.Value })),
        new("trusted-proxies", "", "none", "Addresses or networks (`10.0.0.0/8`) of proxies, separated by commas, whose `X-Forwarded-For` gives the client's address; from any other sender the header is ignored.",
            (options, text) => options with { TrustedProxies = [.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Proxy)] }),
        ServerSetting.Flag("publish-status", false, "`/status` answers the processor time, memory, collector pauses and allocations, and the writer's busy time since the start (and, where Linux tells, the time that it waited for a processor), for a load benchmark to read.",
            (options, on) => options with { PublishesStatus = on }),
    ];

    /// <summary>
    /// The order of the rows counts, since each Apply sees what those before it set:
    /// search-interval-ms keeps the burst that it finds in SearchPace and, given 0, sets the whole
    /// pace to null. Whether 0 becomes null depends on the row: requests-per-second 0 reaches its
    /// lambda as null and lifts the limit, while required-version 0 arrives as the number 0. A
    /// number row that gives 0 no special meaning is not handed null, which is why its lambda may
    /// read Value directly.
    /// </summary>
    public static ServerOptions Read(IConfiguration settings)
    {
        // The folder given here does not last: the data-dir row has a default and so writes
        // DataFolder again on each run, and a new default belongs there. Other options keep the
        // values that BackendOptions starts with until a row replaces them.
        var options = new ServerOptions(new BackendOptions { DataFolder = "data" });
        foreach (var setting in All)
        {
            // A given text wins over the default, and both go through the same Apply, so a default
            // is checked like any other value. An empty text still counts as given: for a number
            // it throws instead of falling back. With neither, the row is skipped; that can happen
            // only to password-hashing-slots, whose default is null, and the count in
            // BackendOptions then stands. With requests-per-second unset, "50" is parsed and
            // RequestsPerSecond becomes 50.
            if ((settings[setting.Name] ?? setting.Default) is { } text)
                options = setting.Apply(options, text);
        }

        // Reached only if every row accepted its text: the first that does not throws a
        // SettingsException, and the rows after it are not looked at. The exception leaves
        // GameServer before the host is built, and Program prints its message.
        return options;
    }

    /// <summary>
    /// Copies instead of changing in place: the new BackendOptions comes from the present one, and
    /// the outer copy keeps TrustedProxies and PublishesStatus. A lambda must therefore start from
    /// the options it is handed, or it would undo the rows before it.
    /// </summary>
    private static ServerOptions Backend(ServerOptions options, Func<BackendOptions, BackendOptions> change) =>
        options with { Backend = change(options.Backend) };

    /// <summary>
    /// Takes one entry of the trusted-proxies list, already trimmed and not empty; one bad entry
    /// refuses the whole list. GameServer adds the results to the known networks of the
    /// forwarded-headers options.
    /// </summary>
    private static IPNetwork Proxy(string text)
    {
        var proxy = IPNetwork.TryParse(text, out var network) ? network
            : IPAddress.TryParse(text, out var address) ? new IPNetwork(address, address.GetAddressBytes().Length * 8)
            : throw ServerSetting.Invalid("trusted-proxies", text);

        // Such a proxy would be every sender, and the header that any of them wrote would be believed.
        return proxy.PrefixLength > 0 ? proxy
            : throw new SettingsException($"The setting trusted-proxies cannot hold {text}: it covers every address, so every sender could name its own.");
    }
}
