namespace Tolmex.Platform;

/// <summary>Why a request to the backend failed. The numbers travel, so add new reasons at the end.</summary>
public enum BackendError
{
    Internal,
    Disconnected,
    TimedOut,
    Maintenance,
    TooManyRequests,
    BadRequest,
    UnknownFunction,
    NotSignedIn,
    PermissionDenied,
    InvalidCredential,
    CredentialInUse,
    InvalidName,
    InvalidPassword,
    NameTaken,
    WrongPassword,
    TooManyAttempts,
    TooManyGuests,
    TooManySignUps,
}
