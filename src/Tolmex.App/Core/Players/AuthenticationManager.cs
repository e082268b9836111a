using Microsoft.Extensions.Logging;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Timing;
using Tolmex.Platform;

namespace Tolmex.App.Core;

/// <summary>Signs the player in and out, and links a guest to an account. Each attempt answers whether it worked.</summary>
public sealed class AuthenticationManager : Singleton<AuthenticationManager>
{
    /// <summary>The signed-in user as last seen on the main thread.</summary>
    public AuthUser? user;

    /// <summary>Why the last attempt failed, so that a refusal the player can act on is told apart from a failure.</summary>
    public BackendError? lastFailure;

    /// <summary>Whether the backend ended the sign-in on its own, which the sign-in screen then says.</summary>
    public bool signInEnded;

    private Scope? _listener;
    private bool _signedInChecked;

    // Set while the player ends the sign-in themselves, by signing out or deleting the account: that end is no news to them.
    private bool _isLeaving;

    private static IAuthentication Auth => BackendManager.Client.Authentication;

    /// <summary>Asks for the sign-in state anew; <see cref="IsReady"/> is false until it has been reported.</summary>
    public void SetUp()
    {
        _signedInChecked = false;
        var listener = Scope.Renew(ref _listener);
        listener.Own(Auth.OnStateChanged(_ => listener.Post(AuthStateChanged)));
    }

    public bool IsReady() => _signedInChecked;

    public bool HasSignedIn() => user is not null && user.UserID == Auth.CurrentUser?.UserID;

    public Task<bool> SignInByAnonymous() => Attempt("Guest sign-in", Auth.SignInAnonymouslyAsync());

    public Task<bool> SignInWithSocialNetwork(string accessToken) =>
        Attempt("Social-network sign-in", Auth.SignInAsync(Credential.SocialNetwork(accessToken)));

    public Task<bool> SignInWithDeviceMaker(string identityToken, string rawNonce, string accessToken) =>
        Attempt("Device-maker sign-in", Auth.SignInAsync(Credential.DeviceMaker(identityToken, rawNonce, accessToken)));

    public Task<bool> LinkInWithSocialNetwork(string accessToken) =>
        Attempt("Social-network link", Auth.LinkAsync(Credential.SocialNetwork(accessToken)));

    public Task<bool> LinkInWithDeviceMaker(string identityToken, string rawNonce, string accessToken) =>
        Attempt("Device-maker link", Auth.LinkAsync(Credential.DeviceMaker(identityToken, rawNonce, accessToken)));

    public void SignOut()
    {
        if (_listener is null)
            return;

        // First, while the player may still write their own presence.
        StatusManager.Instance.GoOffline();
        _isLeaving = true;
        Auth.SignOut();
        ForgetSession();
    }

    /// <summary>Runs the player's own ending of the account, whose sign-in the backend then ends too.</summary>
    public async Task<bool> Leave(Func<Task<bool>> ending)
    {
        _isLeaving = true;
        var ended = await ending();
        _isLeaving = ended;
        return ended;
    }

    /// <summary>The address of the photo that the social network has of the user, if any.</summary>
    public string? GetPictureUrl() => user?.Providers
        .Where(provider => provider.ProviderID == Credential.SocialNetworkProviderID)
        .Select(provider => provider.PhotoUrl)
        .FirstOrDefault(url => !string.IsNullOrEmpty(url));

    private void AuthStateChanged()
    {
        var had = user;
        user = Auth.CurrentUser;
        _signedInChecked = true;
        if (user is not null)
            return;

        // The backend ends a sign-in too, as when the player is deleted, or when a server back from an older back-up knows
        // nothing of it. Then whatever is on show waits on a session that is gone, so the player is told and signs in anew.
        StatusManager.Instance.RemoveStatusListener();
        if (had is null || _isLeaving)
            return;
        ForgetSession();
        signInEnded = true;
        Stage.Scenes.Load(AppScenes.Login);
    }

    // The next player signed in on this device must inherit nothing of this one.
    private static void ForgetSession()
    {
        Session.Instance.bonuses = [];
        Session.Instance.chatMessages.Clear();
    }

    private Task<bool> Attempt(string operation, Task<AuthUser> attempt) => Scope.Start(async () =>
    {
        try
        {
            user = await attempt.InLaterFrame();
            (lastFailure, _isLeaving, signInEnded) = (null, false, false);
            return true;
        }
        catch (BackendException failure)
        {
            lastFailure = failure.Error;
            Stage.Log.LogInformation("{Operation} failed: {Error}.", operation, failure.Error);
            return false;
        }
    });
}
