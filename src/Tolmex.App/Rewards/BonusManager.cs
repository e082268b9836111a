namespace Tolmex.App.Rewards;

/// <summary>Reads the sign-in calendar and the shop's tables. It holds nothing: loading stores what it answers.</summary>
public sealed class BonusManager : MonoSingleton<BonusManager>
{
    /// <exception cref="CloudException">"CF failure", or "Parse error" for a refusal or an unreadable answer.</exception>
    public Task<SignInBonusInfo> GetSignInBonusAsync() =>
        Cloud.GetAsync<SignInBonusInfo>("m_getSignInBonusInfo", refused: CloudException.ParseError);

    /// <inheritdoc cref="GetSignInBonusAsync"/>
    public Task<InAppPurchaseInfo> GetInAppPurchaseInfoAsync() =>
        Cloud.GetAsync<InAppPurchaseInfo>("m_getInAppPurchaseInfo", refused: CloudException.ParseError);
}
