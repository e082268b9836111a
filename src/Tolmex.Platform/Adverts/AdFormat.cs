namespace Tolmex.Platform.Adverts;

/// <summary>The kinds of full-screen advert that the game shows.</summary>
public enum AdFormat
{
    Interstitial,
    AppOpen,
    Rewarded,
}
