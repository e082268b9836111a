using Tolmex.Platform.Adverts;

namespace Tolmex.App.Tests.Shell;

/// <summary>An advert network that a test can stall, empty or fill with adverts that have already expired.</summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    public TaskCompletionSource Initialized { get; } = new();

    /// <summary>How long a loaded advert may be shown; not at all when negative.</summary>
    public TimeSpan Lifetime { get; set; } = TimeSpan.FromHours(1);

    public bool IsEmpty { get; set; }

    public List<AdFormat> Loads { get; } = [];

    public static Func<PlatformServices, PlatformServices> Use(FakeAdNetwork network) => platform => platform with { Ads = network };

    public Task InitializeAsync() => Initialized.Task;

    public Task<AdOffer> LoadAsync(AdFormat format, DateTimeOffset now)
    {
        Loads.Add(format);
        return IsEmpty
            ? Task.FromException<AdOffer>(new AdUnavailableException("No fill"))
            : Task.FromResult(new AdOffer(format, "bc", now + Lifetime, format == AdFormat.Rewarded ? 5 : 0));
    }
}
