namespace Tolmex.Platform.Adverts;

/// <summary>A loaded advert: what it shows and until when it may be shown.</summary>
/// <param name="Subject">The code of the game that the advert is about.</param>
/// <param name="WatchSeconds">How long a rewarded advert must run before it earns its reward; 0 for the others.</param>
public sealed record AdOffer(AdFormat Format, string Subject, DateTimeOffset ExpiresAt, double WatchSeconds = 0)
{
    public bool CanShow(DateTimeOffset now) => now < ExpiresAt;
}
