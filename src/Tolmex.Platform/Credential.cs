namespace Tolmex.Platform;

/// <summary>What a user presents to sign in with a provider, or to link one.</summary>
public sealed record Credential(string ProviderID, string Token, string? RawNonce = null, string? AuthorizationCode = null)
{
    public const string SocialNetworkProviderID = "social-network";
    public const string DeviceMakerProviderID = "device-maker";

    public static Credential SocialNetwork(string accessToken) => new(SocialNetworkProviderID, accessToken);

    public static Credential DeviceMaker(string identityToken, string rawNonce, string? authorizationCode = null) =>
        new(DeviceMakerProviderID, identityToken, rawNonce, authorizationCode);

    // Keeps the secrets out of logs.
    public override string ToString() => ProviderID;
}
