using Tolmex.Backend;
using Tolmex.Rules.Records;

namespace Tolmex.Server;

/// <summary>Reads the backend's options from the command line, the environment and appsettings.json.</summary>
internal static class ServerSettings
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    private const int DefaultRequestsPerSecond = 50;

    public static BackendOptions Read(IConfiguration settings)
    {
        var defaults = new BackendOptions { DataFolder = settings["data-dir"] ?? "data" };
        var rate = Read(settings, "requests-per-second", DefaultRequestsPerSecond);
        var (searchBurst, searchIntervalMs) = defaults.SearchPace ?? default;
        searchBurst = Read(settings, "search-burst", searchBurst);
        searchIntervalMs = Read(settings, "search-interval-ms", searchIntervalMs);
        if (searchBurst < 1 || searchIntervalMs < 0)
            throw new SettingsException("The setting search-burst must be at least 1, and search-interval-ms at least 0.");
        return defaults with
        {
            Maintenance = Read(settings, "maintenance", defaults.Maintenance),
            RequiredVersion = Read(settings, "required-version", defaults.RequiredVersion),
            RequestsPerSecond = rate > 0 ? rate : null,
            SearchPace = searchIntervalMs > 0 ? (searchBurst, searchIntervalMs) : null,
            Region = settings["region"] switch
            {
                null => defaults.Region,
                "asia-southeast1" => ServerInfo.ServerLocation.ASIA_SOUTHEAST_1,
                "us-central1" => ServerInfo.ServerLocation.US_CENTRAL_1,
                _ => throw new SettingsException("The setting region must be asia-southeast1 or us-central1."),
            },
        };
    }

    private static T Read<T>(IConfiguration settings, string name, T fallback) where T : IParsable<T>
    {
        if (settings[name] is not { } text)
            return fallback;

        return T.TryParse(text, null, out var value)
            ? value
            : throw new SettingsException($"The setting {name} cannot be {text}.");
    }
}
