namespace Tolmex.Platform.Protocol;

/// <summary>A message from the backend: the answer to a request, or a push to a listener.</summary>
/// <param name="Key">The child that a push is about.</param>
public sealed record ServerFrame(long ID, string? Body = null, string? Key = null, BackendError? Error = null)
{
    /// <summary>Tells a client, unasked, that its user has been deleted.</summary>
    public static ServerFrame SignedOut { get; } = new(0, Error: BackendError.NotSignedIn);

    // The body may hold a token.
    public override string ToString() => $"{ID} {Error}";
}
