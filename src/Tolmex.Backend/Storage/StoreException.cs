namespace Tolmex.Backend.Storage;

/// <summary>The data folder cannot be used. The message says why, in words fit to show to the user.</summary>
public sealed class StoreException(string message, Exception? cause = null) : Exception(message, cause);
