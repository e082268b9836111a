namespace Tolmex.Platform.Adverts;

/// <summary>
/// Our own adverts for our six games, taken in turn from one that the clock picks. Nothing is fetched, so each is
/// there at once.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const double RewardedSeconds = 5;

    /// <summary>The codes of the games advertised, which are all the table games.</summary>
    public static IReadOnlyList<string> Games { get; } = ["pg", "cp", "tp", "cb", "bc", "tw"];
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    private int _next;

    public Task InitializeAsync() => Task.CompletedTask;

    public Task<AdOffer> LoadAsync(AdFormat format, DateTimeOffset now)
    {
        var turn = now.ToUnixTimeSeconds() + Interlocked.Increment(ref _next);
        var subject = Games[(int)(turn % Games.Count)];
        var seconds = format == AdFormat.Rewarded ? RewardedSeconds : 0;
        return Task.FromResult(new AdOffer(format, subject, now + Lifetime, seconds));
    }
}
