namespace Tolmex.Platform;

/// <summary>Signs this device in and out, and remembers its user between runs.</summary>
public interface IAuthentication
{
    AuthUser? CurrentUser { get; }

    /// <summary>Reports the current user at once, and again after every sign-in, link and sign-out.</summary>
    IDisposable OnStateChanged(Action<AuthUser?> report);

    Task<AuthUser> SignInAnonymouslyAsync();

    /// <summary>Signs in the user that the credential belongs to, or a new user when it belongs to none.</summary>
    Task<AuthUser> SignInAsync(Credential credential);

    /// <summary>Gives the current user a credential. Fails with CredentialInUse if another user has it.</summary>
    Task<AuthUser> LinkAsync(Credential credential);

    void SignOut();
}
