using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tolmex.Backend;

/// <summary>What a host decides about its backend.</summary>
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

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes shuffles, draws and user ids repeatable, and so guessable. Tokens and salts never depend on it.</summary>
    public int? Seed { get; init; }

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Whether a commit waits for the disk.</summary>
    public bool FlushToDisk { get; init; } = true;

    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>Quick and repeatable, at the price of safety against power cuts and guessing.</summary>
    public static BackendOptions ForTests(string dataFolder, TimeProvider time, int seed = 1) =>
        new() { DataFolder = dataFolder, Time = time, Seed = seed, FlushToDisk = false, PasswordIterations = 10 };
}
