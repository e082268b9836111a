namespace Tolmex.Platform.Protocol;

/// <summary>A user and the secret token with which a device signs in as that user again.</summary>
public sealed record SignInTicket(string Token, AuthUser User)
{
    // Keeps the token out of logs.
    public override string ToString() => User.UserID;
}
