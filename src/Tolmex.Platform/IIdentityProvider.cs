namespace Tolmex.Platform;

/// <summary>Exchanges a name and a password for the makings of a <see cref="Credential"/>.</summary>
/// <remarks>
/// With a hashed nonce (the lower-case hexadecimal SHA-256 of a random text) the grant makes a device-maker credential,
/// which only works together with that text. Without one it makes a social-network credential.
/// </remarks>
public interface IIdentityProvider
{
    const int MinNameLength = 3;
    const int MaxNameLength = 32;
    const int MinPasswordLength = 8;
    const int MaxPasswordLength = 128;

    /// <summary>Fails with InvalidName, InvalidPassword or NameTaken.</summary>
    Task<IdentityGrant> RegisterAsync(string name, string password, string? hashedNonce = null);

    /// <summary>Fails with WrongPassword (for an unknown name too) or TooManyAttempts.</summary>
    Task<IdentityGrant> LogInAsync(string name, string password, string? hashedNonce = null);
}
