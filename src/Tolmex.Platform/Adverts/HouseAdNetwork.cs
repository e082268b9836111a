namespace Tolmex.Platform.Adverts;

/// <summary>
/// Our own adverts for our six games, taken in turn from one that the clock picks. Nothing is fetched, so each is
/// there at once.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const double RewardedSeconds = 5;

    private static readonly string[] Games = ["pg", "cp", "tp", "cb", "bc", "tw"];
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    private int _next;

    public Task InitializeAsync() => Task.CompletedTask;

    public Task<AdOffer> LoadAsync(AdFormat format, DateTimeOffset now)
    {
        var turn = now.ToUnixTimeSeconds() + Interlocked.Increment(ref _next);
        var subject = Games[turn % Games.Length];
        var seconds = format == AdFormat.Rewarded ? RewardedSeconds : 0;
        return Task.FromResult(new AdOffer(format, subject, now + Lifetime, seconds));
    }
}
