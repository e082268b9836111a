namespace Tolmex.Platform.Adverts;

/// <summary>The advert network had nothing to show, or could not be reached.</summary>
public sealed class AdUnavailableException(string message) : Exception(message);
