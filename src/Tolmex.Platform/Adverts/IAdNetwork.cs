namespace Tolmex.Platform.Adverts;

/// <summary>Where adverts come from. The game shows them itself and tells the network nothing about the player.</summary>
public interface IAdNetwork
{
    /// <summary>Completes once the network can serve adverts.</summary>
    Task InitializeAsync();

    /// <summary>Fails with an <see cref="AdUnavailableException"/> when the network has no advert to give.</summary>
    Task<AdOffer> LoadAsync(AdFormat format, DateTimeOffset now);
}
