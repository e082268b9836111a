namespace Tolmex.Platform.Protocol;

/// <summary>A message from a client.</summary>
/// <param name="ID">Names the request or the listener in the backend's frames about it. Never 0.</param>
/// <param name="Target">A function name or a database path.</param>
public sealed record ClientFrame(long ID, Operation Operation, string Target = "", string Body = "")
{
    // The body may hold a token, a password or a receipt.
    public override string ToString() => $"{Operation} {Target}";
}
