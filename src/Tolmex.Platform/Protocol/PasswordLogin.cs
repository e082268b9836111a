namespace Tolmex.Platform.Protocol;

/// <summary>The body of a registration or a login at the identity provider.</summary>
/// <param name="Device">The secret of the device that sends it, if it keeps one.</param>
public sealed record PasswordLogin(string Name, string Password, string? HashedNonce = null, string? Device = null)
{
    // Keeps the password and the device's secret out of logs.
    public override string ToString() => Name;
}
