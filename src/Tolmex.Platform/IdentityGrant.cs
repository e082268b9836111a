namespace Tolmex.Platform;

/// <summary>Proof of a login at the identity provider, good for one sign-in or link within five minutes.</summary>
/// <param name="Token">The social network's access token or the device maker's identity token.</param>
public sealed record IdentityGrant(string Token, string AuthorizationCode)
{
    // Keeps the secrets out of logs.
    public override string ToString() => nameof(IdentityGrant);
}
