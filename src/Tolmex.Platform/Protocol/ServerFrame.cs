using System.Text;
using System.Text.Json.Serialization;

namespace Tolmex.Platform.Protocol;

/// <summary>A message from the backend: the answer to a request, or a push to a listener.</summary>
/// <param name="Key">The child that a push is about.</param>
public sealed record ServerFrame(long ID, string? Body = null, string? Key = null, BackendError? Error = null)
{
    /// <summary>Tells a client, unasked, that its user has been deleted.</summary>
    public static ServerFrame SignedOut { get; } = new(0, Error: BackendError.NotSignedIn);

    /// <summary>
    /// The body in UTF-8, in place of <see cref="Body"/>, where the backend made it once for every listener. It travels as the
    /// body does; a host that hands frames over as they are gives them <see cref="WithTextBody"/>.
    /// </summary>
    [JsonIgnore]
    public ReadOnlyMemory<byte> Utf8Body { get; init; }

    /// <summary>This frame with its body as text, however the backend made it.</summary>
    public ServerFrame WithTextBody() =>
        Utf8Body.IsEmpty ? this : this with { Body = Encoding.UTF8.GetString(Utf8Body.Span), Utf8Body = default };

    // The body may hold a token.
    public override string ToString() => $"{ID} {Error}";
}
