namespace Tolmex.Platform;

/// <summary>A request to the backend that failed. Its message never holds anything that was sent.</summary>
public sealed class BackendException(BackendError error) : Exception($"The backend request failed: {error}.")
{
    public BackendError Error { get; } = error;
}
