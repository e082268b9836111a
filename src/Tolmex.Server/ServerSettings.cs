using Tolmex.Backend;
using Tolmex.Rules.Records;

namespace Tolmex.Server;

/// <summary>Reads the backend's options from the command line, the environment and appsettings.json.</summary>
internal static class ServerSettings
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    private const int DefaultRequestsPerSecond = 50;
    private const int DefaultGuestBurst = 5;

    public static BackendOptions Read(IConfiguration settings)
    {
        var defaults = new BackendOptions { DataFolder = settings["data-dir"] ?? "data" };
        var rate = Read(settings, "requests-per-second", DefaultRequestsPerSecond);
        var (searchBurst, searchIntervalMs) = defaults.SearchPace ?? default;
        searchBurst = Read(settings, "search-burst", searchBurst);
        searchIntervalMs = Read(settings, "search-interval-ms", searchIntervalMs);
        if (searchBurst < 1 || searchIntervalMs < 0)
            throw new SettingsException("The setting search-burst must be at least 1, and search-interval-ms at least 0.");
        var guestBurst = Read(settings, "guest-burst", DefaultGuestBurst);
        var slots = Read(settings, "password-hashing-slots", defaults.HashingSlots);
        if (slots < 2)
            throw new SettingsException("The setting password-hashing-slots must be at least 2, since one is kept for log-ins.");
        return defaults with
        {
            Maintenance = Read(settings, "maintenance", defaults.Maintenance),
            RequiredVersion = Read(settings, "required-version", defaults.RequiredVersion),
            RequestsPerSecond = rate > 0 ? rate : null,
            SearchPace = searchIntervalMs > 0 ? (searchBurst, searchIntervalMs) : null,
            SearchTimeLimit = Positive(settings, "search-time-limit-ms", defaults.SearchTimeLimit, TimeSpan.FromMilliseconds),
            HashingSlots = slots,
            GuestBurst = guestBurst > 0 ? guestBurst : null,
            GuestInterval = Positive(settings, "guest-interval-seconds", defaults.GuestInterval, TimeSpan.FromSeconds),
            KnownDevicesPerName = Read(settings, "known-devices-per-name", defaults.KnownDevicesPerName) is var devices and > 0
                ? devices
                : throw new SettingsException("The setting known-devices-per-name must be at least 1."),
            FriendRequestLifetime = Positive(settings, "friend-request-days", defaults.FriendRequestLifetime, TimeSpan.FromDays),
            Region = settings["region"] switch
            {
                null => defaults.Region,
                "asia-southeast1" => ServerInfo.ServerLocation.ASIA_SOUTHEAST_1,
                "us-central1" => ServerInfo.ServerLocation.US_CENTRAL_1,
                _ => throw new SettingsException("The setting region must be asia-southeast1 or us-central1."),
            },
        };
    }

    private static TimeSpan Positive(IConfiguration settings, string name, TimeSpan fallback, Func<double, TimeSpan> unit)
    {
        if (settings[name] is null)
            return fallback;

        var amount = Read(settings, name, 0.0);
        return amount > 0 ? unit(amount) : throw new SettingsException($"The setting {name} must be more than 0.");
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
