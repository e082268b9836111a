namespace Tolmex.Platform.Protocol;

/// <summary>The body of a registration or a login at the identity provider.</summary>
public sealed record PasswordLogin(string Name, string Password, string? HashedNonce = null)
{
    // Keeps the password out of logs.
    public override string ToString() => Name;
}
