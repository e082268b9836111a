using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tolmex.Backend.Accounts;
using Tolmex.Rules;

namespace Tolmex.Backend;

/// <summary>What a host decides about its backend.</summary>
/// <remarks>The defaults are those of the game's own process and of tests; a server takes its own from its settings.</remarks>
public sealed record BackendOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Closes the game: every function fails, apart from those that tell a client so.</summary>
    public bool Maintenance { get; init; }

    public ServerInfo.ServerLocation Region { get; init; } = ServerInfo.ServerLocation.ASIA_SOUTHEAST_1;

    /// <summary>The oldest client version that may play.</summary>
    public long RequiredVersion { get; init; } = 8;

    /// <summary>How many requests one connection may make each second, after a first burst of four times as many.</summary>
    public int? RequestsPerSecond { get; init; }

    /// <summary>How many player searches one player may make at once, and the milliseconds after which each may be made
    /// again; no pace at all when null.</summary>
    public (int Burst, long IntervalMs)? SearchPace { get; init; } = (5, 1000);

    /// <summary>How long one search of players or teams may read the database before it is given up, as the server's own
    /// time rather than the game's clock. Searches take a few milliseconds; this is for the ones that a busy machine holds
    /// up, as much as for those that texts and names could make costly.</summary>
    public TimeSpan SearchTimeLimit { get; init; } = TimeSpan.FromMilliseconds(500);

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes shuffles, draws and user ids repeatable, and so guessable. Tokens and salts never depend on it.</summary>
    public int? Seed { get; init; }

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Whether a commit waits for the disk.</summary>
    public bool FlushToDisk { get; init; } = true;

    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>Derives the stored hash of a password from its salt and iterations; a test counts or holds the hashing here.</summary>
    public Func<string, byte[], int, byte[]> HashPassword { get; init; } = PasswordHash.Derive;

    /// <summary>The codes of the games whose hourly tournaments run. Tests run none but those they ask for, so that a
    /// tournament's robots play no hands that the test did not ask for.</summary>
    public IReadOnlyCollection<string> TournamentGames { get; init; } = GameCodes.All;

    /// <summary>Passwords hashed at once. One of them is always kept for log-ins, so at least two.</summary>
    public int HashingSlots { get; init; } = Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>New guests that one address may make at once; null for no bound, as in the game's own process.</summary>
    public int? GuestBurst { get; init; }

    /// <summary>How soon an address may make one more guest once its burst is spent.</summary>
    public TimeSpan GuestInterval { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>New account names that one address may register at once; null for no bound, as in the game's own process.</summary>
    public int? SignUpBurst { get; init; }

    /// <summary>How soon an address may register one more name once its burst is spent.</summary>
    public TimeSpan SignUpInterval { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>How many of the hashing slots one address, or one known device, may use at once; null for no share.</summary>
    public int? HashingSlotsPerAddress { get; init; }

    /// <summary>Passwords that may wait in one line of an address, behind those of it being hashed; more are refused at once.</summary>
    public int HashingLinePerAddress { get; init; } = 4;

    /// <summary>Log-ins and registrations that one connection may have waiting; more are refused at once.</summary>
    public int LogInsPerConnection { get; init; } = 2;

    /// <summary>The devices remembered for each name, which get through a wait after wrong passwords.</summary>
    public int KnownDevicesPerName { get; init; } = 10;

    /// <summary>Team lines, of all teams together, that may wait for the writer at once. A team line is copied to every
    /// member, so this bounds what a crowd of teams sending at once can put before anybody else's write.</summary>
    public int TeamChatWrites { get; init; } = 4;

    /// <summary>How long a friend request waits for its answer before it is dropped.</summary>
    public TimeSpan FriendRequestLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>How long a player whose friend request was declined may not ask the same player again; null for no wait.</summary>
    public TimeSpan? DeclinedFriendWait { get; init; } = TimeSpan.FromDays(7);

    /// <summary>New friend requests that one player may receive in a day, all at once or spread out; null for no bound.</summary>
    public int? FriendRequestsADay { get; init; } = 15;

    /// <summary>Join requests that one invite-only team may have waiting.</summary>
    public int TeamRequestsPerTeam { get; init; } = 20;

    /// <summary>Teams that one player may have asked to join and not yet been answered by.</summary>
    public int TeamRequestsPerPlayer { get; init; } = 5;

    /// <summary>How long a join request that nobody answers is kept, counted against the team's and the asker's bounds.</summary>
    public TimeSpan TeamRequestLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>How long a player whose join request a team declined may not ask that team again; null for no wait.</summary>
    public TimeSpan? DeclinedTeamWait { get; init; } = TimeSpan.FromDays(7);

    /// <summary>Quick and repeatable, at the price of safety against power cuts and guessing, and without tournaments.
    /// Searches have all the time they need, since tests run many at once on a machine that may be busy, and time nothing.</summary>
    public static BackendOptions ForTests(string dataFolder, TimeProvider time, int seed = 1) => new()
    {
        DataFolder = dataFolder,
        Time = time,
        Seed = seed,
        FlushToDisk = false,
        PasswordIterations = 10,
        TournamentGames = [],
        SearchTimeLimit = TimeSpan.FromSeconds(30),
    };
}
